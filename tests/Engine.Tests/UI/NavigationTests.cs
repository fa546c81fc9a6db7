/*
 * Covers moving the focus through a regular grid, a modal and a slider, and what confirm and back
 * do, with and without the look captured. Panel builds the scene, and its buttons record their
 * names in the clicks list. The first navigation key only takes the focus, so tests that confirm a
 * button press one beforehand.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Tests.UI;

public sealed class NavigationTests
{
    /// <summary>
    /// Names in reading order, column letter then row number. Panel derives positions from the
    /// index, and the Tab test uses the array itself as the expected order.
    /// </summary>
    private static readonly string[] Grid = { "A1", "B1", "A2", "B2", "A3", "B3" };
    private readonly List<string> clicks = new();

    /// <summary>Two columns of three buttons, plus one hidden behind a modal that must never get the focus.</summary>
    private TestHost Panel(bool withModal = false) => TestHost.ForScene(scene =>
    {
        var canvas = scene.CreateCanvas("Canvas");
        for (var i = 0; i < Grid.Length; i++)
        {
            // A local for each pass, so that each handler keeps its own name. A handler reading
            // Grid[i] would run after the loop, when i is already 6 and out of range.
            var name = Grid[i];
            canvas.CreateButton(name, name, () => clicks.Add(name))
                .Place(UiAnchor.Center, new Vector2(i % 2 == 0 ? -150 : 150, -120 + 120 * (i / 2)), new Vector2(240, 64));
        }
        if (withModal)
        {
            var modal = scene.CreateCanvas("Modal", sortOrder: 10);
            // The shade has to cover the whole grid, since the modal test expects Ok to be the
            // only reachable control.
            modal.CreatePanel("Shade", new Strongbox.Engine.Rendering.Color(0, 0, 0, 0.6f));
            modal.CreateButton("Ok", "Ok", () => clicks.Add("Ok")).Place(UiAnchor.Bottom, new Vector2(0, -40), new Vector2(200, 60));
        }
    });

    [Fact]
    public void Arrow_keys_reach_every_button_and_enter_clicks_the_focused_one()
    {
        using var host = Panel();
        var ui = host.Host.Ui;
        var visited = new HashSet<string>();

        // The walk is A1, B1, B2, A2, A3, B3, B2, B1, A1: all six buttons, ending where it began,
        // so that Enter must click A1.
        foreach (var key in new[] { Key.Down, Key.Right, Key.Down, Key.Left, Key.Down, Key.Right, Key.Up, Key.Up, Key.Left })
        {
            host.PressKey(key);
            visited.Add(ui.Focused!.Name);
        }
        host.PressKey(Key.Enter);

        Assert.Equal(Grid.OrderBy(n => n), visited.OrderBy(n => n));
        Assert.Equal("A1", ui.Focused!.Name);
        Assert.Equal(new[] { "A1" }, clicks);
    }

    [Fact]
    public void Tab_cycles_in_reading_order_and_the_gamepad_confirms()
    {
        using var host = Panel();
        var order = new List<string>();

        // One press more than there are buttons, so the last wraps round to A1, which the gamepad
        // then confirms.
        for (var i = 0; i < Grid.Length + 1; i++)
        {
            host.PressKey(Key.Tab);
            order.Add(host.Host.Ui.Focused!.Name);
        }
        host.PressButton(GamepadButton.South);

        Assert.Equal(Grid.Append("A1"), order);
        Assert.Equal(new[] { "A1" }, clicks);
    }

    [Fact]
    public void Focus_stays_on_the_modal_above_a_blocked_menu()
    {
        using var host = Panel(withModal: true);

        foreach (var key in new[] { Key.Down, Key.Up, Key.Left, Key.Right, Key.Tab }) host.PressKey(key);

        Assert.Equal("Ok", host.Host.Ui.Focused!.Name);
        Assert.Equal(new[] { "Ok" }, host.Host.Ui.ReachableControls().Select(c => c.Name));
    }

    [Fact]
    public void Focus_highlight_shows_after_keys_and_hides_when_the_mouse_moves()
    {
        using var host = Panel();
        var ui = host.Host.Ui;
        host.PressKey(Key.Down);
        var focused = ui.Focused!;
        Assert.Equal(SelectionState.Highlighted, focused.State);

        // A spot clear of the buttons, so the state falls to Normal instead of staying highlighted
        // by hover.
        host.Pointer.MousePosition = new Vector2(3, 3);
        host.Step();

        Assert.False(ui.FocusVisible);
        Assert.Equal(SelectionState.Normal, focused.State);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.None)]
    public void Back_is_raised_by_escape_and_east_and_a_throwing_handler_is_contained(Key key)
    {
        using var host = Panel();
        var backs = 0;
        // Subscribed first on purpose: the counter behind it reaches 1 only if the exception does
        // not stop the remaining handlers.
        host.Host.Ui.BackPressed.Subscribe(() => throw new InvalidOperationException("bad handler"));
        host.Host.Ui.BackPressed.Subscribe(() => backs++);

        if (key == Key.None) host.PressButton(GamepadButton.East);
        else host.PressKey(key);

        Assert.Equal(1, backs);
        Assert.Contains(host.LogLines, l => l.StartsWith("Exception in back handler"));
    }

    [Fact]
    public void Left_and_right_step_a_focused_slider_instead_of_moving_on()
    {
        Slider slider = null!;
        using var host = TestHost.ForScene(scene =>
            slider = scene.CreateCanvas("Canvas").CreateSlider("Volume", 0f, 10f, 5f, wholeNumbers: true));

        host.PressKey(Key.Down);
        // With whole numbers the value goes 5, 6, 7, 6, while the focus stays on the slider.
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        host.PressKey(Key.Left);

        Assert.Same(slider, host.Host.Ui.Focused);
        Assert.Equal(6f, slider.Value);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Space_confirms_in_menus_but_not_while_the_mouse_looks_around(bool lookCaptured, int expectedClicks)
    {
        using var host = Panel();
        host.PressKey(Key.Tab);
        // Set after Tab, as captured look would have kept Tab from focusing anything; only Space
        // is then under test.
        host.Host.Input.LookCaptured = lookCaptured;

        host.PressKey(Key.Space);

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void While_the_mouse_is_captured_for_play_keys_neither_focus_nor_press_buttons(Key key)
    {
        using var host = Panel();
        host.Host.Input.LookCaptured = true;

        // Down is among the keys so that a focus moved during capture would give the later presses
        // something to click.
        foreach (var k in new[] { key, Key.Down, key, key }) host.PressKey(k);
        Assert.Empty(clicks);
        Assert.Null(host.Host.Ui.Focused);

        host.Host.Input.LookCaptured = false;
        // This press only takes the focus, as the panel has no default button; the second one
        // clicks, hence a single entry.
        host.PressKey(key);
        host.PressKey(key);
        Assert.Single(clicks);
    }
}
