/*
 * Loads the front-end screens at run time and drives them with simulated keys and pad buttons,
 * checking that focus can reach each control and that the controls fit the window. The screen list
 * feeds both the focus theory and the window-size test, so a name added there is covered by both.
 * Each test opens its screen through OpenScreen, then reads the focused control or the control
 * rectangles from the running host. Focus is state that carries over from one press to the next,
 * so the tests clear or set it wherever a press has to start from a known place.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend;

/// <summary>Every menu screen driven by the keyboard alone and by the gamepad alone.</summary>
public sealed class MenuNavigationTests : SceneFlowTest
{
    /// <summary>
    /// A name added here must be one that Open can load, and its screen must have at least one
    /// reachable control, or the focus theory fails on its first check.
    /// </summary>
    private static readonly string[] ScreenNames =
    [
        SceneNames.MainMenu, MainMenuScene.ModesPreset, MainMenuScene.LevelsPreset, MainMenuScene.SettingsPreset, MainMenuScene.ExitPreset,
        SceneNames.WeaponShop, MissionSelectionScene.Name, MissionSelectionScene.ListPreset, StartUpScene.Name, StartUpScene.PrivacyPreset,
    ];

    public static TheoryData<string> Screens => new(ScreenNames);

    private UiSystem Ui => host.Host.Ui;

    /// <summary>
    /// The wait outlasts the two-second entry overlay of the mission selection screen, so its
    /// controls are examined after the overlay has gone.
    /// </summary>
    private void OpenScreen(string scene)
    {
        Open(scene);
        host.RunFor(2.5f);
    }

    /// <summary>
    /// Uses the text found under the control, and falls back to the object's name when there is no
    /// text or the text is empty, so a control without a caption still gets a readable entry.
    /// </summary>
    private string Label(Selectable control) =>
        control.GetComponentInChildren<Text>(true) is { Value.Length: > 0 } t ? t.Value : control.Name;

    [Fact]
    public void The_main_menu_starts_at_play_and_tab_visits_its_buttons_in_screen_order()
    {
        OpenScreen(SceneNames.MainMenu);
        host.PressKey(Key.Down);
        Assert.Equal("PLAY", Label(Ui.Focused!));

        var seen = new List<string> { Label(Ui.Focused!) };
        // Eight presses after the starting entry give the nine labels compared below.
        for (var i = 0; i < 8; i++) { host.PressKey(Key.Tab); seen.Add(Label(Ui.Focused!)); }

        Assert.Equal(new[] { "PLAY", "WATCH +100", "FREE BATTLE", "TRAINING", "STORE", "SETTINGS", "RATE US", "MORE GAMES", "EXIT" }, seen);
    }

    /// <summary>
    /// Tab and the right bumper must each give exactly the order that ReachableControls reports,
    /// starting with nothing focused. The d-pad need not keep that order, so it is tested by a
    /// search over the controls it can reach.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Keys_and_the_gamepad_each_reach_every_button_of_the_screen_in_screen_order(string scene)
    {
        OpenScreen(scene);
        var order = Ui.ReachableControls().ToList();
        Assert.NotEmpty(order);

        var byTab = new List<Selectable>();
        for (var i = 0; i < order.Count; i++) { host.PressKey(Key.Tab); byTab.Add(Ui.Focused!); }
        // Clearing the focus makes the bumper pass start from nothing, as the Tab pass did.
        // Otherwise its first press would move on from the last control Tab had reached.
        Ui.Focused = null;
        var byBumper = new List<Selectable>();
        for (var i = 0; i < order.Count; i++) { host.PressButton(GamepadButton.RightBumper); byBumper.Add(Ui.Focused!); }

        Assert.Equal(order, byTab);
        Assert.Equal(order, byBumper);

        // The d-pad alone, from the first item, gets everywhere too.
        Ui.Focused = null;
        host.PressButton(GamepadButton.DpadDown);
        Assert.Same(order[0], Ui.Focused);
        var reached = new HashSet<Selectable> { order[0] };
        // This is a breadth-first search: each control taken from the queue is tried in four
        // directions. HashSet.Add returns true only for a new control, so each one is queued once
        // and the loop ends even where the moves form a circle.
        var frontier = new Queue<Selectable>(reached);
        var pads = new[] { GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight };
        while (frontier.Count > 0)
        {
            var from = frontier.Dequeue();
            foreach (var pad in pads)
            {
                // The "or" joins the two button patterns, so the test reads as a slider and either
                // left or right. Up and down are still tried from a slider.
                if (from is Slider && pad is GamepadButton.DpadLeft or GamepadButton.DpadRight) continue;
                // The previous press may have moved the focus, so it is put back before each
                // direction is tried.
                Ui.Focused = from;
                host.PressButton(pad);
                if (Ui.Focused is { } to && reached.Add(to)) frontier.Enqueue(to);
            }
        }
        // Every place the screen started with a control is reached. On the shop the arrows also
        // flip the weapon on show, so its buy and select buttons take turns at one place.
        Assert.Empty(order.Select(Place).Except(reached.Select(Place)));
    }

    /// <summary>
    /// Rounding to whole pixels lets controls that share a spot compare equal: centres at 99.8 and
    /// 100.2 both give 100.
    /// </summary>
    private static (int X, int Y) Place(Selectable control) =>
        ((int)MathF.Round(control.ScreenRect.Center.X), (int)MathF.Round(control.ScreenRect.Center.Y));

    [Fact]
    public void Escape_closes_leave_strongbox_and_east_backs_out_of_the_modes()
    {
        OpenScreen(SceneNames.MainMenu);
        host.PressKey(Key.Escape);
        Assert.True(Shown("ExitDialog"));
        host.PressKey(Key.Escape);
        Assert.False(Shown("ExitDialog"));

        host.Click("PlayButton");
        Assert.True(Shown("Missons"));
        host.PressButton(GamepadButton.East);
        Assert.False(Shown("Missons"));
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    public void Every_control_of_every_screen_stays_inside_wide_and_square_windows(int width, int height)
    {
        var outside = new List<string>();
        foreach (var scene in ScreenNames)
        {
            // The size is set before each scene loads, so the screen is opened at the size it is
            // measured against.
            host.Pointer.ScreenSize = new System.Numerics.Vector2(width, height);
            OpenScreen(scene);
            foreach (var control in host.Host.FindAll<Selectable>().Where(c => c.IsInteractive))
            {
                var r = control.ScreenRect;
                // Half a pixel of overhang is allowed for rounding: in a 1024 wide window a right
                // edge of 1024.5 passes and 1024.6 is reported. Offenders are collected, so one
                // failure lists them for all the screens.
                if (r.X < -0.5f || r.Y < -0.5f || r.Right > width + 0.5f || r.Bottom > height + 0.5f) outside.Add($"{scene}: {control.Name} at {r}");
            }
        }
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }
}
