using System.Numerics;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Props;

namespace Strongbox.Game.Tests.Content.Levels;

/// <summary>
/// A platform a metre up beside a pit that ends the mission, guarded in several ways: the border
/// check must list the open edge, the waist-high wall a jump clears and the railing a jump from
/// a crate beside it clears, and pass the railing alone.
/// </summary>
public sealed class KillZoneBorderFixtureTests : GameTest
{
    public enum Guard { None, WaistWall, Railing, RailingBesideCrate }

    private static readonly Vector3 Start = new(0f, 1f, -3f);

    [Theory]
    [InlineData(Guard.None, true, false)]
    [InlineData(Guard.WaistWall, false, true)]
    [InlineData(Guard.Railing, false, false)]
    [InlineData(Guard.RailingBesideCrate, false, false)]
    public void An_edge_is_listed_unless_a_barrier_stops_both_a_step_and_a_jump(Guard guard, bool stepping, bool jumping)
    {
        using var host = GameTestHost.ForScene(scene => Build(scene, guard));
        var map = KillZoneBorders.RawMap(host.Host, new NavBuildSettings { Bounds = new Aabb(new Vector3(-12f, -1f, -8f), new Vector3(12f, 6f, 8f)) });
        var faults = KillZoneBorders.Find(host.Host, map, Start);
        Assert.Equal(stepping, faults.Any(f => !f.Jumping));
        Assert.Equal(jumping, faults.Any(f => f.Jumping));
        // Only the edge over the pit is at fault, never the platform's other sides.
        Assert.All(faults, f => Assert.True(f.Cell.Z > -1.5f, $"cell {f.Cell} is not beside the pit"));
    }

    private static void Build(Scene scene, Guard guard)
    {
        var p = PropBuilder.Root(scene.Host, "Fixture");
        p.Blocker("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        p.Box("Platform", new Vector3(0f, 0.5f, -3f), new Vector3(20f, 1f, 6f), Color.White);
        p.KillZone("Pit", new Vector3(0f, 0.4f, 2.5f), new Vector3(20f, 0.8f, 5f));
        switch (guard)
        {
            case Guard.WaistWall:
                p.Box("Waist Wall", new Vector3(0f, 1.55f, -0.05f), new Vector3(20f, 1.1f, 0.1f), Color.White);
                break;
            case Guard.Railing:
                Railing.Run(p, "Edge Railing", new Vector3(-10f, 1f, -0.05f), new Vector3(10f, 1f, -0.05f), Color.White);
                break;
            case Guard.RailingBesideCrate:
                Railing.Run(p, "Edge Railing", new Vector3(-10f, 1f, -0.05f), new Vector3(10f, 1f, -0.05f), Color.White);
                // Two strides back from the railing, as crates stand on the station's platforms.
                p.Place("Crate", new Vector3(3f, 1f, -3f), 0f, c => CoverProps.Crate(c));
                break;
        }
    }
}
