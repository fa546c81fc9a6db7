using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Tests.Frontend;

/// <summary>A first run played only through clicks and the kit's own damage path, from launch to a won level and back to the menu.</summary>
[Trait("Speed", "Slow")]
public sealed class FullRunTests : SceneFlowTest
{
    [Fact]
    public void Fresh_store_to_a_won_mixed_level_then_next_then_the_main_menu()
    {
        host.Host.LoadSceneNow(SceneNames.StartUpPosition);
        host.Step();
        host.Click("AcceptButton");
        RunUntilScene(SceneNames.MainMenu, 17f);
        host.Step();

        host.Click("PlayButton");
        host.Click("ModeButton4");
        host.Click("LaunchMission");
        host.Click(LevelListBuilder.ButtonName(5, 1));
        Assert.Equal(SceneNames.WeaponShop, Active);
        host.Step();
        host.Click("SelectButton");
        RunUntilScene(SceneNames.GamePlay, 11f);
        host.Step();
        Assert.Equal(5, store.GetInt(StoreKeys.Mode));
        Assert.Equal(0, run.CurrLevelIndex);
        Assert.Equal(2, run.weaponIndex);

        // First play: the tutorial runs over the frozen game and asks for the pause button on the way.
        host.Click("Start Button");
        host.RunFor(5f);
        host.Click("Pause Button");
        host.RunUntil(() => store.GetInt(StoreKeys.Tutorial) == 1, 30f);

        host.RunUntil(() => WinByHeadShots(), 60f, 0.1f);
        Assert.True(store.GetInt(StoreKeys.LevelScore) > 0);
        Assert.Equal(2, store.GetInt(StoreKeys.Tank5));

        var loads = host.Host.Scenes.LoadCount;
        host.Click("Next Button");
        host.RunUntil(() => host.Host.Scenes.LoadCount > loads, 2f);
        host.Step();
        Assert.Equal(SceneNames.GamePlay, Active);
        Assert.Equal(1, run.CurrLevelIndex);

        host.Click("Start Button");
        host.Click("Pause Button");
        host.Click("Main Menu Button");
        RunUntilScene(SceneNames.MainMenu, 1f);
        host.Step();
        host.Click("PlayButton");
        host.Click("ModeButton4");
        host.Click("LaunchMission");
        Assert.True(host.Get(LevelListBuilder.ButtonName(5, 2)).GetComponent<Button>()!.Interactable);
        Assert.False(host.Get(LevelListBuilder.ButtonName(5, 3)).GetComponent<Button>()!.Interactable);
    }

    // One step of play: every standing enemy of the level takes a player's head shot; true once the success dialog is up.
    private bool WinByHeadShots()
    {
        if (host.Get("Success Panel").ActiveInHierarchy) return true;
        var player = host.Host.FindWithTag("Player")!;
        foreach (var npc in host.Host.FindAll<NpcDamage>().Where(n => !n.IsDead && n.GameObject.ActiveInHierarchy))
        {
            var head = npc.GetComponentsInChildren<NpcBodyPart>().First(p => p.IsHead);
            var from = head.Transform.Position + new Vector3(0f, 0f, -3f);
            head.ApplyDamage(new DamageInfo(500f, Vector3.UnitZ, from, player, true, false));
        }
        return false;
    }
}
