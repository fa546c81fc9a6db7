/*
 * Checks what immediate-mode GUI calls record and when a button reports a click. The Menu script
 * draws a box and then a button in OnGUI, so command 0 is the box and command 1 the button. Each
 * test sets the pointer first, steps a frame, and then reads the recorded commands or the frame
 * numbers Menu kept.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Gui;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Tests.Gui;

public sealed class ImmediateGuiTests
{
    private static readonly Rect ButtonRect = new(100, 200, 300, 50);

    private sealed class Menu : Component
    {
        /// <summary>
        /// Holds frame numbers and not a count, so a click reported in the wrong frame shows as
        /// well as a repeated one.
        /// </summary>
        public readonly List<int> ClickFrames = new();
        public GuiStyle Style = null!;

        protected internal override void OnGUI()
        {
            var gui = Host.Gui;
            // Built on the first OnGUI, when the host's skin can be reached, and then kept. The
            // initialiser sets colours on the copy's own Hover and Normal objects, so the copy
            // must not share them with the skin.
            Style ??= new GuiStyle(gui.Skin.Button) { Hover = { TextColor = Color.Red }, Normal = { TextColor = Color.Green } };
            gui.Box(new Rect(0, 0, gui.ScreenWidth, gui.ScreenHeight), "");
            if (gui.Button(ButtonRect, "Resume Game", Style)) ClickFrames.Add(Time.FrameCount);
        }
    }

    private static (TestHost Host, Menu Menu) Start()
    {
        // Filled by the scene callback, which needs to have run before the tuple is returned.
        Menu menu = null!;
        var host = TestHost.ForScene(scene => menu = scene.Create<Menu>("Menu"));
        return (host, menu);
    }

    [Fact]
    public void A_button_is_recorded_where_it_was_drawn_with_hover_colour_under_the_pointer()
    {
        var (host, _) = Start();
        using var _host = host;
        host.Pointer.ScreenSize = new Vector2(1920, 1080);
        host.Pointer.MousePosition = new Vector2(10, 10);
        host.Step();

        var box = host.Host.Gui.Commands[0];
        var button = host.Host.Gui.Commands[1];
        Assert.Equal((GuiCommandKind.Box, new Rect(0, 0, 1920, 1080)), (box.Kind, box.Rect));
        Assert.Equal((GuiCommandKind.Button, ButtonRect, "Resume Game", Color.Green), (button.Kind, button.Rect, button.Text, button.TextColor));

        host.Pointer.MousePosition = ButtonRect.Center;
        host.Step();

        Assert.Equal(Color.Red, host.Host.Gui.Commands[1].TextColor);
    }

    [Fact]
    public void A_button_returns_true_once_on_the_release_frame_after_a_press_on_it()
    {
        var (host, menu) = Start();
        using var _host = host;
        host.Pointer.MousePosition = ButtonRect.Center;
        host.Pointer.MouseButtons[0] = true;
        host.Step();
        Assert.Empty(menu.ClickFrames);

        host.Pointer.MouseButtons[0] = false;
        host.Step();
        var releaseFrame = host.Host.Time.FrameCount;
        // One more frame with the button up shows that the click is not reported again.
        host.Step();

        Assert.Equal(new[] { releaseFrame }, menu.ClickFrames);
    }

    /// <summary>
    /// The button spans 100 to 400 across and 200 to 250 down, so (150, 220) is on it and (10, 10)
    /// is off. The first row presses off it and releases on it, the second the reverse.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 150f, 220f)]
    [InlineData(150f, 220f, 10f, 10f)]
    public void Pressing_off_the_button_or_releasing_off_it_is_no_click(float downX, float downY, float upX, float upY)
    {
        var (host, menu) = Start();
        using var _host = host;
        host.Pointer.MousePosition = new Vector2(downX, downY);
        host.Pointer.MouseButtons[0] = true;
        host.Step();
        host.Pointer.MousePosition = new Vector2(upX, upY);
        host.Step();
        host.Pointer.MouseButtons[0] = false;
        host.Step();

        Assert.Empty(menu.ClickFrames);
    }

    [Fact]
    public void The_global_colour_tints_text_and_background_and_copies_leave_the_skin_alone()
    {
        var (host, menu) = Start();
        using var _host = host;
        host.Host.Gui.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        host.Step();

        var button = host.Host.Gui.Commands[1];
        // The tint multiplies each channel: green (0, 1, 0) times 0.5 gives (0, 0.5, 0).
        Assert.Equal(new Color(0f, 0.5f, 0f), button.TextColor);
        Assert.Equal(host.Host.Gui.Skin.Button.Normal.Background * new Color(0.5f, 0.5f, 0.5f), button.BackgroundColor);
        // Menu's green went into its copy, so the skin's own button must still have another
        // colour.
        Assert.NotEqual(Color.Green, host.Host.Gui.Skin.Button.Normal.TextColor);
        Assert.NotSame(menu.Style.Normal, host.Host.Gui.Skin.Button.Normal);
    }
}
