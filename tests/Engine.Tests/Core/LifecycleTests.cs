/*
 * Pins the order in which script callbacks run as objects are loaded, activated, disabled and
 * removed. Each test builds a small scene through TestHost.ForScene, lets Probe scripts write
 * their callbacks to the host's log, drives frames with Step or RunFor, and compares the lines
 * read by Since. Per-frame callbacks reach the log only from probes with RecordFrames set, so
 * elsewhere the Updates counter shows whether frames ran. A line count taken before an action
 * narrows the comparison to what came after it.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Scene_load_wakes_and_enables_object_by_object_in_tree_order_then_starts_all_then_runs_the_first_frame()
    {
        using var host = TestHost.ForScene(scene =>
        {
            var a = scene.Create("A");
            a.AddComponent<Probe>().Label = "A1";
            a.AddComponent<Probe>().Label = "A2";
            scene.Create<Probe>("B", a.Transform).RecordFrames = true;
            // Off is deactivated while the scene is still being built, so neither it nor UnderOff
            // may appear in the expected list, not even with Awake.
            var off = scene.Create("Off");
            off.AddComponent<Probe>();
            scene.Create<Probe>("UnderOff", off.Transform);
            off.SetActive(false);
            scene.Create<Probe>("C");
        });

        // No frame has been stepped yet, so loading alone yields these lines. Awake and OnEnable
        // run as a pair per script, child B comes before the next root C, and Start waits until
        // the last pair is done.
        Assert.Equal(
            ["A1.Awake", "A1.OnEnable", "A2.Awake", "A2.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable",
             "A1.Start", "A2.Start", "B.Start", "C.Start"],
            host.Since());

        var before = host.LogLines.Count;
        host.Step();
        // Only B records frames. The exact match also shows that this first frame runs no
        // FixedUpdate, which B would have logged.
        Assert.Equal(["B.Update", "B.LateUpdate", "B.OnGUI"], host.Since(before));
    }

    [Fact]
    public void An_inactive_object_gets_no_callback_until_it_is_first_active_then_wakes_once()
    {
        using var host = TestHost.ForScene(scene =>
        {
            var off = scene.Create("Off");
            off.AddComponent<Probe>();
            scene.Create<Probe>("Child", off.Transform);
            off.SetActive(false);
        });
        host.RunFor(0.5f);
        // A script added to an inactive object must stay as silent as those that were there from
        // the start.
        host.Get("Off").AddComponent<Probe>().Label = "Added";
        host.Step();
        Assert.Empty(host.Since());

        host.Get("Off").SetActive(true);
        // SetActive wakes the subtree before it returns: first the object's own scripts in the
        // order they were added, then the child. Start is missing because it waits for the next
        // frame.
        Assert.Equal(["Off.Awake", "Off.OnEnable", "Added.Awake", "Added.OnEnable", "Child.Awake", "Child.OnEnable"], host.Since());

        host.Step();
        host.Get("Off").SetActive(false);
        host.Get("Off").SetActive(true);
        host.Step();
        Assert.Equal(1, host.CountLogged("Off.Awake"));
        Assert.Equal(1, host.CountLogged("Off.Start"));
        // Enabled once by the first activation and once by the second, while Awake and Start are
        // not repeated.
        Assert.Equal(2, host.CountLogged("Child.OnEnable"));
    }

    /// <summary>
    /// The callback in which the driver acts, and whether it creates a new object (true) or
    /// activates a waiting one (false).
    /// </summary>
    public static TheoryData<string, bool> MidFramePoints => new()
    {
        { "FixedUpdate", false }, { "Update", false }, { "LateUpdate", false }, { "OnGUI", false }, { "Start", false },
        { "FixedUpdate", true }, { "Update", true }, { "LateUpdate", true }, { "OnGUI", true }, { "Start", true },
    };

    [Theory]
    [MemberData(nameof(MidFramePoints))]
    public void Activating_or_creating_mid_frame_wakes_inside_the_caller_and_starts_before_the_first_update(string point, bool create)
    {
        using var host = TestHost.ForScene(scene =>
        {
            var late = scene.Create<Probe>("Late");
            late.RecordFrames = true;
            late.GameObject.SetActive(false);
            var driver = scene.Create<Probe>("Driver");
            var done = false;
            driver.Hook = (p, what) =>
            {
                // The flag limits the action to the first matching callback; without it, the
                // create case would add another Late on each match and break the count of one
                // Late.Start.
                if (done || what != point) return;
                done = true;
                p.Say("before");
                if (create) p.Host.CreateObject("Late").AddComponent<Probe>().RecordFrames = true;
                else p.Host.FindIncludingInactive("Late")!.SetActive(true);
                p.Say("after");
            };
        });

        host.RunFor(0.1f);

        // Reads the log from its beginning, because the "Start" cases already act during scene
        // load, before RunFor.
        var lines = host.Since().Where(l => l.StartsWith("Late.", StringComparison.Ordinal) || l.StartsWith("Driver.", StringComparison.Ordinal)).ToList();
        var before = lines.IndexOf("Driver.before");
        Assert.True(before >= 0);
        // Four adjacent lines show that waking happens inside the driver's call and not at some
        // later point of the frame.
        Assert.Equal(["Driver.before", "Late.Awake", "Late.OnEnable", "Driver.after"], lines.Skip(before).Take(4));
        var late = lines.Where(l => l.StartsWith("Late.", StringComparison.Ordinal)).ToList();
        Assert.Equal(1, late.Count(l => l == "Late.Start"));
        var start = late.IndexOf("Late.Start");
        // Late records its frames, so a FixedUpdate, Update, LateUpdate or OnGUI that reached it
        // before Start would show up here. The second argument prints the offending line.
        Assert.All(late.Take(start), l => Assert.True(l is "Late.Awake" or "Late.OnEnable", l));
        Assert.Contains("Late.Update", late);
    }

    [Fact]
    public void Deactivating_disables_every_script_below_and_stops_their_frames_until_reactivated()
    {
        using var host = TestHost.ForScene(scene =>
        {
            var parent = scene.Create<Probe>("Parent");
            scene.Create<Probe>("Child", parent.Transform);
        });
        host.Step();
        var from = host.LogLines.Count;

        host.Get("Parent").SetActive(false);
        Assert.Equal(["Parent.OnDisable", "Child.OnDisable"], host.Since(from));
        // The child is off only through its parent; its own flag stays set, which is why
        // reactivating the parent is enough to bring it back.
        Assert.False(host.Get("Child").ActiveInHierarchy);
        Assert.True(host.Get("Child").ActiveSelf);

        var updates = host.Get("Child").GetComponent<Probe>()!.Updates;
        host.RunFor(0.2f);
        Assert.Equal(updates, host.Get("Child").GetComponent<Probe>()!.Updates);

        from = host.LogLines.Count;
        host.Get("Parent").SetActive(true);
        host.Step();
        // The step after reactivation adds no second Start, and the count below rises by one only,
        // so missed frames are not made up.
        Assert.Equal(["Parent.OnEnable", "Child.OnEnable"], host.Since(from));
        Assert.Equal(updates + 1, host.Get("Child").GetComponent<Probe>()!.Updates);
    }

    [Fact]
    public void A_script_disabled_on_its_own_gets_no_frames_and_its_object_runs_on()
    {
        using var host = TestHost.ForScene(scene =>
        {
            var go = scene.Create("A");
            go.AddComponent<Probe>().Label = "Off";
            go.AddComponent<Probe>().Label = "On";
        });
        var scripts = host.Get("A").GetComponents<Probe>();
        host.Step();
        var from = host.LogLines.Count;

        scripts[0].Enabled = false;
        // Setting the same value again must not log a second OnDisable.
        scripts[0].Enabled = false;
        host.RunFor(0.1f);
        Assert.Equal(["Off.OnDisable"], host.Since(from));
        // The one update comes from the step before the script was disabled.
        Assert.Equal(1, scripts[0].Updates);
        Assert.True(scripts[1].Updates > 1);
        Assert.False(scripts[0].IsActiveAndEnabled);

        scripts[0].Enabled = true;
        host.Step();
        Assert.Equal(["Off.OnDisable", "Off.OnEnable"], host.Since(from));
        Assert.Equal(2, scripts[0].Updates);
    }

    [Fact]
    public void A_script_disabled_before_the_scene_runs_wakes_but_starts_only_once_enabled()
    {
        // Unlike an inactive object, a disabled script on an active object still gets Awake at
        // load; only OnEnable and Start are held back.
        using var host = TestHost.ForScene(scene => scene.Create<Probe>("A").Enabled = false);
        host.Step();
        Assert.Equal(["A.Awake"], host.Since());

        var probe = host.Get("A").GetComponent<Probe>()!;
        probe.Enabled = true;
        // OnEnable runs inside the assignment, while Start waits for the next step, where it is
        // followed by the first Update.
        Assert.Equal(["A.Awake", "A.OnEnable"], host.Since());
        host.Step();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start"], host.Since());
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void Removing_a_script_disables_and_destroys_it_at_the_end_of_the_frame_and_leaves_the_others()
    {
        using var host = TestHost.ForScene(scene =>
        {
            var go = scene.Create("A");
            go.AddComponent<Probe>().Label = "Gone";
            go.AddComponent<Probe>().Label = "Kept";
        });
        var gone = host.Get("A").GetComponents<Probe>()[0];
        var kept = host.Get("A").GetComponents<Probe>()[1];
        gone.Hook = (p, what) =>
        {
            // The line said after Destroy shows that the script stays usable until its callback
            // returns.
            if (what == "Update" && p.Updates == 2) { p.Destroy(p); p.Say("still running"); }
        };
        host.RunFor(0.1f);

        // The six skipped lines are Awake, OnEnable and Start for each of the two scripts, written
        // during load.
        Assert.Equal(["Gone.still running", "Gone.OnDisable", "Gone.OnDestroy"], host.Since().Skip(6));
        Assert.False(gone.IsAlive);
        Assert.False(gone.Exists());
        Assert.Equal(2, gone.Updates);
        Assert.Same(kept, host.Get("A").GetComponent<Probe>());
        Assert.Single(host.Get("A").Components);
        Assert.True(kept.Updates > 2);
    }
}
