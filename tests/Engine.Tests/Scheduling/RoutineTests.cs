/*
 * Checks when routines resume within a frame, how the different waits count time, and what stops a
 * routine. Each test starts iterators of RoutineProbe, steps the host and compares either the
 * Resumes counter or the log. The probe writes a line after each wait in Repeat and another in
 * LateUpdate, so the order of log lines shows where in the frame a routine ran. Starting a routine
 * runs it at once up to its first yield.
 */
using Strongbox.Engine.Scheduling;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Scheduling;

public sealed class RoutineTests
{
    private static (TestHost Host, RoutineProbe Probe) Fixture()
    {
        var host = TestHost.ForScene(scene => scene.Create<RoutineProbe>("A"));
        return (host, host.Get("A").GetComponent<RoutineProbe>()!);
    }

    /// <summary>
    /// Drops the LateUpdate lines, which the probe writes in between.
    /// </summary>
    private static string[] Resumes(TestHost host) => host.LogLines.Where(l => l.StartsWith("resumed", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_then_resumes_once_a_frame_before_late_update()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        host.Step();
        // Repeat counts and logs only after its yield, so running to the first wait leaves Resumes
        // at 0 and the log unchanged.
        probe.StartRoutine(probe.Repeat(null, 2));
        Assert.Equal(0, probe.Resumes);
        probe.StartRoutine(probe.Repeat(Wait.Frame, 1));
        host.Step();
        host.Step();
        host.Step();
        // Yielding null and Wait.Frame act alike: both routines resume in frame 2, in the order
        // started. The first has one more wait and resumes in frame 3; frame 4 has nothing left to
        // resume.
        Assert.Equal(["late f1", "resumed f2", "resumed f2", "late f2", "resumed f3", "late f3", "late f4"], host.LogLines);
    }

    /// <summary>
    /// At scale 0.5 a scaled wait of 1 s needs 2 real seconds, so 1.95 is too short and 2.05
    /// enough. A real wait ends after 1.05 s even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.95f, 0)]
    [InlineData(false, 1f, 1.05f, 1)]
    [InlineData(false, 0.5f, 1.95f, 0)]
    [InlineData(false, 0.5f, 2.05f, 1)]
    [InlineData(false, 0f, 10f, 0)]
    [InlineData(true, 0f, 0.95f, 0)]
    [InlineData(true, 0f, 1.05f, 1)]
    [InlineData(true, 0.5f, 1.05f, 1)]
    public void Waits_on_scaled_seconds_stand_still_at_time_scale_0_and_real_seconds_run_on(bool real, float timeScale, float realSeconds, int resumes)
    {
        var (host, probe) = Fixture();
        using var _ = host;
        host.Host.Time.TimeScale = timeScale;
        object wait = real ? Wait.RealSeconds(1f) : Wait.Seconds(1f);
        probe.StartRoutine(probe.Repeat(wait, 1));

        host.RunFor(realSeconds);

        Assert.Equal(resumes, probe.Resumes);
    }

    [Fact]
    public void A_kept_wait_object_yielded_again_waits_its_full_duration_each_time()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        // The same wait object is yielded three times, so progress must not be kept in it. Resumes
        // fall near 0.5, 1.0 and 1.5 s: two by 1.2 s, the third by 1.6 s.
        probe.StartRoutine(probe.Repeat(Wait.Seconds(0.5f), 3));
        host.RunFor(1.2f);
        Assert.Equal(2, probe.Resumes);
        host.RunFor(0.4f);
        Assert.Equal(3, probe.Resumes);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_of_the_same_frame()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        probe.StartRoutine(probe.Repeat(Wait.EndOfFrame, 2));
        host.Step();
        host.Step();
        Assert.Equal(["late f1", "resumed f1", "late f2", "resumed f2"], host.LogLines);
    }

    [Fact]
    public void Fixed_step_waits_resume_inside_each_fixed_step_and_never_at_time_scale_0()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        probe.StartRoutine(probe.Repeat(Wait.FixedStep, 10));
        // This frame is long enough for two fixed steps, and the routine resumes once in each.
        host.Step(0.05f);
        Assert.Equal(["resumed f1 fixed", "resumed f1 fixed"], Resumes(host));
        host.Host.Time.TimeScale = 0f;
        // At scale 0 no fixed step runs, so the eight waits left over stay pending.
        host.RunFor(1f);
        Assert.Equal(2, probe.Resumes);
    }

    public static TheoryData<string> Nestings => new() { "handle", "iterator" };

    [Theory]
    [MemberData(nameof(Nestings))]
    public void A_routine_waiting_on_another_resumes_after_it_ends(string nesting)
    {
        var (host, probe) = Fixture();
        using var _ = host;
        host.LogSink.Clear();
        // The handle case starts the inner routine separately and waits on what StartRoutine
        // returns; the iterator case yields the bare iterator and leaves running it to the engine.
        // Both must produce the same order of lines.
        Func<System.Collections.IEnumerator, object> wrap = nesting == "handle" ? e => probe.StartRoutine(e)! : e => e;
        var outer = probe.StartRoutine(probe.Outer(wrap))!;
        host.RunFor(0.1f);
        var lines = host.LogLines.Where(l => !l.StartsWith("late", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["outer begins", "inner begins", "inner ends", "outer resumes"], lines);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_stops_its_routines_and_disabling_the_script_does_not()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        probe.StartRoutine(probe.Repeat(null, 1000));
        // Disabling the script alone lets the routine go on, so the next step still resumes it.
        probe.Enabled = false;
        host.Step();
        Assert.Equal(1, probe.Resumes);

        probe.Enabled = true;
        probe.GameObject.SetActive(false);
        // Activating the object again does not revive the routine: it was ended, not paused.
        probe.GameObject.SetActive(true);
        host.RunFor(0.1f);
        Assert.Equal(1, probe.Resumes);
        Assert.Equal(0, host.Host.Routines.Count);

        var second = probe.StartRoutine(probe.Repeat(null, 1000))!;
        // Brings the count from 1 to 2, before the destroy.
        host.Step();
        host.Host.Destroy(probe.GameObject);
        host.RunFor(0.1f);
        // The object lives to the end of the next frame, so the routine resumes once more.
        Assert.Equal(3, probe.Resumes);
        Assert.True(second.IsDone);
    }

    [Fact]
    public void A_stopped_routine_never_resumes_and_an_inactive_object_cannot_start_one()
    {
        var (host, probe) = Fixture();
        using var _ = host;
        var routine = probe.StartRoutine(probe.Repeat(null, 10));
        probe.StartRoutine(probe.Repeat(null, 10));
        // Stops just the routine behind this handle; its twin goes on and accounts for the single
        // resume below.
        probe.StopRoutine(routine);
        host.Step();
        Assert.Equal(1, probe.Resumes);
        probe.StopAllRoutines();
        host.Step();
        Assert.Equal(1, probe.Resumes);

        probe.GameObject.SetActive(false);
        // An inactive object yields null and a logged error instead of an exception, so callers
        // must allow for a missing handle.
        Assert.Null(probe.StartRoutine(probe.Repeat(null, 1)));
        Assert.True(host.Logged("Error: Routine not started: 'A' is inactive."));
    }
}
