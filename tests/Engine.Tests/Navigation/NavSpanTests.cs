using System.Globalization;
using System.Numerics;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Testing;
using Strongbox.Engine.Tests.Physics;

namespace Strongbox.Engine.Tests.Navigation;

/// <summary>
/// How solids piled in one place become floors, and the walker's limits at their exact edges.
/// The walker here is 2 m tall and steps 0.5 m, so the edges fall on numbers floats hold exactly.
/// </summary>
public sealed class NavSpanTests
{
    private static readonly NavBuildSettings Walker = new() { CellSize = 0.5f, Walker = new WalkerProfile(Radius: 0f, Height: 2f, StepHeight: 0.5f, SlopeLimit: 45f) };

    [Theory]
    [InlineData("0-1", "1")]
    [InlineData("0-1 1-2", "2")]              // stacked and touching: one solid, no floor at the seam
    [InlineData("1-2 0-1", "2")]              // the same, built top first
    [InlineData("0-1.5 1-2", "2")]            // overlapping
    [InlineData("0-2 0.5-1", "2")]            // a thin box inside a thick one: the thick one's top is the floor
    [InlineData("0-1 3-3.5", "1 3.5")]        // head room exactly the walker's height: both are floors
    [InlineData("3-3.5 0-1", "1 3.5")]        // the same, built top first
    [InlineData("0-1 2.99-3.5", "3.5")]       // a centimetre short: only the top
    [InlineData("0-1 3.01-3.5", "1 3.5")]
    [InlineData("0-1 1-2 4-5", "2 5")]        // a stack, then a shelf with exactly the room to stand under it
    public void Boxes_over_one_spot_merge_into_floors_with_head_room(string boxes, string floors)
    {
        using var host = TestHost.ForScene(scene =>
        {
            foreach (var box in boxes.Split(' '))
            {
                var ends = box.Split('-').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
                PhysicsScene.Box(scene, "Box", new Vector3(0f, (ends[0] + ends[1]) / 2f, 0f), new Vector3(2f, ends[1] - ends[0], 2f));
            }
        });
        var map = host.Host.Navigation.Build(Walker);

        Assert.Equal(floors.Split(' ').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray(), FloorsAt(map, new Vector3(0.25f, 0f, 0.25f)));
    }

    [Theory]
    [InlineData(0f, true)]       // two boxes side by side make one floor across the seam
    [InlineData(0.5f, true)]     // exactly the tallest step
    [InlineData(0.52f, false)]
    [InlineData(-0.5f, true)]    // and the same down
    [InlineData(-0.52f, false)]
    public void A_ledge_of_exactly_the_step_height_is_walked_over_and_a_little_more_is_not(float rise, bool reachable)
    {
        using var host = TestHost.ForScene(scene =>
        {
            PhysicsScene.Box(scene, "Low", new Vector3(-1f, -0.5f, 0f), new Vector3(2f, 1f, 2f));
            PhysicsScene.Box(scene, "High", new Vector3(1f, rise - 0.5f, 0f), new Vector3(2f, 1f, 2f));
        });
        var map = host.Host.Navigation.Build(Walker);

        Assert.True(map.IsWalkable(new Vector3(-1f, 0f, 0f)));
        Assert.True(map.IsWalkable(new Vector3(1f, rise, 0f)));
        Assert.Equal(reachable, map.IsReachable(new Vector3(-1f, 0f, 0f), new Vector3(1f, rise, 0f)));
    }

    [Theory]
    [InlineData(2.25f, true)]    // up the 0.25 m step there is exactly the walker's height left
    [InlineData(2.2f, false)]    // 5 cm less: each floor alone has room, the step between them has not
    public void A_step_up_under_a_beam_needs_the_walker_height_above_the_higher_floor(float beamBottom, bool reachable)
    {
        using var host = TestHost.ForScene(scene =>
        {
            PhysicsScene.Box(scene, "Low", new Vector3(-1f, -0.5f, 0f), new Vector3(2f, 1f, 2f));
            PhysicsScene.Box(scene, "High", new Vector3(1f, 0.25f - 0.5f, 0f), new Vector3(2f, 1f, 2f));
            PhysicsScene.Box(scene, "Beam", new Vector3(-1f, beamBottom + 0.5f, 0f), new Vector3(2f, 1f, 2f));
        });
        var map = host.Host.Navigation.Build(Walker);

        Assert.True(map.IsWalkable(new Vector3(-1f, 0f, 0f)));
        Assert.True(map.IsWalkable(new Vector3(1f, 0.25f, 0f)));
        Assert.Equal(reachable, map.IsReachable(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0.25f, 0f)));
    }

    /// <summary>Anywhere on a walkable cell a walker keeps its radius from the drop, so a cell goes once any of it is nearer.</summary>
    [Theory]
    [InlineData(0f, 8)]
    [InlineData(0.5f, 6)]    // exactly one cell: the outer ring goes, the next one's edge is just far enough
    [InlineData(0.55f, 4)]
    [InlineData(1f, 4)]
    [InlineData(1.05f, 2)]
    public void A_platform_loses_whole_rings_of_cells_to_the_walker_radius(float radius, int cellsAcross)
    {
        using var host = TestHost.ForScene(scene =>
            PhysicsScene.Box(scene, "Platform", new Vector3(2f, -0.5f, 2f), new Vector3(4f, 1f, 4f)));
        var map = host.Host.Navigation.Build(new NavBuildSettings { CellSize = 0.5f, Walker = new WalkerProfile(Radius: radius, Height: 2f, StepHeight: 0.5f, SlopeLimit: 45f) });

        var across = 0;
        for (var x = 0.25f; x < 4f; x += 0.5f)
            if (map.IsWalkable(new Vector3(x, 0f, 2.25f))) across++;
        Assert.Equal(cellsAcross, across);
        Assert.Equal(cellsAcross * cellsAcross, map.NodeCount);
    }

    [Theory]
    [InlineData(1.9f, true, false)]
    [InlineData(2.1f, false, false)]    // past the 2 m a path's end is snapped
    [InlineData(0.7f, true, true)]      // within a cell and a half: counts as on the map for reachability
    [InlineData(0.8f, true, false)]
    public void A_point_off_the_map_is_snapped_onto_it_only_within_reach(float off, bool pathFound, bool reachable)
    {
        using var host = TestHost.ForScene(scene =>
            PhysicsScene.Box(scene, "Platform", new Vector3(2f, -0.5f, 2f), new Vector3(4f, 1f, 4f)));
        var map = host.Host.Navigation.Build(Walker);
        var onMap = new Vector3(0.25f, 0f, 2.25f);
        // Measured from the centre of the last cell before the east edge.
        var outside = new Vector3(3.75f + off, 0f, 2.25f);
        var path = new List<Vector3>();

        Assert.Equal(pathFound, map.TryFindPath(onMap, outside, path));
        Assert.Equal(reachable, map.IsReachable(onMap, outside));
    }

    private static float[] FloorsAt(NavMap map, Vector3 spot)
    {
        var found = new SortedSet<float>();
        for (var y = -1f; y < 7f; y += 0.05f)
        {
            var n = map.NodeAt(spot with { Y = y });
            if (n >= 0) found.Add(map.NodePosition(n).Y);
        }
        return found.ToArray();
    }
}
