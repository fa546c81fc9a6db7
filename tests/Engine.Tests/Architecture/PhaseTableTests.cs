/*
 * Checks the frame's order from three sides: the declared tables against a literal copy, a real
 * run against a list of marks, and the engine's source text against stray calls. For the run,
 * Fixture builds a scene whose FrameMark and LifeMark components write to the same list as the
 * MarkingDevices backends, so scripts, devices and lifecycle callbacks fall into one sequence. The
 * source check passes each file's lines to StepCalls, which the theory also tests on single lines.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// The frame's order lives in one table in the engine. These pin the table to the engine
/// contract, show that a frame really runs in that order, and keep the loop's steps from being
/// called from anywhere but the table.
/// </summary>
public sealed class PhaseTableTests
{
    [Fact]
    public void The_frame_table_holds_the_phases_in_the_order_of_the_engine_contract()
    {
        // Start stands here three times, so an object made live by input, a fixed step or a
        // delayed call starts before the next group of callbacks.
        FramePhase[] frame =
        [
            FramePhase.Wake, FramePhase.Enable,
            FramePhase.Clocks, FramePhase.Input,
            FramePhase.Start, FramePhase.FixedSteps,
            FramePhase.Start, FramePhase.InterfaceInput, FramePhase.Update, FramePhase.Routines, FramePhase.DelayedCalls, FramePhase.DueDestroys,
            FramePhase.Start, FramePhase.LateUpdate,
            FramePhase.Audio, FramePhase.Drawing, FramePhase.Gui, FramePhase.Overlay,
            FramePhase.EndOfFrame, FramePhase.Destroys, FramePhase.SceneSwitch,
        ];
        Assert.Equal(frame, EngineHost.FrameOrder);
        Assert.Equal([FramePhase.FixedUpdate, FramePhase.Physics, FramePhase.FixedStepRoutines], EngineHost.FixedStepOrder);
    }

    [Fact]
    public void A_frame_reaches_every_phase_in_table_order_and_starts_what_became_live_before_its_next_callbacks()
    {
        var marks = new List<string>();
        var devices = new MarkingDevices(marks);
        var scenes = new SceneList()
            .Add(scene => Fixture(scene, marks), "Fixture")
            .Add(scene => scene.Create<LifeMark>("Next").Marks = marks, "Next");
        using var host = new TestHost(scenes);
        // Equal to the step below, so each frame runs exactly one fixed update.
        host.Host.Time.FixedDeltaTime = 0.02f;
        host.LoadScene("Fixture");
        host.Host.Input.Backend = devices;
        host.Host.Audio.Backend = devices;
        host.Host.Renderer = devices;
        host.Host.Ui.BackPressed.Subscribe(() => marks.Add("interface input"));
        // Loading has already woken and started the fixture's live objects; dropping those marks
        // leaves only what the frame itself does.
        marks.Clear();

        // S1, woken in the fixed update, starts before update; S2, woken by the delayed call,
        // starts before late update; S3, woken in late update, has no Start pass left in this
        // frame.
        host.Step(0.02f);
        Assert.Equal(
            ["input",
             "fixed update", "wake S1", "enable S1", "physics", "fixed-step routine",
             "start S1",
             "interface input", "update", "routine", "delayed call", "wake S2", "enable S2",
             "start S2",
             "late update", "wake S3", "enable S3",
             "audio", "drawing", "gui", "overlay", "end of frame",
             "disable Victim", "destroy Victim"],
            marks);

        // S3 starts first here. The routines, delayed call and trigger entry happened once and
        // leave no second mark. Update asks for "Next", yet the old scene is torn down only after
        // the overlay, and the new one starts within the switch.
        marks.Clear();
        host.Step(0.02f);
        Assert.Equal(
            ["input", "start S3", "fixed update", "update", "late update", "audio", "drawing", "gui", "overlay",
             "disable S1", "destroy S1", "disable S2", "destroy S2", "disable S3", "destroy S3",
             "wake Next", "enable Next", "start Next"],
            marks);
    }

    private static void Fixture(Scene scene, List<string> marks)
    {
        var main = scene.Create<FrameMark>("Main");
        main.Marks = marks;
        main.LoadOnSecondFrame = "Next";
        var zone = scene.Create<BoxCollider>("Zone");
        zone.Size = new Vector3(10, 10, 10);
        zone.IsTrigger = true;
        // Body and zone both stay at their default position, so they overlap and the first physics
        // step reports the trigger entry.
        main.GameObject.AddComponent<SphereCollider>().Radius = 0.5f;
        main.GameObject.AddComponent<Rigidbody>();
        main.Victim = Marked(scene, "Victim", marks, active: true);
        main.OnFixed = Marked(scene, "S1", marks, active: false);
        main.OnDelayed = Marked(scene, "S2", marks, active: false);
        main.OnLate = Marked(scene, "S3", marks, active: false);
    }

    private static GameObject Marked(Scene scene, string name, List<string> marks, bool active)
    {
        // Marks is set after the component is added, which works because waking waits until the
        // scene is built: "wake S1" appears only in the first step.
        var go = scene.Create(name);
        go.AddComponent<LifeMark>().Marks = marks;
        go.SetActive(active);
        return go;
    }

    /// <summary>What the loop runs per frame; only the frame table may call these.</summary>
    private static readonly string[] FrameSteps =
    [
        "RunPendingStarts", "RunFixedSteps", "DispatchInput", "ResumeFrameWaits", "ResumeFixedStep", "ResumeEndOfFrame",
        "RunDue", "QueueDueDestroys", "ProcessDestroys", "ProcessPending", "AdvanceClocks", "ReadInput", "StepPhysics", "RunGui",
    ];

    /// <summary>Callers outside the table, each for a reason: a scene switch starts the new scene itself.</summary>
    private static readonly string[] Allowed = ["src/Engine/Core/EngineHost.Lifetime.cs: RunPendingStarts"];

    [Fact]
    public void Only_the_frame_table_calls_the_steps_of_a_frame()
    {
        var root = SourceTree.Root();
        var offences = new List<string>();
        foreach (var (relative, lines) in SourceTree.Files(root, "src/Engine"))
        {
            // The table's own file is where these calls belong.
            if (relative == "src/Engine/Core/EngineHost.Phases.cs") continue;
            foreach (var step in StepCalls(lines))
                if (!Allowed.Contains($"{relative}: {step}")) offences.Add($"{relative}: {step}");
        }
        Assert.True(offences.Count == 0, "Add a row to the frame table instead:\n" + string.Join("\n", offences));
    }

    [Theory]
    [InlineData("        Routines.ResumeFrameWaits();", true)]
    [InlineData("        ProcessDestroys();", true)]
    [InlineData("    internal void RunDue()", false)]
    [InlineData("    private void ProcessDestroys()", false)]
    [InlineData("    // ProcessDestroys() runs at the end", false)]
    public void The_rule_flags_calls_of_frame_steps_but_not_their_definitions_or_comments(string line, bool flagged)
    {
        Assert.Equal(flagged, StepCalls([line]).Any());
    }

    private static IEnumerable<string> StepCalls(string[] lines)
    {
        foreach (var line in lines)
        {
            if (SourceTree.IsComment(line)) continue;
            // The lookbehind passes over definitions that return void, so "void RunDue()" is not a
            // call; a step defined with another return type would be flagged.
            foreach (var step in FrameSteps)
                if (Regex.IsMatch(line, $@"(?<!void )\b{step}\(")) yield return step;
        }
    }
}
