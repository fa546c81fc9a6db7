using System.Globalization;
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Strongbox.Game.Tests.Gameplay;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Pickups;
using Xunit.Abstractions;

namespace Strongbox.Game.Tests.Content.Levels;

/// <summary>
/// Everything a level asks the player to reach (enemy posts, secure points, pickups, hostages)
/// stands on the level's walkable map and can be walked to from where the player starts; for
/// a helicopter drop that is the landing. The levels of each mode are dealt to <see cref="ReachabilityShards"/>.
/// </summary>
[Trait("Speed", "Slow")]
public abstract class ReachabilityTests<TShard>(ITestOutputHelper output) : GameTest where TShard : IShard
{
    /// <summary>How far a point may sit from the map and still count as on it: a post or pickup beside cover.</summary>
    private const float OnMapReach = 1.2f;

    /// <summary>A secure point is met on entering its 3 m trigger, so its middle may lie under the thing secured.</summary>
    private const float SecureReach = 1.5f + 0.4f;

    public static TheoryData<int> Modes() => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_point_of_every_level_is_on_the_map_and_reachable_from_the_start(int mode)
    {
        var problems = new List<string>();
        var checkedByKind = new Dictionary<string, int>();
        for (var index = 0; index < GameModes.Find(mode)!.Levels; index++)
        {
            if (!Shard.Takes<TShard>(index)) continue;
            using var f = new GameplayFixture().Load(mode, index);
            var map = f.Engine.Navigation.Map;
            if (map is null)
            {
                problems.Add($"mode {mode} level {index}: no navigation map");
                continue;
            }
            var row = LevelTable.Row(mode, index)!;
            if (!map.TryNearestWalkable(row.Start, OnMapReach, out var start))
            {
                problems.Add($"mode {mode} level {index}: {(row.HelicopterDrop ? "landing" : "start")} {Show(row.Start)} is off the map");
                continue;
            }
            foreach (var (what, at, reach) in PointsOf(f, mode, index, row))
            {
                var kind = what.Split(' ')[0];
                checkedByKind[kind] = checkedByKind.GetValueOrDefault(kind) + 1;
                if (!map.TryNearestWalkable(at, reach, out var onMap))
                    problems.Add($"mode {mode} level {index}: {what} {Show(at)} is off the map");
                else if (!map.IsReachable(start, onMap))
                    problems.Add($"mode {mode} level {index}: {what} {Show(at)} cannot be reached from the start");
            }
        }
        output.WriteLine($"mode {mode}: checked " + string.Join(", ", checkedByKind.Select(k => $"{k.Value} {k.Key}")));
        foreach (var line in problems) output.WriteLine(line);
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static IEnumerable<(string What, Vector3 At, float Reach)> PointsOf(GameplayFixture f, int mode, int index, LevelRow row)
    {
        var root = f.Engine.Find(LevelRootName(mode, index))!;
        foreach (var npc in root.GetComponentsInChildren<NpcLogic>(includeInactive: true)) yield return ($"enemy post '{npc.Name}'", npc.Transform.Position, OnMapReach);
        foreach (var point in root.GetComponentsInChildren<SecurePoint>(includeInactive: true)) yield return ("secure point", point.Transform.Position, SecureReach);
        foreach (var cash in row.CashPickups) yield return ("cash pickup", cash, OnMapReach);
        foreach (var pickup in root.GetComponentsInChildren<WeaponPickup>(includeInactive: true)) yield return ("weapon pickup", pickup.Transform.Position, OnMapReach);
        foreach (var t in Descendants(root.Transform))
            if (t.GameObject.CompareTag(MissionObjectProps.HostageTag)) yield return ("hostage", t.Position, OnMapReach);
    }

    private static string LevelRootName(int mode, int index) => $"Mode {mode} Level {index + 1}";

    private static IEnumerable<Transform> Descendants(Transform t)
    {
        foreach (var child in t.Children)
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }

    private static string Show(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#}, {p.Z:0.#})");
}
