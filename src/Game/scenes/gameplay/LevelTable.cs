using System.Numerics;
using Strongbox.Game.Mission;
using Strongbox.Game.State;

namespace Strongbox.Game.Scenes.Gameplay;

/// <summary>
/// Every mission of the five modes as data: a level is a row. The rows are built from a few
/// rules so each mode ramps up, and every level mixes kill and secure objectives the same way.
/// </summary>
public static class LevelTable
{
    private static readonly LevelPlan[][] Rows = BuildAll();

    /// <summary>The row of a mode (1 to 5) and level index, or null where there is none.</summary>
    public static LevelPlan? Find(int mode, int index) =>
        mode is >= 1 and <= 5 && index >= 0 && index < Rows[mode - 1].Length ? Rows[mode - 1][index] : null;

    /// <summary>The rows of a mode in level order.</summary>
    public static IReadOnlyList<LevelPlan> Of(int mode) => Rows[mode - 1];

    public static Zone ZoneOf(int mode, int index) => mode switch
    {
        1 => Zone.GoldTrain,
        2 => Zone.GangsterZone,
        3 => Zone.TribalArea,
        4 => Zone.TrainStation,
        _ => Zones.ForMixed(index),
    };

    private static LevelPlan[][] BuildAll()
    {
        var all = new LevelPlan[GameModes.All.Count][];
        foreach (var mode in GameModes.All)
        {
            all[mode.Number - 1] = new LevelPlan[mode.Levels];
            for (var i = 0; i < mode.Levels; i++) all[mode.Number - 1][i] = Row(mode.Number, i);
        }
        return all;
    }

    // Four shapes of mission in turn: clear the area; clear it and beat the reinforcements;
    // reach the drop point, then clear; clear, then reach the drop point.
    private static ObjectiveTypes[] ObjectivesFor(int index) => (index % 4) switch
    {
        0 => [ObjectiveTypes.Kill],
        1 => [ObjectiveTypes.Kill, ObjectiveTypes.Kill],
        2 => [ObjectiveTypes.Secure, ObjectiveTypes.Kill],
        _ => [ObjectiveTypes.Kill, ObjectiveTypes.Secure],
    };

    private static LevelPlan Row(int mode, int index)
    {
        var enemies = Math.Min(3 + index % 3 + index / 6, 8);
        var spawns = new Vector3[enemies];
        for (var e = 0; e < enemies; e++)
        {
            // A loose arc in front of the start, deeper for later levels.
            var across = (e - (enemies - 1) / 2f) * 4.5f;
            var depth = 14f + (e % 3) * 5f + index % 5;
            spawns[e] = new Vector3(across, 0f, depth);
        }
        var side = index % 2 == 0 ? 1f : -1f;
        return new LevelPlan(
            Mode: mode,
            Index: index,
            Zone: ZoneOf(mode, index),
            Start: new Vector3(side * (index % 3) * 3f, 0f, -18f),
            StartYaw: 0f,
            Enemies: enemies,
            TimeLimit: 150 + 15 * index + 10 * enemies,
            Objectives: ObjectivesFor(index),
            SpawnPoints: spawns,
            SecondWave: Math.Max(2, enemies / 2),
            SecurePoint: new Vector3(-side * 16f, 0f, 4f + index % 4 * 3f),
            KillZone: new Vector3(side * 34f, -0.4f, 0f),
            KillZoneSize: new Vector3(10f, 2f, 60f));
    }
}
