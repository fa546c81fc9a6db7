/*
 * Checks calls scheduled by operation name on a script: when they fire, in what order, and what
 * cancels them. A test schedules on a probe, advances the host's clock with `RunFor` or `Step`,
 * and counts the "A.Fire" and "A.Other" lines the probe logs. The allocation test uses its own
 * counting component instead. Run times are chosen slightly past or short of a due time, so that
 * rounding in the frame steps cannot decide the result.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.Engine.Tests.Core;

namespace Strongbox.Engine.Tests.Scheduling;

public sealed class DelayedCallTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it, hence the `using var _ = host`
    /// after each call.
    /// </summary>
    private static (TestHost Host, Probe Probe) Fixture()
    {
        var host = TestHost.ForScene(scene => scene.Create<Probe>("A"));
        return (host, host.Get("A").GetComponent<Probe>()!);
    }

    /// <summary>
    /// The call is due after 1 scaled second. At scale 0.5, 1.95 real seconds give 0.975, too
    /// early, and 2.05 give 1.025, late enough. At scale 0 even 10 real seconds add nothing, so the
    /// call stays pending.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.95f, 0)]
    [InlineData(1f, 1.05f, 1)]
    [InlineData(0.5f, 1.95f, 0)]
    [InlineData(0.5f, 2.05f, 1)]
    [InlineData(0f, 10f, 0)]
    public void A_delayed_call_waits_scaled_seconds_and_stands_still_at_time_scale_0(float timeScale, float realSeconds, int fired)
    {
        var (host, probe) = Fixture();
        using var _ = host;
        host.Host.Time.TimeScale = timeScale;
        probe.Invoke(nameof(Probe.Fire), 1f);

        host.RunFor(realSeconds);

        Assert.Equal(fired, host.CountLogged("A.Fire"));
        Assert.Equal(fired == 0, probe.IsInvoking(nameof(Probe.Fire)));
    }

    [Fact]
    public void Repeated_calls_add_up_and_cancel_by_name_drops_only_that_name()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        probe.Invoke(nameof(Probe.Fire), 0.1f);
        probe.Invoke(nameof(Probe.Fire), 0.2f);
        probe.Invoke(nameof(Probe.Fire), 0.5f);
        probe.Invoke(nameof(Probe.Other), 0.5f);
        // At 0.3 s the calls due at 0.1 and 0.2 have fired, while one Fire and one Other, both due
        // at 0.5, are still waiting for the cancel below to tell them apart.
        host.RunFor(0.3f);
        Assert.Equal(2, host.CountLogged("A.Fire"));

        probe.CancelInvoke(nameof(Probe.Fire));
        Assert.False(probe.IsInvoking(nameof(Probe.Fire)));
        Assert.True(probe.IsInvoking(nameof(Probe.Other)));
        host.RunFor(1f);
        Assert.Equal(2, host.CountLogged("A.Fire"));
        Assert.Equal(1, host.CountLogged("A.Other"));
    }

    [Fact]
    public void Calls_due_in_one_frame_run_in_due_order_then_in_the_order_made()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        probe.Invoke(nameof(Probe.Other), 0.01f);
        probe.Invoke(nameof(Probe.Fire), 0.005f);
        probe.Invoke(nameof(Probe.Other), 0.005f);
        // One long step makes all three due together. Fire and the last Other share 0.005 and run
        // in the order made; the Other made first is due at 0.01 and comes last.
        host.Step(0.1f);
        Assert.Equal(["A.Fire", "A.Other", "A.Other"], host.Since().Where(l => l is "A.Fire" or "A.Other"));
    }

    [Fact]
    public void A_repeating_call_fires_every_period_until_cancelled()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        probe.InvokeRepeating(nameof(Probe.Fire), 0.5f, 0.25f);
        // The calls fall at 0.5, 0.75 and 1.0, which makes three; the next would be at 1.25, and
        // the cancel comes before it.
        host.RunFor(1.01f);
        Assert.Equal(3, host.CountLogged("A.Fire"));
        probe.CancelInvoke();
        host.RunFor(1f);
        Assert.Equal(3, host.CountLogged("A.Fire"));
    }

    [Fact]
    public void Calls_fire_while_the_object_is_inactive_and_die_with_the_script()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        probe.Invoke(nameof(Probe.Fire), 0.1f);
        probe.Invoke(nameof(Probe.Other), 0.5f);
        probe.GameObject.SetActive(false);
        host.RunFor(0.2f);
        Assert.Equal(1, host.CountLogged("A.Fire"));

        // This destroys the script, not its object, while Other is still waiting for 0.5 s. The
        // pending entry must be removed as well, not merely skipped, as the count of 0 shows.
        probe.Destroy(probe);
        host.RunFor(1f);
        Assert.Equal(0, host.CountLogged("A.Other"));
        Assert.Equal(0, host.Host.DelayedCalls.PendingCount);
    }

    [Fact]
    public void An_unknown_operation_is_logged_and_nothing_is_scheduled()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        probe.Invoke("Missing", 0.1f);
        // No step has run yet, so the error has to come from `Invoke` itself and not from the
        // moment the call would be due.
        Assert.True(host.Logged("Error: Probe has no operation 'Missing' without arguments to call later."));
        Assert.False(probe.IsInvoking("Missing"));
    }

    [Fact]
    public void Named_calls_run_without_allocating_from_their_first_time_and_any_kind_of_operation_runs()
    {
        using var host = TestHost.ForScene(scene => scene.Create<Counter>("C"));
        var counter = host.Get("C").GetComponent<Counter>()!;
        // Lets the frame loop settle first, so that its one-time costs stay out of the
        // measurement. The counter's own calls have not run yet, so their first run is measured.
        host.RunFor(0.5f);
        counter.InvokeRepeating(nameof(Counter.Tick), 0.1f, 0.1f);

        // Taken after `InvokeRepeating`, so the cost of scheduling is not counted, only that of
        // running the calls. The figure covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFor(1.05f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Calls at 0.1, 0.2 and so on up to 1.0 make ten within 1.05 s.
        Assert.Equal(10, counter.Ticks);

        counter.CancelInvoke();
        // Three one-off calls take the count from 10 to 13: one that returns a value, one
        // inherited from the base class, and one private. The private one is given as a string
        // because `nameof` cannot reach it from here.
        counter.Invoke(nameof(Counter.TickAndTell), 0.1f);
        counter.Invoke(nameof(CounterBase.TickFromBase), 0.1f);
        counter.Invoke("Hidden", 0.1f);
        host.RunFor(0.2f);
        Assert.Equal(13, counter.Ticks);
    }

    private class CounterBase : Component
    {
        public int Ticks;

        public void TickFromBase() => Ticks++;
    }

    /// <summary>
    /// Only counts and logs nothing, since building log lines would allocate inside the measured
    /// stretch.
    /// </summary>
    private sealed class Counter : CounterBase
    {
        public void Tick() => Ticks++;

        public int TickAndTell() => ++Ticks;

        private void Hidden() => Ticks++;
    }
}
