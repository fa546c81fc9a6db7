/*
 * Checks that the right stick's vertical look follows the DeadZone, InvertLook and StickLookSpeed
 * settings, by running one 0.1 s frame with the stick held.
 */
using System.Numerics;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Input;

public sealed class LookSettingsTests
{
    /// <summary>
    /// The share is (stickUp - deadZone) / (1 - deadZone), or zero inside the zone. For 0.5 past
    /// 0.3 that is 0.2 / 0.7 = 0.286, so 200 degrees per second over 0.1 s turns 5.71 degrees.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false, 0.5f, 0.2f / 0.7f)]
    [InlineData(0.3f, true, 0.5f, -0.2f / 0.7f)]
    [InlineData(0.6f, false, 0.5f, 0f)]
    [InlineData(0f, false, 0.5f, 0.5f)]
    public void The_stick_looks_at_the_set_speed_past_the_set_dead_zone_inverted_when_asked(float deadZone, bool invert, float stickUp, float share)
    {
        using var t = TestHost.ForScene(_ => { });
        var input = t.Host.Input;
        input.DeadZone = deadZone;
        input.InvertLook = invert;
        input.StickLookSpeed = 200f;
        t.Input.GamepadConnected = true;
        t.Input.SetSticks(Vector2.Zero, new Vector2(0f, stickUp));

        t.Step(0.1f);

        // Degrees per second at full deflection, times the stretched deflection, times the frame.
        Assert.Equal(200f * share * 0.1f, input.Look.Y, 3);
        Assert.Equal(0f, input.Look.X);
    }
}
