using System.Numerics;

namespace Strongbox.Game.Tests.Gameplay.Guide;

/// <summary>
/// The marker leads along the walkable map: on Mixed Ops level 1 the last enemy waits on the far
/// platform, across the tracks from the start, and only a way round reaches it.
/// </summary>
public sealed class GuideRouteTests : GameTest
{
    [Fact]
    public void The_marker_points_at_the_next_corner_of_the_walk_not_through_the_tracks_and_following_it_gets_there()
    {
        using var f = new GameplayFixture().Play(5, 0);
        var enemies = f.HoldEnemies();
        var map = f.Engine.Navigation.Map!;
        var start = f.Player.Transform.Position;
        var far = enemies.OrderBy(n => Vector3.Distance(n.Transform.Position, start)).Last();
        Assert.False(map.HasLineOfWalk(start, far.Transform.Position), "the far platform was expected to lie across the tracks");
        foreach (var npc in enemies.Where(n => n != far)) f.HeadShot(npc);
        f.LookAtSky();
        f.Host.RunFor(21f);

        var guide = f.Guide();
        Assert.True(guide.MarkerShown);
        Assert.Equal(far.Transform.Position, guide.MarkerTarget);
        Assert.True(Vector3.Distance(guide.MarkerPoint, guide.MarkerTarget) > 2f, "the marker points straight at the target");
        Assert.True(map.HasLineOfWalk(start, guide.MarkerPoint), $"the corner {guide.MarkerPoint} is not a straight walk away");
        Assert.True(guide.MarkerDistance > Vector3.Distance(start, far.Transform.Position) + 5f, $"{guide.MarkerDistance} m is not the way round");

        // A player who only walks to where the marker points, a corner at a time.
        for (var leg = 0; leg < 20 && guide.MarkerDistance > 3f; leg++)
        {
            var corner = guide.MarkerPoint;
            var before = guide.MarkerDistance;
            MissionDriver.Walk(f, corner);
            f.Host.RunFor(0.6f);
            Assert.True(guide.MarkerDistance < before, $"leg {leg}: walking to {corner} brought the target no nearer ({before} m, then {guide.MarkerDistance} m)");
        }
        Assert.True(Vector3.Distance(f.Player.Transform.Position, far.Transform.Position) < 4f, "following the marker did not reach the far platform");
        Assert.False(f.Shown("Failed Panel"), "following the marker ended the mission");
    }
}
