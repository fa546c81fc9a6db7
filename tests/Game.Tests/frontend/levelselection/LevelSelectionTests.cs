/*
 * Tests the level lists on a menu scene built by MenuFixture, where objects are found by list and
 * zero-based level index. Stored counts go in before Open, which brings them into range.
 */
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.LevelSelection;

public sealed class LevelSelectionTests : FrontEndTest
{
    private readonly MenuFixture menu = new();

    private void Open() => Start(menu.Build, SceneNames.MainMenu);

    // List index pairs with the mode buttons: modes 1, 4, 3, 2, 5.
    [Theory]
    [InlineData(null, 0, 1)]
    [InlineData(null, 4, 1)]
    [InlineData(16, 0, 15)]
    [InlineData(-4, 2, 1)]
    public void Each_list_opens_the_clamped_count_and_pulses_the_newest(int? stored, int list, int expected)
    {
        var key = WR_MainMenu.ModeOfButton(list).OpenCountKey;
        // A null case leaves the key unwritten, and opening the menu must then store 1 by itself.
        if (stored is { } value) store.SetInt(key, value);
        Open();

        Assert.Equal(expected, store.GetInt(key));
        foreach (var mode in GameModes.All) Assert.InRange(store.GetInt(mode.OpenCountKey), 1, mode.Levels);
        for (var i = 0; i < MenuFixture.ListLengths[list]; i++)
        {
            var button = host.Get($"Level{list}_{i}");
            // With 15 open, indices 0 to 14 can be pressed, 15 and up show their lock, and only
            // index 14 pulses.
            var open = i < expected;
            Assert.Equal(open, button.GetComponent<Button>()!.Interactable);
            Assert.Equal(!open, host.Get($"Level{list}_{i}Lock").ActiveSelf);
            Assert.Equal(i == expected - 1, button.GetComponent<ScaleTween>()!.Enabled);
        }
    }

    [Fact]
    public void A_level_button_hands_on_its_index_and_loads_the_shop_after_the_click()
    {
        // Nine open levels make index 7, the eighth button, pressable.
        store.SetInt(StoreKeys.Tank5, 9);
        Open();
        host.Click("Play");
        host.Click("ModeButton4");

        host.Click("Level4_7");

        Assert.Equal(7, run.CurrLevelIndex);
        Assert.Equal(0, run.CurrLevelIndex1);
        Assert.Equal(SceneNames.WeaponShop, ActiveScene);
    }

    [Fact]
    public void The_reported_level_number_goes_to_analytics_and_the_second_counter()
    {
        Open();

        menu.Levels.SelectAnalytics(8);

        Assert.Equal(8, run.CurrLevelIndex1);
        Assert.Equal(["level_started_LevelNumber_8"], analytics.Events);
    }

    [Fact]
    public void The_back_button_of_a_list_shows_the_mode_panel_again()
    {
        Open();
        host.Click("Play");
        host.Click("ModeButton4");
        host.Click("ModeBack");
        host.Click("Play");
        // The panel is switched off by hand, so the final check can pass only if the list's back
        // button switches it on.
        host.Get("ModePanel").SetActive(false);

        host.Click("LevelBack4");

        Assert.True(host.Get("ModePanel").ActiveSelf);
    }
}
