/*
 * Checks the value rules of image fills, toggles and sliders: clamping, rounding, when listeners
 * are called, and how the visible parts follow the value. Most tests build a control in a TestHost
 * scene and either assign its property or go through host.SetToggle and host.SetSlider, then look
 * up child objects by name. The fill geometry needs no scene and is tested on a bare Image.
 */
using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Tests.UI;

public sealed class ControlTests
{
    /// <summary>
    /// NaN needs its own case because comparisons with it are false, so a plain range check would
    /// let it through; it must become 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_clamped_to_zero_one(float given, float stored)
    {
        using var host = TestHost.ForScene(scene => scene.CreateCanvas("Canvas").CreateImage("Bar", Strongbox.Engine.Rendering.Color.Red));
        var bar = host.Get("Bar").GetComponent<Image>()!;

        bar.FillAmount = given;

        Assert.Equal(stored, bar.FillAmount);
    }

    [Fact]
    public void Horizontal_and_vertical_fills_show_the_part_from_their_origin()
    {
        var image = new Image { FillMethod = FillMethod.Horizontal, FillOrigin = FillOrigin.Right, FillAmount = 0.25f };
        var rect = new Rect(100, 50, 200, 40);

        // A quarter of the width 200 is 50, measured from the right edge: x = 100 + 200 - 50 =
        // 250.
        Assert.Equal(new Rect(250, 50, 50, 40), image.FilledRect(rect));
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = FillOrigin.Bottom;
        // The same quarter now applies to the height: 10 of 40, resting on the bottom edge at y =
        // 50 + 40 - 10 = 80.
        Assert.Equal(new Rect(100, 80, 200, 10), image.FilledRect(rect));
    }

    [Fact]
    public void Toggle_listeners_receive_the_toggle_and_the_checkmark_follows()
    {
        var seen = new List<(Toggle Toggle, bool On)>();
        Toggle sound = null!;
        using var host = TestHost.ForScene(scene =>
            sound = scene.CreateCanvas("Canvas").CreateToggle("Sound", "Sound", isOn: true, t => seen.Add((t, t.IsOn))));
        var check = host.Get("Checkmark");
        Assert.True(check.ActiveSelf);

        host.SetToggle("Sound", false);
        // Repeats the state the toggle already has, so it must not notify: two entries are
        // expected for three calls. Creating the toggle as on adds none either.
        host.SetToggle("Sound", false);
        host.SetToggle("Sound", true);

        Assert.Equal(new[] { (sound, false), (sound, true) }, seen);
        Assert.True(check.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 10f, false, 7.3f, 7.3f)]
    [InlineData(0f, 10f, true, 7.3f, 7f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(1f, 3f, false, 1f, 1f)]
    public void Dragging_a_slider_sets_its_value_and_listeners_receive_the_slider(float min, float max, bool whole, float target, float expected)
    {
        var seen = new List<Slider>();
        Slider slider = null!;
        using var host = TestHost.ForScene(scene =>
            slider = scene.CreateCanvas("Canvas").CreateSlider("Sensitivity", min, max, value: (min + max) / 2f, seen.Add, wholeNumbers: whole));

        host.SetSlider("Sensitivity", target);

        // Whole numbers turn 7.3 into 7, and a target of 12 stops at the maximum of 10.
        Assert.Equal(expected, slider.Value, 2);
        Assert.NotEmpty(seen);
        Assert.All(seen, s => Assert.Same(slider, s));
        // Fill and handle follow the share of the range and not the raw value: 7.3 of 0 to 10
        // gives 0.73, while 1 of 1 to 3 gives 0.
        Assert.Equal(slider.NormalizedValue, host.Get("Fill").GetComponent<Image>()!.FillAmount, 4);
        Assert.Equal(slider.NormalizedValue, host.Get("Handle").GetComponent<UiRect>()!.AnchorMin.X, 4);
    }

    [Fact]
    public void Setting_a_slider_out_of_range_clamps_and_notifies_once()
    {
        var calls = 0;
        using var host = TestHost.ForScene(scene =>
            scene.CreateCanvas("Canvas").CreateSlider("Volume", 0f, 1f, 0.5f, _ => calls++));
        var slider = host.Get("Volume").GetComponent<Slider>()!;

        slider.Value = 5f;
        // 5 was already clamped to 1 and 2 clamps to 1 as well, so the stored value does not
        // change and the listener stays at one call.
        slider.Value = 2f;

        Assert.Equal(1f, slider.Value);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_pointer_point_for_a_value_selects_that_value()
    {
        using var host = TestHost.ForScene(scene => scene.CreateCanvas("Canvas").CreateSlider("S", -5f, 5f).Place(UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(200, 20)));
        var slider = host.Get("S").GetComponent<Slider>()!;

        // -2.5 lies a quarter of the way from -5 to 5, so x = 100 + 0.25 * 200 = 150; y is the
        // middle of the 20-unit height, 110.
        Assert.Equal(new Vector2(150, 110), slider.PointFor(-2.5f));
        // Going from value to point and back must agree, or a drag aimed through PointFor would
        // set another value.
        Assert.Equal(-2.5f, slider.ValueAt(slider.PointFor(-2.5f)), 3);
    }
}
