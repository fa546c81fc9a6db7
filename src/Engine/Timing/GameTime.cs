namespace Strongbox.Engine.Timing;

/// <summary>
/// The three clocks: scaled game time (stands still at time scale 0), unscaled real time,
/// and frames. Inside a fixed step, <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Longest frame the game clock admits, so a stall never turns into a huge step.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>
    /// Most fixed steps one frame may run to catch up. The frame time cap already bounds the
    /// work, so this is only a guard: it must stay above what a capped frame needs
    /// (1/3 s at 0.02 s is 17 steps) or physics would run slow after a long frame.
    /// </summary>
    public int MaxFixedStepsPerFrame { get; set; } = 64;

    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled duration of the current frame.</summary>
    public float FrameDeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double TimeAsDouble { get; internal set; }

    public float TimeSinceStart => (float)TimeAsDouble;

    /// <summary>Real seconds since the engine started, whatever the time scale.</summary>
    public double RealTimeAsDouble { get; internal set; }

    public float RealTimeSinceStart => (float)RealTimeAsDouble;

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public float TimeSinceSceneLoad => (float)(TimeAsDouble - SceneLoadTime);

    public double FixedTime { get; internal set; }

    public int FrameCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    internal double SceneLoadTime { get; set; }

    internal double FixedAccumulator { get; set; }
}
