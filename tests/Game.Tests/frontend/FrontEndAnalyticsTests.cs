/*
 * Clicks controls in the menu and shop fixtures and compares the recorded analytics events with
 * the expected list. Each case starts its own host through the base class, so no events carry over
 * from another case.
 */
using Strongbox.Game.State;
using Strongbox.Game.Tests.Frontend.Shop;

namespace Strongbox.Game.Tests.Frontend;

public sealed class FrontEndAnalyticsTests : FrontEndTest
{
    [Theory]
    [InlineData("Play", "level_started_mainmenu__play")]
    [InlineData("Rate", "level_started_MainMenu_RateUs")]
    [InlineData("More", "level_started_MainMenu_More")]
    [InlineData("Exit", "level_started_Exit_MainMenu")]
    [InlineData("Exit,Yes", "level_started_Exit_MainMenu,level_started_Exit_Yes")]
    [InlineData("Exit,No", "level_started_Exit_MainMenu,level_started_Exit_No")]
    [InlineData("Play,ModeButton4,LevelBack4", "level_started_mainmenu__play,level_started_LevelBackbtn_LevelSelection")]
    public void Main_menu_controls_report_their_events(string clicks, string events)
    {
        Start(new MenuFixture().Build, SceneNames.MainMenu);

        foreach (var control in clicks.Split(',')) host.Click(control);

        // The whole sequence is compared, so an extra, missing or reordered event fails. Play,
        // ModeButton4, LevelBack4 makes three clicks but expects two events, which means that
        // choosing a mode must report nothing.
        Assert.Equal(events.Split(','), analytics.Events);
    }

    [Theory]
    [InlineData("Select", "level_started_weapon__Select")]
    [InlineData("Back", "level_started_WeaponSelection_Back")]
    public void Weapon_shop_controls_report_their_events(string control, string expected)
    {
        Start(new ShopFixture().Build, SceneNames.WeaponShop);

        host.Click(control);

        Assert.Equal([expected], analytics.Events);
    }
}
