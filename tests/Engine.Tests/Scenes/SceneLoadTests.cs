/*
 * Checks when and how a scene switch happens, using a host whose three scenes each hold one probe
 * that logs its callbacks under its object name. A test asks for a load through `host.Host.Scenes`
 * and then moves time with `Step` or `RunFor`; the request alone changes nothing, so the asserts
 * before a step still expect "First". The fixture has already loaded "First", which is why load
 * counts start at 1. Order is read from the log lines, and survival from `host.Find`.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Tests.Core;

namespace Strongbox.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_load_asked_for_in_a_callback_happens_after_it_returns_and_after_the_rest_of_the_frame()
    {
        using var host = SceneFixtures.ThreeScenes(first =>
        {
            first.RecordFrames = true;
            // The probe's second update falls in the second `Step`, so the load is requested
            // inside the stretch of log that starts at `from`. The extra `Say` line proves that
            // `Load` returned with the old scene still active.
            first.Hook = (p, what) =>
            {
                if (what != "Update" || p.Updates != 2) return;
                p.Host.Scenes.Load("Second");
                p.Say($"still in {p.Host.Scenes.ActiveName}");
            };
        });
        host.Step();
        var from = host.LogLines.Count;
        host.Step();

        // The old scene finishes its frame (LateUpdate, OnGUI) and is torn down before the new one
        // wakes, and the new one gets as far as Start in the same step, with no Update yet.
        // FixedUpdate lines are filtered out because the switch order does not depend on them.
        Assert.Equal(
            ["InFirst.Update", "InFirst.still in First", "InFirst.LateUpdate", "InFirst.OnGUI",
             "InFirst.OnDisable", "InFirst.OnDestroy", "InSecond.Awake", "InSecond.OnEnable", "InSecond.Start"],
            host.Since(from).Where(l => l != "InFirst.FixedUpdate"));
        Assert.Equal("Second", host.Host.Scenes.ActiveName);
        Assert.Null(host.Find("InFirst"));
    }

    /// <summary>
    /// A position of -1 is a filler that is not used when a name is given. Loading by alias makes
    /// the alias itself the active name, while the position is still 1.
    /// </summary>
    [Theory]
    [InlineData("Second", -1, "Second", 1)]
    [InlineData("SecondAlias", -1, "SecondAlias", 1)]
    [InlineData(null, 2, "Third", 2)]
    [InlineData(null, 0, "First", 0)]
    public void Loads_by_name_alias_or_list_position(string? name, int position, string activeName, int activePosition)
    {
        using var host = SceneFixtures.ThreeScenes();
        if (name is null) host.Host.Scenes.Load(position);
        else host.Host.Scenes.Load(name);
        Assert.Equal("First", host.Host.Scenes.ActiveName);

        host.Step();

        Assert.Equal(activeName, host.Host.Scenes.ActiveName);
        Assert.Equal(activePosition, host.Host.Scenes.ActivePosition);
        // One load from the fixture plus this one. For position 0, which loads the active scene
        // again, only this count shows that a load really took place.
        Assert.Equal(2, host.Host.Scenes.LoadCount);
        Assert.NotNull(host.Find(activePosition == 0 ? "InFirst" : activePosition == 1 ? "InSecond" : "InThird"));
    }

    /// <summary>
    /// Names are case-sensitive, so "second" is unknown although "Second" exists. With three scenes
    /// the valid positions are 0 to 2, so 3 and -1 lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", 0, "Error: Scene 'Nowhere' is not in the scene list; nothing loaded.")]
    [InlineData("second", 0, "Error: Scene 'second' is not in the scene list; nothing loaded.")]
    [InlineData(null, 3, "Error: No scene at list position 3; nothing loaded.")]
    [InlineData(null, -1, "Error: No scene at list position -1; nothing loaded.")]
    public void An_unknown_name_or_position_logs_a_clear_error_and_changes_nothing(string? name, int position, string error)
    {
        using var host = SceneFixtures.ThreeScenes();
        var probe = host.Find("InFirst");
        if (name is null) host.Host.Scenes.Load(position);
        else host.Host.Scenes.Load(name);
        host.RunFor(0.1f);

        // Exactly one error is expected after several frames, so a refused request must not stay
        // queued and be reported again.
        Assert.Equal([error], host.LogLines.Where(l => l.StartsWith("Error", StringComparison.Ordinal)));
        Assert.Equal("First", host.Host.Scenes.ActiveName);
        Assert.Equal(1, host.Host.Scenes.LoadCount);
        Assert.True(probe.Exists());
        // The background variant answers a bad name with null instead of an operation. The rows
        // that test a position have no name, so they use "Nowhere" here.
        Assert.Null(host.Host.Scenes.LoadInBackground(name ?? "Nowhere"));
    }

    [Fact]
    public void A_bad_request_after_a_good_one_keeps_the_good_one()
    {
        using var host = SceneFixtures.ThreeScenes();
        host.Host.Scenes.Load("Third");
        // The good request is still waiting at this point, and the refused one must neither
        // replace nor clear it.
        host.Host.Scenes.Load("Nowhere");
        host.Step();
        Assert.Equal("Third", host.Host.Scenes.ActiveName);
    }

    [Fact]
    public void A_background_load_builds_then_holds_at_0_9_until_released()
    {
        using var host = SceneFixtures.ThreeScenes();
        var op = host.Host.Scenes.LoadInBackground("Third")!;
        Assert.Equal(0f, op.Progress);

        // Half a second is ample for the build to finish, so 0.9 here means held, not still
        // working. No object of the new scene can be found or has been woken in the meantime.
        host.RunFor(0.5f);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("First", host.Host.Scenes.ActiveName);
        Assert.Null(host.Find("InThird"));
        Assert.DoesNotContain("InThird.Awake", host.LogLines);

        // Releasing the operation only permits the switch; the scene changes in the next step, as
        // with a plain load.
        op.AllowSwitch = true;
        Assert.Equal("First", host.Host.Scenes.ActiveName);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Third", host.Host.Scenes.ActiveName);
        Assert.Equal(2, host.Host.Scenes.ActivePosition);
        Assert.Equal(1, host.CountLogged("InThird.Awake"));
    }

    [Fact]
    public void A_plain_load_wins_over_a_held_background_load()
    {
        using var host = SceneFixtures.ThreeScenes();
        var op = host.Host.Scenes.LoadInBackground("Third")!;
        host.Step();
        host.Host.Scenes.Load("Second");
        host.Step();
        Assert.Equal("Second", host.Host.Scenes.ActiveName);
        // The late release must have no effect: the plain load has already displaced the held
        // scene, and its probe must not wake even now.
        op.AllowSwitch = true;
        host.Step();
        Assert.Equal("Second", host.Host.Scenes.ActiveName);
        Assert.DoesNotContain("InThird.Awake", host.LogLines);
    }

    [Fact]
    public void Statics_and_kept_objects_survive_a_load_and_the_rest_is_replaced()
    {
        using var host = SceneFixtures.ThreeScenes(first => first.Hook = (p, what) =>
        {
            // The hook is attached while the scene is being built, before Awake runs, so the
            // static already holds 42 when "Second" is requested.
            if (what == "Awake") Carried.Value = 42;
        });
        var kept = host.Host.CreateObject("Kept");
        kept.AddComponent<Probe>();
        host.Host.DontDestroyOnLoad(kept);
        host.Host.Scenes.Load("Second");
        host.Step();

        Assert.Equal(42, Carried.Value);
        Assert.Same(kept, host.Find("Kept"));
        Assert.True(kept.GetComponent<Probe>().Exists());
        Assert.Null(host.Find("InFirst"));
        // The kept object must stay in place through the switch, not be disabled and enabled again
        // around it.
        Assert.Equal(0, host.CountLogged("Kept.OnDisable"));
    }
}
