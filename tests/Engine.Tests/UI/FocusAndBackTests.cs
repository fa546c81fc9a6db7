/*
 * Covers keyboard, gamepad and mouse control of a menu: where the focus goes, which button confirm
 * and cancel press, and when the focus ring is drawn. The tests build their scene with Menu, whose
 * buttons add their names to the shared clicks list, then feed input through the TestHost and read
 * Ui.Focused, the draw list or clicks. Input written straight to host.Pointer takes effect only in
 * a following Step, while PressKey and PressButton need no extra one here.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Tests.UI;

public sealed class FocusAndBackTests
{
    private readonly List<string> clicks = new();

    /// <summary>
    /// A menu like the main one: a column of wide buttons on the left, a small card to the
    /// upper right whose button sits a little higher than the column's first, a row at the bottom,
    /// and optionally a dialog on top with its own cancel button.
    /// </summary>
    private TestHost Menu(bool dialog = false) => TestHost.ForScene(scene =>
    {
        var canvas = scene.CreateCanvas("Menu");
        Button Make(string name, float x, float y, float w, float h) =>
            canvas.CreateButton(name, name, () => clicks.Add(name)).Place(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(w, h));
        Make("Play", 60, 236, 360, 58);
        // Watch starts 26 units above Play but overlaps it in height. The tests still expect Play
        // first, so sorting by the top edge alone would break them.
        Make("Watch", 940, 210, 280, 58);
        Make("Battle", 60, 310, 360, 58);
        Make("Settings", 60, 384, 360, 58);
        Make("Rate", 44, 640, 170, 50);
        Make("More", 224, 640, 170, 50);
        Make("Exit", 404, 640, 130, 50);
        if (!dialog) return;
        var top = scene.CreateCanvas("Dialog", sortOrder: 5);
        // The shade lies between the menu and the dialog's buttons, and belongs to the higher
        // canvas.
        top.CreatePanel("Shade", new Color(0, 0, 0, 0.6f));
        top.CreateButton("Yes", "Yes", () => clicks.Add("Yes")).Place(UiAnchor.Center, new Vector2(-140, 0), new Vector2(240, 60));
        var no = top.CreateButton("No", "No", () => clicks.Add("No")).Place(UiAnchor.Center, new Vector2(140, 0), new Vector2(240, 60));
        // No is both cancel and default although Yes is created first, so taking the dialog's
        // first button instead of reading these flags would make the tests fail.
        no.IsCancel = true;
        no.IsDefault = true;
    });

    [Fact]
    public void Down_starts_at_the_first_item_and_walks_the_column_then_the_bottom_row()
    {
        using var host = Menu();
        var seen = new List<string>();
        // The first Down only gives the focus to Play. From Settings, centred at x = 240, Down
        // must reach Rate at 129 although More at 309 is nearer by centre, so a plain
        // nearest-centre rule would not pass.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Down, Key.Right, Key.Right })
        {
            host.PressKey(key);
            seen.Add(host.Host.Ui.Focused!.Name);
        }
        Assert.Equal(new[] { "Play", "Battle", "Settings", "Rate", "More", "Exit" }, seen);
    }

    [Fact]
    public void Tab_and_the_right_bumper_visit_every_button_in_screen_order()
    {
        // Seven buttons and Play again: the eighth press proves that the order wraps round.
        var expected = new[] { "Play", "Watch", "Battle", "Settings", "Rate", "More", "Exit", "Play" };
        using var keys = Menu();
        var byTab = new List<string>();
        for (var i = 0; i < expected.Length; i++) { keys.PressKey(Key.Tab); byTab.Add(keys.Host.Ui.Focused!.Name); }
        // A fresh host starts with no focus, so the bumper is measured from the same state as Tab.
        using var pad = Menu();
        var byPad = new List<string>();
        for (var i = 0; i < expected.Length; i++) { pad.PressButton(GamepadButton.RightBumper); byPad.Add(pad.Host.Ui.Focused!.Name); }

        Assert.Equal(expected, byTab);
        Assert.Equal(expected, byPad);
    }

    [Fact]
    public void The_dpad_alone_reaches_every_button_from_the_first()
    {
        using var host = Menu();
        host.PressButton(GamepadButton.DpadDown);
        var ui = host.Host.Ui;
        var reached = new HashSet<string> { ui.Focused!.Name };
        // A breadth-first search over the controls: each one taken from the queue is tried in four
        // directions, and a name seen for the first time is queued. As a name is queued once, the
        // loop ends even though moves lead back and forth.
        var frontier = new Queue<Selectable>([ui.Focused!]);
        var pads = new[] { GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight };
        while (frontier.Count > 0)
        {
            var from = frontier.Dequeue();
            foreach (var pad in pads)
            {
                // The previous press may have moved the focus, so it is put back before the next
                // direction is tried.
                ui.Focused = from;
                host.PressButton(pad);
                if (reached.Add(ui.Focused!.Name)) frontier.Enqueue(ui.Focused!);
            }
        }
        Assert.Equal(ui.ReachableControls().Select(c => c.Name).OrderBy(n => n), reached.OrderBy(n => n));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_and_east_press_the_cancel_button_of_the_top_dialog_only(bool gamepad)
    {
        using var host = Menu(dialog: true);
        // Counts back events, which must stay at zero: the cancel button uses up the press, so it
        // does not reach BackPressed as well.
        var backs = 0;
        host.Host.Ui.BackPressed.Subscribe(() => backs++);

        if (gamepad) host.PressButton(GamepadButton.East);
        else host.PressKey(Key.Escape);

        Assert.Equal(new[] { "No" }, clicks);
        Assert.Equal(0, backs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_and_south_press_the_main_action_of_the_top_dialog_when_nothing_is_focused(bool gamepad)
    {
        using var host = Menu(dialog: true);
        // Nothing has been focused yet, so confirm falls to the button marked IsDefault and must
        // not reach the menu below.
        if (gamepad) host.PressButton(GamepadButton.South);
        else host.PressKey(Key.Enter);
        Assert.Equal(new[] { "No" }, clicks);
    }

    [Fact]
    public void The_focus_ring_surrounds_the_focused_control_and_goes_with_the_mouse()
    {
        using var host = Menu();
        var ui = host.Host.Ui;
        var items = new List<UiDrawItem>();
        ui.CollectDrawList(items);
        // No control has the focus before the first key, so there is nothing to ring.
        Assert.DoesNotContain(items, i => i.Kind == UiDrawKind.FocusRing);

        host.PressKey(Key.Down);
        items.Clear();
        ui.CollectDrawList(items);
        var ring = Assert.Single(items, i => i.Kind == UiDrawKind.FocusRing);
        var play = ui.Focused!.ScreenRect;
        // Strict comparisons on all four sides: a ring level with any edge of the button fails.
        Assert.True(ring.Rect.X < play.X && ring.Rect.Y < play.Y && ring.Rect.Right > play.Right && ring.Rect.Bottom > play.Bottom);
        // Last in the list means drawn on top, so no other item can cover the ring.
        Assert.Equal(UiDrawKind.FocusRing, items[^1].Kind);

        // This point lies on none of the buttons, so the mouse movement itself hides the ring, not
        // a hover over another control.
        host.Pointer.MousePosition = new Vector2(700, 500);
        host.Step();
        items.Clear();
        ui.CollectDrawList(items);
        Assert.DoesNotContain(items, i => i.Kind == UiDrawKind.FocusRing);
    }

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_still_clicks()
    {
        using var host = Menu();
        var play = host.Host.Ui.ReachableControls().First(c => c.Name == "Play");
        host.Pointer.MousePosition = play.ScreenRect.Center;
        // Lets the pointer arrive over Play in a frame of its own before the click comes.
        host.Step();

        // MouseButtons is left untouched, so no frame sees the button held; this flag alone
        // reports the click. The test clears it after one step, and the further step would show up
        // a second click.
        host.Pointer.MouseButtonsClicked[(int)MouseButton.Left] = true;
        host.Step();
        host.Pointer.MouseButtonsClicked[(int)MouseButton.Left] = false;
        host.Step();

        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_still_moves_the_focus_and_confirms()
    {
        using var host = Menu();
        // Raises the tapped flag for a single frame without the key ever being held. If one tap of
        // Down counted twice, Battle would be focused and clicked instead of Play.
        void Tap(Key key)
        {
            host.Pointer.KeysTapped[(int)key] = true;
            host.Step();
            host.Pointer.KeysTapped[(int)key] = false;
            host.Step();
        }
        Tap(Key.Down);
        Tap(Key.Enter);
        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void While_the_look_is_captured_the_arrows_and_tab_leave_the_focus_alone()
    {
        using var host = Menu();
        host.Host.Input.LookCaptured = true;
        host.PressKey(Key.Down);
        host.PressKey(Key.Tab);
        // Escape is ignored along with the movement keys. Once the look is released, Down starts
        // at Play, which shows that the earlier presses left nothing behind.
        host.PressKey(Key.Escape);
        Assert.Null(host.Host.Ui.Focused);
        Assert.Empty(clicks);

        host.Host.Input.LookCaptured = false;
        host.PressKey(Key.Down);
        Assert.Equal("Play", host.Host.Ui.Focused!.Name);
    }
}
