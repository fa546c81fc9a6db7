/*
 * Checks how a look pad turns mouse motion into Horizontal and Vertical degrees for each frame,
 * with and without smoothing. Smoothing may delay a turn but must not change its total.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Input;

public sealed class LookTrackPadTests
{
    /// <summary>
    /// Capture is switched on because mouse motion does not reach the look values without it. The
    /// host is returned too, so that the caller can dispose it.
    /// </summary>
    private static (TestHost Host, LookTrackPad Pad) Pad(float smoothing)
    {
        var t = TestHost.ForScene(s => s.Create<LookTrackPad>("Sensitivity"));
        var pad = t.Get("Sensitivity").GetComponent<LookTrackPad>()!;
        t.Host.Input.LookCaptured = true;
        t.Host.Input.MouseSensitivity = 0.1f;
        pad.TouchSmoothing = smoothing;
        return (t, pad);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(7f)]
    [InlineData(float.NaN)]
    public void Smoothing_never_changes_how_far_a_movement_turns(float smoothing)
    {
        var (t, pad) = Pad(smoothing);
        using var _ = t;
        var turned = Vector2.Zero;
        t.Input.MoveMouse(new Vector2(200f, -50f));
        t.Step();
        turned += new Vector2(pad.Horizontal, pad.Vertical);
        // No new motion arrives in these steps; they let the part held back by smoothing drain
        // into the sum. The settings 7 and NaN must reach the same total.
        for (var i = 0; i < 120; i++)
        {
            t.Step();
            turned += new Vector2(pad.Horizontal, pad.Vertical);
        }
        // 200 counts right and 50 up the screen at 0.1° per count.
        Assert.Equal(20f, turned.X, 3);
        Assert.Equal(5f, turned.Y, 3);
    }

    [Fact]
    public void Sharp_turns_within_the_frame_smooth_spreads_the_turn_and_an_off_pad_reads_zero()
    {
        var (t, pad) = Pad(0f);
        using var _ = t;
        t.Input.MoveMouse(new Vector2(100f, 0f));
        t.Step();
        Assert.Equal(10f, pad.Horizontal, 4);
        Assert.Equal(10f, pad.Horizontal, 4);   // read twice, turned once

        pad.TouchSmoothing = 1f;
        t.Input.MoveMouse(new Vector2(100f, 0f));
        t.Step();
        // Unsmoothed, 100 counts at 0.1 would read 10 at once; a value below 9 shows that part of
        // the turn is still to come.
        Assert.InRange(pad.Horizontal, 0.5f, 9f);

        t.Input.MoveMouse(new Vector2(100f, 0f));
        t.Get("Sensitivity").SetActive(false);
        t.Step();
        Assert.Equal(0f, pad.Horizontal);
    }
}
