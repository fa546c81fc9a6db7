/*
 * Loads the gameplay scene with and without a chosen level. Without one, a notice replaces the
 * briefing, time stands still and a button leads to the main menu; with one, the briefing shows
 * and the notice stays away.
 */
using Strongbox.Game.Outcome;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Gameplay;

public sealed class NoLevelChosenTests : GameTest
{
    [Fact]
    public void Without_a_stored_mode_the_scene_says_so_once_and_offers_the_main_menu()
    {
        using var f = new GameplayFixture();
        f.Host.LoadScene(GameplayFixture.GamePlay);
        f.Host.RunFor(2f);

        Assert.True(f.Shown(NoLevelPanel.PanelName));
        Assert.False(f.Shown("Mission Panel"));
        Assert.Equal("No level was chosen. Pick a mode and a level from the main menu.", f.Label("No Level Text"));
        // After two seconds of frames the log must hold exactly one such line, so a notice
        // repeated each frame would fail.
        Assert.Single(f.Host.LogLines, l => l.Contains("No level was chosen", StringComparison.Ordinal));
        Assert.Equal(0f, f.TimeScale);

        f.Host.Click(NoLevelPanel.ButtonName);
        f.Host.Step();
        Assert.Equal(SceneNames.MainMenu, f.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void A_chosen_level_shows_its_briefing_and_no_notice()
    {
        // Load stops at the briefing, before the start button is pressed, so the mission panel is
        // still up.
        using var f = new GameplayFixture().Load(5, 0);
        Assert.True(f.Shown("Mission Panel"));
        Assert.False(f.Shown(NoLevelPanel.PanelName));
    }
}
