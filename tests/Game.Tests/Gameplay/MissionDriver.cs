using Strongbox.Game.Mission;
using Strongbox.Game.Scenes.Gameplay;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>Plays a mission the way a player meets its objectives: shoots what is to be killed, walks onto what is to be secured.</summary>
public static class MissionDriver
{
    /// <summary>Meets every objective of the running level in turn, then waits for the success dialog.</summary>
    public static void Win(GameplayFixture f)
    {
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

    /// <summary>Walks the player onto the point and lets physics see it.</summary>
    public static void Secure(GameplayFixture f, SecurePoint point)
    {
        f.Player.Transform.Position = point.Transform.Position;
        f.Host.RunUntil(() => point.Secured, 2f);
    }

    private static int GlobalIndex() => Strongbox.Game.State.GlobalScripts.CurrLevelIndex;
}
