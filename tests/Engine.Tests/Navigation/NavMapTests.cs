/*
 * Exercises a navigation map built from the shared fixture scene: path finding, reachability,
 * walkability, snapping to the map and allocation. Every test makes its own host and disposes it
 * on leaving, then builds the map from that host before asking it anything, so no state passes
 * between tests. Expected places and sizes come from NavFixture, so a change to its layout moves
 * the numbers checked here.
 */
using System.Numerics;
using Strongbox.Engine.Navigation;

namespace Strongbox.Engine.Tests.Navigation;

public sealed class NavMapTests
{
    [Fact]
    public void A_path_past_a_wall_goes_round_through_the_gap_and_every_leg_stays_on_the_map()
    {
        using var host = NavFixture.Host();
        var map = NavFixture.BuildMap(host);
        var path = new List<Vector3>();

        Assert.True(map.TryFindPath(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f), path));

        // Start and goal both have X = 0, so a corner beyond the start of the gap shows the path
        // really went sideways.
        Assert.Contains(path, p => p.X > NavFixture.GapStartX);
        for (var i = 1; i < path.Count; i++) Assert.True(map.HasLineOfWalk(path[i - 1], path[i]), $"leg {i} leaves the map");
        // The straight line must be refused, or the leg checks above would also pass with a
        // HasLineOfWalk that accepts everything.
        Assert.False(map.HasLineOfWalk(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f)));
        // Corners only: string pulling leaves a handful of points, not one per cell.
        Assert.InRange(path.Count, 3, 8);
    }

    [Fact]
    public void Stairs_reach_the_platform_and_a_platform_without_a_way_up_is_unreachable()
    {
        using var host = NavFixture.Host();
        var map = NavFixture.BuildMap(host);
        var path = new List<Vector3>();

        Assert.True(map.TryFindPath(Vector3.Zero, NavFixture.StairPlatform, path));
        Assert.Equal(NavFixture.StairPlatform.Y, path[^1].Y, 2);
        // Standing room and connection are separate questions: the lone platform has walkable
        // cells, but none of them joins the ground.
        Assert.True(map.IsWalkable(NavFixture.LonePlatform));
        Assert.False(map.IsReachable(Vector3.Zero, NavFixture.LonePlatform));
        Assert.False(map.TryFindPath(Vector3.Zero, NavFixture.LonePlatform, path));
        // The list still held the stair path from the successful query, so this shows that a
        // failed query empties it.
        Assert.Empty(path);
    }

    [Fact]
    public void A_blocked_trigger_and_a_margin_round_it_are_not_walkable_and_paths_go_round()
    {
        using var host = NavFixture.Host();
        var map = NavFixture.BuildMap(host);
        var path = new List<Vector3>();

        Assert.False(map.IsWalkable(NavFixture.KillZoneCentre));
        // 0.5 m outside the zone's 6 x 2 m footprint is still inside the margin.
        Assert.False(map.IsWalkable(NavFixture.KillZoneCentre + new Vector3(0f, 0f, 1.5f)));
        // The zone reaches 1 m from its centre along Z, so this point is 2 m outside it and clear
        // of the margin.
        Assert.True(map.IsWalkable(NavFixture.KillZoneCentre + new Vector3(0f, 0f, 3f)));

        Assert.True(map.TryFindPath(new Vector3(0f, 0f, -8f), new Vector3(0f, 0f, -2f), path));
        // Corners can lie outside the zone while the leg between them crosses it, so each leg is
        // sampled at steps of a fiftieth of its length.
        for (var i = 1; i < path.Count; i++)
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(path[i - 1], path[i], t);
                // The zone is centred on Z = -5 with half sizes 3 and 1 m; the box tested here is
                // 0.4 m larger on each side, so a path hugging the zone fails too.
                Assert.False(MathF.Abs(p.X) < 3.4f && MathF.Abs(p.Z + 5f) < 1.4f, $"path passes through the kill zone at {p}");
            }
    }

    [Fact]
    public void Floors_stacked_in_one_column_are_separate_cells_joined_by_the_ramp()
    {
        using var host = NavFixture.Host();
        var map = NavFixture.BuildMap(host);
        var path = new List<Vector3>();

        Assert.True(map.IsWalkable(NavFixture.UnderDeck));
        Assert.True(map.IsWalkable(NavFixture.DeckMiddle));
        Assert.True(map.TryFindPath(NavFixture.UnderDeck, NavFixture.DeckMiddle, path));
        Assert.Equal(NavFixture.DeckTop, path[^1].Y, 2);
        // Up the ramp east of the deck, not straight up through it.
        Assert.Contains(path, p => p.X > 4f);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(43f, true)]    // just inside the 45 degree limit
    [InlineData(47f, false)]   // just past it
    [InlineData(60f, false)]
    public void A_ramp_is_walked_up_only_within_the_slope_limit(float degrees, bool reachable)
    {
        using var host = NavFixture.Host(degrees);
        var map = NavFixture.BuildMap(host);

        // The deck can be reached only by the ramp, so reachability from the ground follows the
        // ramp's angle alone.
        Assert.Equal(reachable, map.IsReachable(Vector3.Zero, NavFixture.DeckMiddle));
    }

    [Fact]
    public void Walkers_are_not_ground_or_obstacles()
    {
        using var host = NavFixture.Host();
        var map = NavFixture.BuildMap(host);

        Assert.True(map.IsWalkable(host.Get("Walker").Transform.Position));
        Assert.True(map.HasLineOfWalk(new Vector3(2f, 0f, 0f), new Vector3(8f, 0f, 0f)));
    }

    [Fact]
    public void Nearest_walkable_snaps_a_point_by_a_wall_onto_the_map_within_reach_only()
    {
        using var host = NavFixture.Host();
        var map = NavFixture.BuildMap(host);
        var byWall = new Vector3(0f, 0f, NavFixture.WallZ - 0.4f);

        // Guards the test itself: were the point already walkable, the snap below would have
        // nothing to do.
        Assert.False(map.IsWalkable(byWall));
        Assert.True(map.TryNearestWalkable(byWall, 1f, out var onMap));
        Assert.True(map.IsWalkable(onMap));
        Assert.InRange(Vector3.Distance(onMap, byWall), 0f, 1f);
        // The nearest walkable cell is more than 1 m from here, so the search must fail and not
        // return a distant cell.
        Assert.False(map.TryNearestWalkable(new Vector3(0f, 0f, 60f), 1f, out _));
    }

    [Fact]
    public void A_path_query_allocates_nothing_once_warm()
    {
        using var host = NavFixture.Host();
        var map = NavFixture.BuildMap(host);
        var path = new List<Vector3>(64);
        // Every kind of query once first, so buffers sized on first use are not counted.
        Queries(map, path);

        // The counter covers the current thread only, so the queries have to run on the thread
        // that reads it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Queries(map, path);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Results are ignored because other tests check them; the mix covers a climb to the deck, a
    /// path from beyond the wall and a goal that cannot be reached.
    /// </summary>
    private static void Queries(NavMap map, List<Vector3> path)
    {
        map.TryFindPath(Vector3.Zero, NavFixture.DeckMiddle, path);
        map.TryFindPath(new Vector3(0f, 0f, 10f), NavFixture.StairPlatform, path);
        map.IsReachable(Vector3.Zero, NavFixture.LonePlatform);
    }
}
