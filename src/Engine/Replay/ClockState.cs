/*
 * Carries nine clock values between a GameTime and the start record of a replay: Of copies them
 * out, ApplyTo writes them back.
 */
using Strongbox.Engine.Timing;

namespace Strongbox.Engine.Replay;

/// <summary>Every clock value a frame reads, so a replay can start where a run was.</summary>
public readonly record struct ClockState(
    int FrameCount,
    double Time,
    double RealTime,
    double FixedTime,
    double FixedAccumulator,
    double SceneLoadTime,
    float TimeScale,
    float FixedDeltaTime,
    float MaximumDeltaTime)
{
    /// <summary>
    /// Arguments match by position and five neighbours are doubles, so a swapped pair would still
    /// compile and restore the wrong clock. The encoder and decoder rely on this order too.
    /// </summary>
    public static ClockState Of(GameTime t) => new(
        t.FrameCount, t.TimeAsDouble, t.RealTimeAsDouble, t.FixedTime, t.FixedAccumulator,
        t.SceneLoadTime, t.TimeScale, t.FixedDeltaTime, t.MaximumDeltaTime);

    public void ApplyTo(GameTime t)
    {
        t.FrameCount = FrameCount;
        t.TimeAsDouble = Time;
        t.RealTimeAsDouble = RealTime;
        t.FixedTime = FixedTime;
        t.FixedAccumulator = FixedAccumulator;
        t.SceneLoadTime = SceneLoadTime;
        t.TimeScale = TimeScale;
        t.FixedDeltaTime = FixedDeltaTime;
        t.MaximumDeltaTime = MaximumDeltaTime;
    }
}
