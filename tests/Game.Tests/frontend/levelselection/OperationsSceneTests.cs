/*
 * Follows the operations screens from the menu's free battle button to the gameplay scenes, by way
 * of a briefed mission or a direct deployment. Both tests begin with OpenOperations, which waits
 * out the entry overlay, and end by checking the scene reached and the mode and level index handed
 * on.
 */
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.LevelSelection;

public sealed class OperationsSceneTests : SceneFlowTest
{
    private void OpenOperations()
    {
        Open(SceneNames.MainMenu);
        host.Click("FreeBattleButton");
        Assert.Equal(MissionSelectionScene.Name, Active);
        // The entry overlay takes two seconds, then leaves with the status pill.
        host.RunFor(2.1f);
        Assert.False(Shown("AdLoadingPanel"));
        Assert.False(Shown("Status"));
    }

    [Fact]
    public void Mission_1_goes_through_the_operator_and_briefing_into_the_gold_train()
    {
        OpenOperations();
        host.Click("MissionsEntry");
        Assert.False(host.Get("Mission2").GetComponent<Strongbox.Engine.UI.Button>()!.Interactable);
        host.Click("Mission1");
        Assert.Equal(PlayerSelectionScene.Name, Active);
        host.RunFor(4.1f);
        host.Click("PlayerNext");
        Assert.Equal(MissionOneScene.Name, Active);
        host.Step();

        host.Click("StartMission");

        Assert.Equal(SceneNames.GamePlay, Active);
        Assert.Equal(1, store.GetInt(StoreKeys.Mode));
        Assert.Equal(0, run.CurrLevelIndex);
    }

    [Fact]
    public void Free_battle_deploys_for_ten_seconds_and_back_returns_to_the_menu()
    {
        OpenOperations();
        host.Click("MissionBack");
        Assert.Equal(SceneNames.MainMenu, Active);

        host.Click("FreeBattleButton");
        // Coming back to the screen brings a fresh load, so the overlay is waited out again before
        // the entry is clicked.
        host.RunFor(2.1f);
        host.Click("FreeBattleEntry");
        Assert.True(Shown("MainLoading"));
        // Mode and level are already stored while the loading panel is up, before the scene
        // changes.
        Assert.Equal(2, store.GetInt(StoreKeys.Mode));
        Assert.Equal(10, run.CurrLevelIndex);
        // The two waits close in on ten seconds: at 9.8 the selection screen is still active, and
        // at 10.1 gameplay has loaded.
        host.RunFor(9.8f);
        Assert.Equal(MissionSelectionScene.Name, Active);
        host.RunFor(0.3f);
        Assert.Equal(SceneNames.GamePlayPlain, Active);
    }
}
