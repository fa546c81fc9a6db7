namespace Strongbox.Engine.Core;

// The frame table: the one place that says in what order a frame runs.
public sealed partial class EngineHost
{
    // Start passes sit before each pass of per-frame callbacks, so a script made live earlier in
    // the frame (by a fixed step, an update, a routine or a delayed call) starts before its first
    // callback of the kind and never misses it.
    private static readonly FrameStep[] FrameTable =
    [
        new(FramePhase.Wake, null),
        new(FramePhase.Enable, null),
        new(FramePhase.Clocks, static h => h.AdvanceClocks()),
        new(FramePhase.Input, static h => h.ReadInput()),
        new(FramePhase.Start, static h => h.RunPendingStarts()),
        new(FramePhase.FixedSteps, static h => h.RunFixedSteps()),
        new(FramePhase.Start, static h => h.RunPendingStarts()),
        new(FramePhase.InterfaceInput, static h => h.Ui.DispatchInput()),
        new(FramePhase.Update, static h => h.updateList.ForEach(h, static (c, h) => h.Call(c, CallbackKind.Update))),
        new(FramePhase.Routines, static h => h.Routines.ResumeFrameWaits()),
        new(FramePhase.DelayedCalls, static h => h.DelayedCalls.RunDue()),
        new(FramePhase.DueDestroys, static h => h.QueueDueDestroys()),
        new(FramePhase.Start, static h => h.RunPendingStarts()),
        new(FramePhase.LateUpdate, static h => h.lateList.ForEach(h, static (c, h) => h.Call(c, CallbackKind.LateUpdate))),
        new(FramePhase.Audio, static h => h.Audio.Update()),
        new(FramePhase.Drawing, static h => h.SafeRender(static (r, h) => r.RenderScene(h))),
        new(FramePhase.Gui, static h => h.RunGui()),
        new(FramePhase.Overlay, static h => h.SafeRender(static (r, h) => r.RenderOverlay(h))),
        new(FramePhase.EndOfFrame, static h => h.Routines.ResumeEndOfFrame()),
        new(FramePhase.Destroys, static h => h.ProcessDestroys()),
        new(FramePhase.SceneSwitch, static h => h.Scenes.ProcessPending()),
    ];

    private static readonly FrameStep[] FixedStepTable =
    [
        new(FramePhase.FixedUpdate, static h => h.fixedList.ForEach(h, static (c, h) => h.Call(c, CallbackKind.FixedUpdate))),
        new(FramePhase.Physics, static h => h.StepPhysics()),
        new(FramePhase.FixedStepRoutines, static h => h.Routines.ResumeFixedStep()),
    ];

    private float frameRealSeconds;
    private float fixedStepSeconds;

    /// <summary>The frame's phases in the order the loop runs them.</summary>
    internal static IReadOnlyList<FramePhase> FrameOrder { get; } = Array.ConvertAll(FrameTable, static s => s.Phase);

    /// <summary>The phases of one fixed step, in order.</summary>
    internal static IReadOnlyList<FramePhase> FixedStepOrder { get; } = Array.ConvertAll(FixedStepTable, static s => s.Phase);

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of real time.</summary>
    public void Frame(float realSeconds)
    {
        frameRealSeconds = realSeconds;
        RunTable(FrameTable);
    }

    private void RunTable(FrameStep[] table)
    {
        foreach (var step in table) step.Run?.Invoke(this);
    }

    private void AdvanceClocks()
    {
        var realSeconds = frameRealSeconds;
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realSeconds;
        Time.RealTimeAsDouble += realSeconds;
        Time.FrameDeltaTime = MathF.Min(realSeconds, Time.MaximumDeltaTime) * Time.TimeScale;
        Time.TimeAsDouble += Time.FrameDeltaTime;
    }

    private void ReadInput()
    {
        Input.BeginFrame();
        // The interface reads the same device state as the action map once a backend feeds it.
        if (Input.Backend is not null) Ui.Pointer = Input.Raw;
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        if (step <= 0f) return;
        Time.FixedAccumulator += Time.FrameDeltaTime;
        var steps = 0;
        // A tiny tolerance keeps 0.02 s frames from skipping a step to rounding.
        while (Time.FixedAccumulator >= step - 1e-7 && steps < Time.MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= step;
            Time.FixedTime += step;
            steps++;
            Time.InFixedStep = true;
            fixedStepSeconds = step;
            try { RunTable(FixedStepTable); }
            finally { Time.InFixedStep = false; }
        }
        if (steps == Time.MaxFixedStepsPerFrame && Time.FixedAccumulator > step)
            Time.FixedAccumulator = 0;
    }

    private void StepPhysics()
    {
        try { Physics.Step(fixedStepSeconds); }
        catch (Exception ex) { Log.Exception(ex, "physics step"); }
    }

    private void RunGui()
    {
        Gui.BeginFrame();
        guiList.ForEach(this, static (c, h) => h.Call(c, CallbackKind.OnGUI));
        saveNotice.Draw(this);
        Gui.EndFrame();
    }
}
