using Strongbox.Game.Mission;
using Strongbox.Game.Scenes.Gameplay;
using Strongbox.Game.Scenes.Levels;
using Strongbox.Game.Scenes.Setpieces;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>Plays a mission the way a player meets its objectives: shoots what is to be killed, walks onto what is to be secured.</summary>
public static class MissionDriver
{
    /// <summary>Meets every objective of the running level in turn, then waits for the success dialog.</summary>
    public static void Win(GameplayFixture f)
    {
        TakeControl(f);
        var level = f.Objectives.AllObjectives[GlobalIndex()];
        for (var step = 0; step < level.All.Length; step++)
        {
            // The next objective's things show once the fade has covered the screen.
            f.Host.RunUntil(() => f.Objectives.Progress == step && !f.Shown("Objective Fade"), 10f);
            if (level.All[step].type == ObjectiveTypes.Kill)
                foreach (var npc in f.LivingEnemies()) f.HeadShot(npc);
            else
                Secure(f, level.All[step].AsociatedObjects[0].AObject!.GetComponent<SecurePoint>()!);
        }
        f.Host.RunUntil(() => f.Shown("Success Panel"), 20f, 1f / 30f);
    }

    /// <summary>
    /// Levels that open on a story or a helicopter drop hold the playable rig back: skip the
    /// story, or ride the drop down until the rig lands.
    /// </summary>
    public static void TakeControl(GameplayFixture f)
    {
        if (f.Engine.FindIncludingInactive(StoryCutScene.SkipName) is { ActiveInHierarchy: true }) f.Host.Click(StoryCutScene.SkipName);
        var row = LevelTable.Row(f.Store.GetInt(Strongbox.Game.State.StoreKeys.Mode), GlobalIndex());
        if (row is { HelicopterDrop: true })
        {
            // The rig steps aside for the fall and comes back at the landing marker.
            f.Host.RunUntil(() => f.Engine.FindWithTag("Player") is null, 60f, 1f / 30f);
            f.Host.RunUntil(() => f.Engine.FindWithTag("Player") is not null, 90f, 1f / 30f);
        }
        f.Host.RunUntil(() => f.Engine.FindWithTag("Player") is not null, 60f, 1f / 30f);
    }

    /// <summary>Walks the player onto the point and lets physics see it.</summary>
    public static void Secure(GameplayFixture f, SecurePoint point)
    {
        f.Player.Transform.Position = point.Transform.Position;
        f.Host.RunUntil(() => point.Secured, 2f);
    }

    private static int GlobalIndex() => Strongbox.Game.State.GlobalScripts.CurrLevelIndex;
}
