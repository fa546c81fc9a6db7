/*
 * Checks that levels hold the right number of ammunition crates and that the player can walk to
 * them. Both tests go through Problems, which loads one level in its own fixture and returns each
 * failure as a line of text, so an empty list is a pass. The theory pins some levels with counts
 * written by hand; the slow test covers the whole level table with counts derived from each row's
 * enemies.
 */
using System.Numerics;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Pickups;
using Xunit.Abstractions;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>Levels with more than eight enemies have ammunition crates on walkable ground the start leads to.</summary>
public sealed class AmmoCratesTests(ITestOutputHelper output) : GameTest
{
    /// <summary>
    /// The pack count tells crates from the single packs that fallen enemies drop, which are
    /// AmmoSupply objects too.
    /// </summary>
    private const int CratePacks = 3;

    [Theory]
    [InlineData(1, 10, 0)]   // 8 enemies: none
    [InlineData(1, 11, 1)]   // 9 on the train roofs
    [InlineData(2, 14, 2)]   // 12 in the gangster zone
    [InlineData(3, 8, 1)]    // 10 in the tribal area
    [InlineData(4, 9, 2)]    // 12 at the station
    public void Crowded_levels_get_crates_on_the_walkable_map(int mode, int level, int crates) =>
        Assert.Empty(Problems(mode, level, crates));

    [Fact]
    [Trait("Speed", "Slow")]
    public void Every_level_has_its_crates_and_each_can_be_walked_to_from_the_start()
    {
        var problems = new List<string>();
        // Expected crates follow the enemy count: 8 gives none, 9 to 11 give one, 12 or more give
        // two.
        foreach (var row in LevelTable.All)
            problems.AddRange(Problems(row.Mode, row.Index, row.Enemies > 8 ? (row.Enemies >= 12 ? 2 : 1) : 0));
        // Written out before the assertion, whose message may shorten a long list.
        foreach (var p in problems) output.WriteLine(p);
        Assert.Empty(problems);
    }

    private static List<string> Problems(int mode, int level, int expected)
    {
        using var f = new GameplayFixture().Load(mode, level);
        f.Host.Step();
        var where = $"mode {mode} level {level}";
        var problems = new List<string>();
        var crates = f.Engine.FindAll<AmmoSupply>().Where(s => s.Packs == CratePacks).ToList();
        if (crates.Count != expected) problems.Add($"{where}: {crates.Count} crates, {expected} wanted");
        var map = f.Engine.Navigation.Map;
        var start = LevelTable.Row(mode, level)!.Start;
        foreach (var crate in crates)
        {
            var at = crate.Transform.Position;
            // A missing map counts as not walkable, so the reachability check below runs only with
            // a map and a walkable crate.
            if (map is null || !map.IsWalkable(at)) problems.Add($"{where}: crate at {at} is not on a walkable cell");
            else if (!map.IsReachable(start, at)) problems.Add($"{where}: crate at {at} cannot be walked to from the start");
        }
        return problems;
    }
}
