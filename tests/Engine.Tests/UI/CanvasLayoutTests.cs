/*
 * Checks how a canvas turns reference units into window pixels, from the scale factor down to
 * nested and animated rectangles. Each test builds its scene in the callback given to
 * TestHost.ForScene, keeps the rects it needs in locals, changes the window size or runs time,
 * then compares ScreenRect with hand-worked pixels. The numbers rest on a 1280x720 reference area
 * with Y growing downwards.
 */
using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// Expand takes the smaller of the two ratios: 2560/1280 = 2 against 1080/720 = 1.5 gives 1.5,
    /// and 1024/1280 = 0.8 against 768/720 = 1.067 gives 0.8.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 1.5f)]  // ultra-wide: the height decides
    [InlineData(1024, 768, 0.8f)]   // 4:3: the width decides
    public void An_expanding_canvas_keeps_the_whole_reference_area_in_the_window(int width, int height, float scale)
    {
        Canvas canvas = null!;
        UiRect farCorner = null!;
        using var host = TestHost.ForScene(scene =>
        {
            canvas = scene.CreateCanvas("Canvas");
            canvas.ScaleMode = CanvasScaleMode.Expand;
            // The far edges are 1180 + 100 = 1280 and 620 + 100 = 720, the reference area's bottom
            // right corner, so if this group fits, the whole area does.
            farCorner = canvas.CreateGroup("Far").Place(UiAnchor.TopLeft, new Vector2(1180, 620), new Vector2(100, 100));
        });
        // No frame is stepped after this, so the asserts also require the new size to count at
        // once.
        host.Pointer.ScreenSize = new Vector2(width, height);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.True(farCorner.ScreenRect.Right <= width + Tolerance && farCorner.ScreenRect.Bottom <= height + Tolerance, $"{farCorner.ScreenRect}");
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    // Width ratio 0.625 and height ratio 0.8333 blended evenly in log space: sqrt(0.625 * 0.8333).
    [InlineData(800, 600, 0.72169f)]
    public void Centred_and_corner_elements_land_where_the_scale_puts_them(int width, int height, float scale)
    {
        Canvas canvas = null!;
        UiRect centred = null!, corner = null!;
        using var host = TestHost.ForScene(scene =>
        {
            canvas = scene.CreateCanvas("Canvas");
            centred = canvas.CreateGroup("Centred").Place(UiAnchor.Center, Vector2.Zero, new Vector2(200, 100));
            corner = canvas.CreateGroup("Corner").Place(UiAnchor.TopRight, new Vector2(-20, 20), new Vector2(100, 50));
        });
        host.Pointer.ScreenSize = new Vector2(width, height);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        AssertRect(new Rect(width / 2f - 100 * scale, height / 2f - 50 * scale, 200 * scale, 100 * scale), centred.ScreenRect);
        // The offset runs from the window's top right corner to the element's own: at scale 1.5
        // the right edge is 1920 - 30 and the left edge 1920 - 180 = 1740.
        AssertRect(new Rect(width - 120 * scale, 20 * scale, 100 * scale, 50 * scale), corner.ScreenRect);
    }

    [Fact]
    public void Nested_stretch_margins_scale_and_follow_a_window_resize()
    {
        UiRect panel = null!, inner = null!;
        using var host = TestHost.ForScene(scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            panel = canvas.CreateGroup("Panel").Place(UiAnchor.BottomLeft, new Vector2(10, -10), new Vector2(400, 200));
            inner = panel.CreateGroup("Inner").Stretch(left: 10, top: 20, right: 30, bottom: 40);
        });
        // The panel's bottom edge is 720 - 10 = 710, so its top is 510. The inner margins then
        // leave 400 - 10 - 30 = 360 by 200 - 20 - 40 = 140.
        AssertRect(new Rect(10, 510, 400, 200), panel.ScreenRect);
        AssertRect(new Rect(20, 530, 360, 140), inner.ScreenRect);

        host.Pointer.ScreenSize = new Vector2(1920, 1080);

        AssertRect(new Rect(15, 765, 600, 300), panel.ScreenRect);
        AssertRect(new Rect(30, 795, 540, 210), inner.ScreenRect);
    }

    [Fact]
    public void A_pulsing_parent_scales_its_children_about_its_pivot_on_real_time()
    {
        UiRect button = null!, label = null!;
        using var host = TestHost.ForScene(scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            button = canvas.CreateGroup("Level").Place(UiAnchor.Center, Vector2.Zero, new Vector2(100, 100));
            label = button.CreateGroup("Label");
            var tween = button.GameObject.AddComponent<ScaleTween>();
            tween.FromScale = Vector3.One;
            tween.ToScale = new Vector3(2f, 2f, 1f);
            tween.Period = 1f;
        });
        // With game time stopped, the tween can only advance on real time.
        host.Host.Time.TimeScale = 0f;

        // Half of the one-second period brings the pulse to its far end, scale 2. Growing about
        // the centre (640, 360) moves the left edge from 590 to 540.
        host.RunFor(0.5f);

        Assert.Equal(2f, button.Transform.LocalScale.X, 2);
        AssertRect(new Rect(540, 260, 200, 200), button.ScreenRect);
        AssertRect(new Rect(540, 260, 200, 200), label.ScreenRect);

        // Disabling the tween must also undo its scale, as the label is back at 100x100 without
        // another frame.
        button.GameObject.GetComponent<ScaleTween>()!.Enabled = false;
        AssertRect(new Rect(590, 310, 100, 100), label.ScreenRect);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance
            && MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"expected {expected}, got {actual}");
    }
}
