/*
 * Checks the engine clock and the fixed-step loop by feeding frames of chosen length and reading
 * the times back. Scaled time drives DeltaTime and the fixed steps, while real time passes through
 * untouched.
 */
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Core;

public sealed class ClockTests
{
    /// <summary>
    /// A frame is capped at a third of a second before scaling, so 1 s at scale 0.5 gives 1/6. A
    /// negative or NaN scale counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0.1f)]
    [InlineData(1f, 1f, 1f / 3f)]
    [InlineData(0.1f, 0.5f, 0.05f)]
    [InlineData(1f, 0.5f, 1f / 6f)]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.1f, -2f, 0f)]
    [InlineData(0.1f, float.NaN, 0f)]
    public void Scaled_frame_time_is_capped_real_time_times_the_scale_and_real_time_is_unscaled(float real, float scale, float scaled)
    {
        using var host = TestHost.ForScene(_ => { });
        host.Host.Time.TimeScale = scale;
        host.Step(real);
        host.Step(real);

        var time = host.Host.Time;
        Assert.Equal(scaled, time.DeltaTime, 5);
        Assert.Equal(real, time.UnscaledDeltaTime, 5);
        Assert.Equal(2 * scaled, time.TimeSinceStart, 5);
        Assert.Equal(2 * real, time.RealTimeSinceStart, 5);
        Assert.Equal(2, time.FrameCount);
        Assert.True(time.TimeScale >= 0f);
    }

    /// <summary>
    /// Time left over carries to the next frame: 0.05 makes two steps and leaves 0.01, so the next
    /// 0.05 makes three. The cap applies here too: 1/3 s gives 16 steps, and two such frames hold
    /// 33, leaving 17 for the second.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 0.05f, 0.05f }, new[] { 2, 3 })]
    [InlineData(1f, new[] { 0.01f, 0.01f, 0.01f, 0.01f }, new[] { 0, 1, 0, 1 })]
    [InlineData(1f, new[] { 0.02f, 0.02f, 0.02f }, new[] { 1, 1, 1 })]
    [InlineData(1f, new[] { 1f / 3f, 1f }, new[] { 16, 17 })]
    [InlineData(0.5f, new[] { 0.04f, 0.04f, 0.02f }, new[] { 1, 1, 0 })]
    [InlineData(0f, new[] { 0.5f, 0.5f }, new[] { 0, 0 })]
    public void Fixed_steps_of_0_02_accumulate_on_scaled_time(float scale, float[] frames, int[] steps)
    {
        using var host = TestHost.ForScene(scene => scene.Create<Probe>("A"));
        var counted = 0;
        var deltas = new List<float>();
        host.Get("A").GetComponent<Probe>()!.Hook = (p, what) =>
        {
            if (what != "FixedUpdate") return;
            counted++;
            // Inside a fixed step DeltaTime must read the step length, not the frame's.
            deltas.Add(p.Host.Time.DeltaTime);
        };
        host.Host.Time.TimeScale = scale;

        var seen = new List<int>();
        foreach (var frame in frames)
        {
            counted = 0;
            host.Step(frame);
            seen.Add(counted);
        }

        Assert.Equal(steps, seen);
        Assert.All(deltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(0.02 * steps.Sum(), host.Host.Time.FixedTime, 6);
        Assert.False(host.Host.Time.InFixedStep);
    }
}
