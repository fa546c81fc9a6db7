/*
 * Opens the options menu with Tab, alone or over the pause panel, and checks that keys and presses
 * reach only the topmost of the two. Most tests start from PausedUnderTheMenu, which pauses first
 * and then lays the menu on top. They then look at which panels are still up, the time scale and
 * the stored settings to see where the input went.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.Gui;
using Strongbox.Engine.UI;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>The options menu and the pause panel are one stack: the top one takes the keys and the pointer.</summary>
public sealed class OptionsMenuOverPauseTests : GameTest
{
    private const int PlainMode = 5, PlainLevel = 0;

    [Fact]
    public void Escape_over_the_options_menu_closes_it_and_opens_nothing_under_it()
    {
        using var f = new GameplayFixture().Play(PlainMode, PlainLevel);
        f.Host.Tap(Key.Tab);
        Assert.True(f.Player.MenuShown);

        f.Host.Tap(Key.Escape);

        Assert.False(f.Player.MenuShown);
        Assert.False(f.Shown("Paused Panel"));
        // Time still running shows that the same Escape did not also pause the game.
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void Over_the_pause_panel_each_escape_closes_the_top_one_and_the_clock_waits_for_both()
    {
        using var f = new GameplayFixture().Play(PlainMode, PlainLevel);
        f.Host.Click("Pause Button");
        f.Host.Tap(Key.Tab);
        // Read with both layers open. After the menu closes, two more seconds must leave it
        // exactly the same, as the pause panel alone still holds the clock.
        var paused = f.Timer.remainingTime;

        f.Host.Tap(Key.Escape);
        f.Host.RunFor(2f);
        Assert.False(f.Player.MenuShown);
        Assert.True(f.Shown("Paused Panel"));
        Assert.Equal(0f, f.TimeScale);
        Assert.Equal(paused, f.Timer.remainingTime);

        f.Host.Tap(Key.Escape);
        Assert.False(f.Shown("Paused Panel"));
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void A_click_where_the_pause_panel_and_the_options_menu_overlap_presses_only_the_menu()
    {
        using var f = PausedUnderTheMenu();
        var at = Centre(f, "Options Button");
        // Later commands are drawn over earlier ones, so the last button containing the point is
        // the one on top: the menu's "Wave Survival", not the pause panel's "Options Button".
        var top = f.Engine.Gui.Commands.Last(c => c.Kind == GuiCommandKind.Button && c.Rect.Contains(at));
        Assert.Equal("Wave Survival", top.Text);

        // Click by name refuses a covered button by throwing, so the press is then made at the
        // bare screen point, as a real pointer would.
        Assert.Throws<InvalidOperationException>(() => f.Host.Click("Options Button"));
        f.Host.PressAt(at);

        Assert.False(f.Shown("Options Screen"));
        // Game type 2 is wave survival, which shows that the press landed on the menu's button.
        Assert.Equal(2, f.Store.GetInt(StoreKeys.GameType));
    }

    [Fact]
    public void The_pause_panel_buttons_under_the_options_menu_do_nothing()
    {
        using var f = PausedUnderTheMenu();
        f.Host.PressAt(Centre(f, "Resume Button"));
        Assert.True(f.Shown("Paused Panel"));
        Assert.Equal(0f, f.TimeScale);

        f.Host.PressAt(Centre(f, "Main Menu Button"));
        // Gives a scene change a second to happen, so that staying in the gameplay scene means
        // something.
        f.Host.RunFor(1f);
        Assert.Equal(GameplayFixture.GamePlay, f.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void Keys_under_the_options_menu_do_not_reach_the_pause_panel()
    {
        using var f = PausedUnderTheMenu();
        var sound = f.Host.Get("Sound Toggle").GetComponent<Toggle>()!;
        var soundOn = sound.IsOn;

        // A mix of moves and Enters: if they reached the pause panel, they could flip the sound
        // toggle or resume the game.
        foreach (var key in new[] { Key.Enter, Key.Down, Key.Enter, Key.Right, Key.Enter }) f.Host.PressKey(key);

        Assert.Equal(soundOn, sound.IsOn);
        Assert.True(f.Shown("Paused Panel"));
        Assert.True(f.Player.MenuShown);
        Assert.Equal(0f, f.TimeScale);
    }

    /// <summary>
    /// The caller owns the returned fixture and disposes it. Pausing comes first, so the menu ends
    /// up on top.
    /// </summary>
    private static GameplayFixture PausedUnderTheMenu()
    {
        var f = new GameplayFixture().Play(PlainMode, PlainLevel);
        f.Host.Click("Pause Button");
        f.Host.Tap(Key.Tab);
        return f;
    }

    private static System.Numerics.Vector2 Centre(GameplayFixture f, string name) =>
        f.Host.Get(name).GetComponent<Button>()!.ScreenRect.Center;
}
