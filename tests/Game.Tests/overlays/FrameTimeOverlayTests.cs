/*
 * Checks the on-screen frame-time readout: its smoothing, its text and the look of its two
 * variants. Each frame moves the average a tenth of the way toward the new frame time, and
 * FrameTimeOverlay.Format turns that average into the label's text. Tests step a host holding one
 * overlay with chosen frame lengths, then read deltaTime or the drawn label. The variants' class
 * names differ only in letter case, so take care when editing them.
 */
using System.Numerics;
using Strongbox.Engine.Gui;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Testing;
using Strongbox.Game.Overlays;
using Strongbox.Game.Overlays.LargeText;
using Strongbox.Game.Overlays.SmallText;

namespace Strongbox.Game.Tests.Overlays;

public class FrameTimeOverlayTests
{
    private static TestHost Overlay<T>() where T : FrameTimeOverlay, new() => GameTestHost.ForScene(s => s.Create<T>("Fps"));

    /// <summary>
    /// Also fails if a second label is drawn, so no test can read the wrong one.
    /// </summary>
    private static GuiCommand OnlyLabel(TestHost host) => Assert.Single(host.Host.Gui.Commands, c => c.Kind == GuiCommandKind.Label);

    /// <summary>
    /// Four seconds is 200 frames, enough for the climb from zero to vanish at one decimal; 1 /
    /// 0.02 gives the 50 fps.
    /// </summary>
    [Fact]
    public void A_steady_20_ms_frame_settles_on_20_ms_and_50_fps()
    {
        using var host = Overlay<fpsDisplay>();
        host.RunFor(4f, frame: 0.02f);
        Assert.Equal("20.0 ms (50 fps)", OnlyLabel(host).Text);
    }

    /// <summary>
    /// After n frames the average has covered 1 - 0.9^n of the way from zero. That is 89.1% (17.8
    /// ms) at 21 frames and 90.2% (18.03 ms) at 22, so 18 ms is crossed exactly there.
    /// </summary>
    [Fact]
    public void The_average_reaches_90_percent_of_a_steady_frame_after_22_frames()
    {
        using var host = Overlay<FPSDisplay>();
        var overlay = host.Get("Fps").GetComponent<FPSDisplay>()!;
        for (var k = 0; k < 21; k++) host.Step(0.02f);
        Assert.True(overlay.deltaTime < 0.018f);
        host.Step(0.02f);
        Assert.True(overlay.deltaTime >= 0.018f * 0.99999f, $"{overlay.deltaTime}");
    }

    /// <summary>
    /// The overlay measures scaled time, so frozen frames count as zero and the average decays
    /// toward it. About 0.5 us corresponds to nearly two million frames per second, and the label
    /// must still be drawn.
    /// </summary>
    [Fact]
    public void With_the_game_frozen_the_average_falls_and_the_rate_grows()
    {
        using var host = Overlay<fpsDisplay>();
        host.RunFor(1f, frame: 0.02f);
        host.Host.Time.TimeScale = 0f;
        host.RunFor(2f, frame: 0.02f); // 100 frames: 0.9^100 of 20 ms is about 0.5 us
        var overlay = host.Get("Fps").GetComponent<fpsDisplay>()!;
        Assert.True(overlay.deltaTime < 1e-6f);
        Assert.EndsWith(" fps)", OnlyLabel(host).Text);
        Assert.True(1f / overlay.deltaTime > 1e6f);
    }

    [Fact]
    public void A_wavering_frame_time_changes_the_readout_every_frame_without_building_text()
    {
        using var host = Overlay<fpsDisplay>();
        var overlay = host.Get("Fps").GetComponent<fpsDisplay>()!;
        // Lets first-use allocations happen before the measurement begins. The result array is
        // also created ahead of the first reading.
        host.RunFor(2f, frame: 0.016f);
        var shown = new string[40];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var k = 0; k < shown.Length; k++)
        {
            // Frame times climb from 9 ms to 28.5 ms in 0.5 ms steps, so the average keeps moving
            // and the readout has to change.
            host.Step(0.009f + k * 0.0005f);
            // Read by index because OnlyLabel's own checks could allocate and spoil the byte
            // count.
            shown[k] = host.Host.Gui.Commands[0].Text;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(shown.Distinct().Count() > 30, $"{shown.Distinct().Count()} readouts");
        Assert.Equal(FrameTimeOverlay.Format(overlay.deltaTime), OnlyLabel(host).Text);
    }

    /// <summary>
    /// A zero average shows dashes instead of dividing by zero. The rate is rounded, not cut: 1 /
    /// 0.0335 is 29.85 and reads 30.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0 ms (-- fps)")]
    [InlineData(1f / 60f, "16.7 ms (60 fps)")]
    [InlineData(0.0335f, "33.5 ms (30 fps)")]
    public void Text_has_one_decimal_of_milliseconds_and_whole_frames_per_second(float seconds, string expected) =>
        Assert.Equal(expected, FrameTimeOverlay.Format(seconds));

    /// <summary>
    /// The variant travels as a name because the overlay type is a generic argument that the test
    /// has to choose in code.
    /// </summary>
    public static TheoryData<string, int, Color> Variants => new()
    {
        { nameof(fpsDisplay), 108, Color.White },
        { nameof(FPSDisplay), 21, new Color(0f, 0f, 0.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void On_a_1080_high_screen_the_label_is_21_high_with_the_variants_size_and_colour(string variant, int fontSize, Color color)
    {
        using var host = variant == nameof(fpsDisplay) ? Overlay<fpsDisplay>() : Overlay<FPSDisplay>();
        host.Pointer.ScreenSize = new Vector2(1920, 1080);
        // A frame must run after the size change, since the label is laid out from the screen size
        // when it is drawn.
        host.Step();
        var label = OnlyLabel(host);
        Assert.Equal(new Engine.UI.Rect(0, 0, 1920, 21), label.Rect);
        Assert.Equal(fontSize, label.FontSize);
        Assert.Equal(color, label.TextColor);
        Assert.Equal(Engine.UI.TextAlignment.UpperLeft, label.Alignment);
    }
}
