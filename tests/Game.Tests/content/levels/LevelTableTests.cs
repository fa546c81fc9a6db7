/*
 * Checks the level table as plain data, reading it directly with no scene loaded. The tests share
 * no state, so their order does not matter. Between them they tie each row to its mode and index,
 * its objectives to its spawns, and its enemy count and time limit to the rows before it.
 * Helicopter rows get extra checks on their position and on the space around the landing.
 */
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Tests.Content.Levels;

public sealed class LevelTableTests
{
    [Theory]
    [InlineData(1, 15)]
    [InlineData(2, 15)]
    [InlineData(3, 10)]
    [InlineData(4, 10)]
    [InlineData(5, 35)]
    public void Each_mode_has_one_row_per_level_index_in_the_right_zone(int mode, int levels)
    {
        var rows = LevelTable.ForMode(mode);

        Assert.Equal(levels, LevelTable.CountFor(mode));
        // Comparing in order catches a gap, a duplicate and a misplaced row alike: mode 3 must
        // give exactly 0 to 9.
        Assert.Equal(Enumerable.Range(0, levels), rows.Select(r => r.Index));
        foreach (var row in rows)
        {
            // Mode 5 takes the default arm, where the zone depends on the row's index and not on
            // the mode.
            var expected = mode switch { 1 => Zone.GoldTrain, 2 => Zone.GangsterZone, 3 => Zone.TribalArea, 4 => Zone.TrainStation, _ => Zones.ForMixed(row.Index) };
            Assert.Equal(expected, row.Zone);
        }
    }

    [Fact]
    public void Every_row_can_be_won_by_what_its_objectives_name()
    {
        foreach (var row in LevelTable.All)
        {
            var where = $"mode {row.Mode} level {row.Index}";
            Assert.True(row.Objectives.Length > 0, where);
            // There may be more posts than enemies, but never fewer.
            Assert.True(row.Enemies > 0 && row.EnemySpawns.Length >= row.Enemies, where);
            // The first objective counts with the level's enemy number, later kills with their own; both must match the spawns.
            Assert.Equal(row.Enemies, row.Objectives.Where(o => o.Kind == ObjectiveTypes.Kill).Sum(o => o.Count));
            foreach (var o in row.Objectives.Where(o => o.Kind != ObjectiveTypes.Kill))
                Assert.True(o.Count == 1 && o.Where is not null && o.Target.Length > 0, where);
            // Value can be read because the loop above has shown that Where is set on each
            // objective that is not a kill. The positions must also match in order.
            Assert.Equal(row.Objectives.Where(o => o.Kind == ObjectiveTypes.Secure).Select(o => o.Where!.Value), row.MissionObjects);
            Assert.True(row.TimeLimit > 0, where);
            Assert.Equal(row.HelicopterDrop, row.HelicopterPosition is not null);
            Assert.NotEmpty(row.CashPickups);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Difficulty_rises_across_a_mode(int mode)
    {
        var rows = LevelTable.ForMode(mode);
        for (var i = 1; i < rows.Length; i++)
        {
            Assert.True(rows[i].Enemies >= rows[i - 1].Enemies, $"enemies fall at level {i}");
            // Neighbouring levels may have equal enemy counts, but the time limit must strictly
            // grow. Equal counts all the way would pass this loop, so the first and last rows are
            // compared after it.
            Assert.True(rows[i].TimeLimit > rows[i - 1].TimeLimit, $"time limit does not rise at level {i}");
        }
        Assert.True(rows[^1].Enemies > rows[0].Enemies);
        Assert.Equal(LevelTable.TimeLimits(mode), rows.Select(r => r.TimeLimit));
        Assert.Equal(LevelTable.EnemyCounts(mode), rows.Select(r => r.Enemies));
    }

    [Fact]
    public void The_third_gold_train_level_and_others_drop_from_a_helicopter()
    {
        Assert.True(LevelTable.Row(1, 2)!.HelicopterDrop);
        Assert.Contains(LevelTable.All, r => r.HelicopterDrop && !(r.Mode == 1 && r.Index == 2));
        // An unknown mode gives null or zero and does not throw.
        Assert.Null(LevelTable.Row(6, 0));
        Assert.Equal(0, LevelTable.CountFor(0));
    }

    [Fact]
    public void No_enemy_post_waits_at_a_helicopter_landing()
    {
        foreach (var row in LevelTable.All.Where(r => r.HelicopterDrop))
            Assert.All(row.EnemySpawns, post =>
                Assert.True(System.Numerics.Vector3.Distance(post, row.Start) >= LevelTable.DropClearance,
                    $"mode {row.Mode} level {row.Index}: a post {System.Numerics.Vector3.Distance(post, row.Start):F1} m from the landing"));
    }
}
