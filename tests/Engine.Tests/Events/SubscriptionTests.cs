/*
 * Exercises how subscriptions to a Hook and a Resolver begin, run and end, using a Listener script
 * that subscribes itself when enabled. WithListener builds a small scene around the shared hook
 * field, and the tests then raise the hook, change or remove the owner, and raise again to see who
 * still hears. An owned subscription ends with its owner's disabling, deactivation or destruction,
 * while an unowned one lasts until it is disposed. Handler exceptions are expected in the host's
 * log and not at the caller.
 */
using Strongbox.Engine.Events;
using Strongbox.Engine.Testing;
using Strongbox.Engine.Tests.Core;

namespace Strongbox.Engine.Tests.Events;

public sealed class SubscriptionTests
{
    private readonly Hook<int> hook = new("test hook");

    private TestHost WithListener(out Listener listener)
    {
        // Captured by the scene callback, which runs again on a reload; staying set after the
        // first build is what marks later builds as reloads.
        Listener? made = null;
        var host = TestHost.ForScene(scene =>
        {
            var holder = scene.Create("Holder");
            // Ears sits under Holder so that a test can stop the script by deactivating its parent
            // alone.
            var ears = scene.Create<Listener>("Ears", holder.Transform);
            // Only the first build listens, so a reload leaves the hook to the old script.
            if (made is null) ears.Source = hook;
            made ??= ears;
        });
        listener = made!;
        return host;
    }

    public static TheoryData<string> WaysToStop => new() { "disable script", "deactivate object", "deactivate parent", "destroy object", "destroy script", "load a scene" };

    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void A_script_hears_its_hook_while_enabled_and_the_engine_drops_the_subscription_when_it_stops(string way)
    {
        using var host = WithListener(out var listener);
        // This raise must be heard, or the missing 2 below would prove nothing about stopping.
        hook.Raise(host.Host.Log, 1);

        switch (way)
        {
            case "disable script": listener.Enabled = false; break;
            case "deactivate object": listener.GameObject.SetActive(false); break;
            case "deactivate parent": host.Get("Holder").SetActive(false); break;
            case "destroy object": host.Host.Destroy(listener.GameObject); break;
            case "destroy script": host.Host.Destroy(listener); break;
            case "load a scene": host.Host.LoadSceneNow(0); break;
        }
        // A frame passes before the second raise, so the engine has had its chance to finish a
        // destroy.
        host.Step();
        hook.Raise(host.Host.Log, 2);

        Assert.Equal([1], listener.Heard);
        Assert.False(hook.HasListeners);
        Assert.Equal(0, listener.SubscriptionCount);
    }

    [Fact]
    public void Enabling_again_subscribes_again_and_a_value_is_heard_once_per_raise()
    {
        using var host = WithListener(out var listener);
        // Three rounds re-enable the script six times; a subscription left behind by any of them
        // would make the single 7 arrive more than once.
        for (var round = 0; round < 3; round++)
        {
            listener.Enabled = false;
            listener.Enabled = true;
            listener.GameObject.SetActive(false);
            listener.GameObject.SetActive(true);
        }
        hook.Raise(host.Host.Log, 7);

        Assert.Equal([7], listener.Heard);
        Assert.Equal(1, listener.SubscriptionCount);
    }

    [Fact]
    public void A_subscription_made_while_the_script_is_disabled_lasts_until_it_is_destroyed()
    {
        using var host = WithListener(out var listener);
        listener.Enabled = false;
        var heard = 0;
        // The owner is already disabled, so there is no later switch-off to end this subscription;
        // it hears 1 and goes when the owner is destroyed.
        hook.Subscribe(listener, _ => heard++);
        hook.Raise(host.Host.Log, 1);
        host.Host.Destroy(listener);
        host.Step();
        hook.Raise(host.Host.Log, 2);

        Assert.Equal(1, heard);
        Assert.False(hook.HasListeners);
        // Subscribing for a destroyed owner gives back an inactive subscription, and the raise of
        // 3 leaves the count at 1.
        Assert.False(hook.Subscribe(listener, _ => heard++).IsActive);
        hook.Raise(host.Host.Log, 3);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Listeners_run_oldest_first_each_on_its_own_and_only_those_present_and_live_when_the_raise_began()
    {
        using var host = WithListener(out var first);
        var order = new List<string>();
        Subscription? late = null;
        Subscription? second = null;
        // The handler uses second, which is assigned further down, so the hook must not be raised
        // before that.
        first.OnHeard = (_, v) =>
        {
            order.Add($"first {v}");
            // Dropping a later listener mid-raise keeps it from hearing this raise too.
            second!.Dispose();
            late ??= hook.Subscribe(first, x => order.Add($"late {x}"));
        };
        second = hook.Subscribe(v => order.Add($"second {v}"));
        hook.Subscribe(first, _ => throw new InvalidOperationException("boom"));
        hook.Subscribe(v => order.Add($"last {v}"));

        hook.Raise(host.Host.Log, 1);
        hook.Raise(host.Host.Log, 2);

        // In raise 1 the first listener disposes second and adds late: second is skipped, the
        // thrower is logged, last still runs, and late waits because it joined mid-raise. Raise 2
        // then reaches late at the end, as the newest.
        Assert.Equal(["first 1", "last 1", "first 2", "last 2", "late 2"], order);
        Assert.Equal(2, host.Exceptions().Length);
        Assert.All(host.Exceptions(), l => Assert.StartsWith("Exception in test hook (Listener on 'Ears'): System.InvalidOperationException: boom", l));
    }

    [Fact]
    public void An_unowned_subscription_lasts_until_disposed_and_disposing_an_owned_one_lets_its_owner_forget_it()
    {
        using var host = WithListener(out var listener);
        var heard = new List<int>();
        var free = hook.Subscribe(heard.Add);
        host.Host.LoadSceneNow(0);
        hook.Raise(host.Host.Log, 1);
        free.Dispose();
        // Disposing twice must do no harm.
        free.Dispose();
        hook.Raise(host.Host.Log, 2);
        Assert.Equal([1], heard);
        Assert.False(free.IsActive);

        // The reload made a new Listener without a Source, so its count starts at 0 and the
        // subscription below brings it to 1.
        var fresh = host.Host.FindFirst<Listener>()!;
        var owned = hook.Subscribe(fresh, heard.Add);
        Assert.Equal(1, fresh.SubscriptionCount);
        owned.Dispose();
        Assert.Equal(0, fresh.SubscriptionCount);
    }

    [Fact]
    public void A_resolver_asks_the_newest_live_answer_and_the_one_before_answers_again_once_its_owner_stops()
    {
        using var host = WithListener(out var listener);
        var log = host.Host.Log;
        var where = new Resolver<int, string?>("where");
        Assert.Null(where.Ask(log, 1));

        var old = where.Subscribe(n => $"old {n}");
        where.Subscribe(listener, n => $"new {n}");
        Assert.Equal("new 1", where.Ask(log, 1));

        listener.Enabled = false;
        Assert.Equal("old 2", where.Ask(log, 2));

        var thrower = where.Subscribe(_ => throw new InvalidOperationException("no camera"));
        // The thrower is now the newest answer; its failure gives null and does not fall back to
        // "old 3".
        Assert.Null(where.Ask(log, 3));
        Assert.Contains(host.Exceptions(), l => l.StartsWith("Exception in where: System.InvalidOperationException: no camera"));

        thrower.Dispose();
        old.Dispose();
        // The listener's answer went when it was disabled, so disposing the other two leaves none.
        Assert.False(where.HasAnswer);
        Assert.Null(where.Ask(log, 4));
    }
}
