using Strongbox.Game.Content.Levels;
using Strongbox.Game.Mission;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>Plays a mission the way a player meets its objectives: shoots what is to be killed, walks onto what is to be secured.</summary>
public static class MissionDriver
{
    /// <summary>Meets every objective of the running level in turn, then waits for the success dialog.</summary>
    public static void Win(GameplayFixture f)
    {
        TakeControl(f);
        var level = f.Objectives.AllObjectives[GlobalIndex(f)];
        for (var step = 0; step < level.All.Length; step++)
        {
            // The next objective's things show once the fade has covered the screen.
            f.Host.RunUntil(() => f.Objectives.Progress == step && !f.Shown("Objective Fade"), 10f);
            if (level.All[step].type == ObjectiveTypes.Kill)
                foreach (var npc in f.LivingEnemies()) f.HeadShot(npc);
            else if (level.All[step].type == ObjectiveTypes.Rescue)
                Rescue(f, level.All[step].AsociatedObjects[0].AObject!.GetComponent<ExtractionPoint>()!);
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
        var row = LevelTable.Row(f.Store.GetInt(Strongbox.Game.State.StoreKeys.Mode), GlobalIndex(f));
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

    /// <summary>Walks up to the hostage, then back to the extraction point at a walking pace so it keeps up.</summary>
    public static void Rescue(GameplayFixture f, ExtractionPoint extraction)
    {
        var hostage = extraction.hostage!;
        f.Player.Transform.Position = hostage.Transform.Position + new System.Numerics.Vector3(1f, 0f, 0f);
        f.Host.RunUntil(() => hostage.Following, 2f);
        // Round the walls, as a player would go: along the walkable map the hostage follows on.
        var route = new List<System.Numerics.Vector3>();
        if (f.Engine.Navigation.Map?.TryFindPath(f.Player.Transform.Position, extraction.Transform.Position, route) != true)
            route = [extraction.Transform.Position];
        foreach (var corner in route) Walk(f, corner);
        f.Host.RunUntil(() => extraction.Reached, 20f);
    }

    /// <summary>
    /// Moves the player in a straight line at walking pace, a frame at a time, height included,
    /// so a walk along map corners climbs where the map climbs.
    /// </summary>
    public static void Walk(GameplayFixture f, System.Numerics.Vector3 to, float speed = 4f)
    {
        const float frame = 1f / 30f;
        var here = f.Player.Transform.Position;
        for (var guard = 0; guard < 30 * 120; guard++)
        {
            var d = to - here;
            if (d.Length() < 0.3f) return;
            here += d * MathF.Min(1f, speed * frame / d.Length());
            f.Player.Transform.Position = here;
            f.Host.Step(frame);
        }
    }

    private static int GlobalIndex(GameplayFixture f) => f.Run.CurrLevelIndex;
}
