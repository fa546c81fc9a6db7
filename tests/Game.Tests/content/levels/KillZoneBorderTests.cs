using System.Globalization;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Strongbox.Game.Tests.Gameplay;
using Xunit.Abstractions;

namespace Strongbox.Game.Tests.Content.Levels;

/// <summary>
/// Every level as loaded: no floor the player can walk to lies a step, or a standing jump,
/// from a kill zone unless a railing, fence or wall stands between or boards cover the zone.
/// The levels of each mode are dealt to <see cref="KillZoneBorderShards"/>.
/// </summary>
[Trait("Speed", "Slow")]
public abstract class KillZoneBorderTests<TShard>(ITestOutputHelper output) : GameTest where TShard : IShard
{
    private const int ShownPerLevel = 12;

    public static TheoryData<int> Modes() => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Modes))]
    public void No_floor_of_any_level_is_a_step_from_a_kill_zone_without_a_barrier(int mode)
    {
        var problems = new List<string>();
        var zonesSeen = 0;
        for (var index = 0; index < GameModes.Find(mode)!.Levels; index++)
        {
            if (!Shard.Takes<TShard>(index)) continue;
            using var f = new GameplayFixture().Load(mode, index);
            var row = LevelTable.Row(mode, index)!;
            var map = KillZoneBorders.RawMap(f.Engine, LevelNavigation.SettingsFor(row.Zone));
            zonesSeen += KillZoneBorders.KillZones(f.Engine).Count;
            var faults = KillZoneBorders.Find(f.Engine, map, row.Start);
            if (faults.Count == 0) continue;
            var cells = faults.Select(x => x.Cell).Distinct().Count();
            problems.Add($"mode {mode} level {index}: {cells} cells a step from a kill zone, e.g. "
                + string.Join("; ", faults.Take(ShownPerLevel).Select(Show)));
        }
        output.WriteLine($"mode {mode}: {zonesSeen} kill zones looked at");
        foreach (var line in problems) output.WriteLine(line);
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static string Show(KillZoneBorders.Fault f) => string.Create(CultureInfo.InvariantCulture,
        $"({f.Cell.X:0.0}, {f.Cell.Y:0.0}, {f.Cell.Z:0.0}) {(f.Jumping ? "jumping" : "stepping")} toward ({f.Direction.X:0.#}, {f.Direction.Z:0.#})");
}
