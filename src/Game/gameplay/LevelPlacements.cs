using System.Numerics;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Rows = Strongbox.Game.Content.Levels.LevelTable;

namespace Strongbox.Game.Gameplay;

/// <summary>
/// The level table's rows as the gameplay scene places them: positions relative to the zone,
/// one post per enemy, and the spot of the objective that is not a kill.
/// </summary>
public static class LevelPlacements
{
    private static readonly LevelPlacement[][] Plans = BuildAll();

    /// <summary>The plan of a mode (1 to 5) and level index, or null where there is none.</summary>
    public static LevelPlacement? Find(int mode, int index) =>
        mode is >= 1 and <= 5 && index >= 0 && index < Plans[mode - 1].Length ? Plans[mode - 1][index] : null;

    /// <summary>The plans of a mode in level order.</summary>
    public static IReadOnlyList<LevelPlacement> Of(int mode) => Plans[mode - 1];

    private static LevelPlacement[][] BuildAll()
    {
        var all = new LevelPlacement[GameModes.All.Count][];
        foreach (var mode in GameModes.All)
        {
            all[mode.Number - 1] = new LevelPlacement[mode.Levels];
            for (var i = 0; i < mode.Levels; i++)
                all[mode.Number - 1][i] = Plan(Rows.Row(mode.Number, i) ?? throw new InvalidOperationException($"The level table has no row for mode {mode.Number}, level {i}."));
        }
        return all;
    }

    private static LevelPlacement Plan(Strongbox.Game.Content.Levels.LevelRow row)
    {
        var origin = Zones.Position(row.Zone);
        var posts = row.EnemySpawns.Length == 0 ? [row.Start + new Vector3(0f, 0f, 15f)] : row.EnemySpawns;
        var spawns = new Vector3[row.Enemies];
        for (var e = 0; e < spawns.Length; e++)
        {
            // More enemies than posts: the extra ones stand a little aside of a post.
            var round = e / posts.Length;
            spawns[e] = posts[e % posts.Length] - origin + new Vector3(round * 1.5f, 0f, round * 1.5f);
        }
        var other = row.Objectives.FirstOrDefault(o => o.Kind != ObjectiveTypes.Kill);
        var spot = other?.Where is { } where ? where - origin : Vector3.Zero;
        var side = row.Index % 2 == 0 ? 1f : -1f;
        return new LevelPlacement(
            Mode: row.Mode,
            Index: row.Index,
            Zone: row.Zone,
            Start: row.Start - origin,
            StartYaw: row.StartYaw,
            Enemies: row.Enemies,
            TimeLimit: row.TimeLimit,
            Objectives: [.. row.Objectives.Select(o => o.Kind)],
            SpawnPoints: spawns,
            SecondWave: Math.Max(2, row.Enemies / 2),
            SecurePoint: spot,
            KillZone: new Vector3(side * 70f, -0.4f, 0f),
            KillZoneSize: new Vector3(10f, 2f, 60f),
            Extraction: Content.Levels.ZoneLayouts.For(row.Zone).ExtractAt);
    }
}
