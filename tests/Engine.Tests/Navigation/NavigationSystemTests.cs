/*
 * Checks the host's navigation service, which keeps one map per walker profile and limits the path
 * queries answered in a frame. Its TryFindPath gives two answers: the return value says whether
 * the query was dealt with this frame, and the out value whether a path was found. A caller
 * refused by the budget has to ask again in a later frame. The tests also cover what is left after
 * a failed build and after a scene load.
 */
using System.Numerics;
using Strongbox.Engine.Navigation;

namespace Strongbox.Engine.Tests.Navigation;

public sealed class NavigationSystemTests
{
    [Fact]
    public void Budgeted_queries_stop_when_the_frame_budget_is_spent_and_resume_next_frame()
    {
        using var host = NavFixture.Host();
        var nav = host.Host.Navigation;
        NavFixture.BuildMap(host);
        nav.QueriesPerFrame = 2;
        var path = new List<Vector3>();

        Assert.True(nav.TryFindPath(WalkerProfile.Standard, Vector3.Zero, NavFixture.StairPlatform, path, out var first));
        // A goal that cannot be reached is still a full search: it returns true with nothing found
        // and uses up the second of the two queries.
        Assert.True(nav.TryFindPath(WalkerProfile.Standard, Vector3.Zero, NavFixture.LonePlatform, path, out var second));
        Assert.False(nav.TryFindPath(WalkerProfile.Standard, Vector3.Zero, NavFixture.StairPlatform, path, out _));
        Assert.True(first);
        Assert.False(second);

        // The budget is renewed by the frame passing, so the same query that was just refused is
        // answered after one step.
        host.Step();

        Assert.True(nav.TryFindPath(WalkerProfile.Standard, Vector3.Zero, NavFixture.StairPlatform, path, out var again));
        Assert.True(again);
    }

    [Fact]
    public void A_build_that_fails_is_logged_and_leaves_no_map_and_queries_find_nothing()
    {
        using var host = NavFixture.Host();
        var nav = host.Host.Navigation;
        NavFixture.BuildMap(host);

        // The exception is thrown inside the build and must not escape it. The caller gets an
        // empty map instead of null, and the good map built before is gone.
        var map = nav.Build(new NavBuildSettings { Passable = _ => throw new InvalidOperationException("bad collider") });

        Assert.Null(nav.Map);
        Assert.Equal(0, map.NodeCount);
        Assert.False(map.TryFindPath(Vector3.Zero, NavFixture.StairPlatform, new List<Vector3>()));
        Assert.Contains(host.LogLines, l => l.Contains("building the navigation map") && l.Contains("bad collider"));
    }

    [Fact]
    public void The_map_is_dropped_when_another_scene_loads()
    {
        using var host = NavFixture.Host();
        NavFixture.BuildMap(host);
        Assert.NotNull(host.Host.Navigation.Map);

        host.Host.LoadSceneNow(host.Host.Scenes.List.At(0)!.Names[0]);

        // No frame is stepped in between: the map must already be gone when the load returns, as
        // it describes the old scene's floors.
        Assert.Null(host.Host.Navigation.Map);
    }

    // Climbs the lone platform's 2 m side in one step; the standard walker cannot.
    private static readonly WalkerProfile Climber = WalkerProfile.Standard with { StepHeight = 2.1f };

    [Fact]
    public void Each_walker_keeps_its_own_map_and_a_later_build_for_one_leaves_the_other_alone()
    {
        using var host = NavFixture.Host();
        var nav = host.Host.Navigation;
        NavFixture.BuildMap(host);
        // Taken before the second build, so the identity check below can tell a kept map from one
        // rebuilt with equal contents.
        var standard = nav.Map!;

        var climber = nav.Build(new NavBuildSettings { Walker = Climber, BlockedTriggerTags = [NavFixture.BlockedTag] });

        Assert.Same(standard, nav.MapFor(WalkerProfile.Standard));
        Assert.Same(climber, nav.MapFor(Climber));
        Assert.Equal(0.35f, nav.MapFor(WalkerProfile.Standard)!.StepHeight);
        Assert.Equal(2.1f, nav.MapFor(Climber)!.StepHeight);
        Assert.False(nav.MapFor(WalkerProfile.Standard)!.IsReachable(Vector3.Zero, NavFixture.LonePlatform));
        Assert.True(nav.MapFor(Climber)!.IsReachable(Vector3.Zero, NavFixture.LonePlatform));

        var path = new List<Vector3>();
        // Both queries are answered, and only the found values differ: the 2 m side is too tall
        // for a 0.35 m step but within a 2.1 m one.
        Assert.True(nav.TryFindPath(WalkerProfile.Standard, Vector3.Zero, NavFixture.LonePlatform, path, out var standardFound));
        Assert.True(nav.TryFindPath(Climber, Vector3.Zero, NavFixture.LonePlatform, path, out var climberFound));
        Assert.False(standardFound);
        Assert.True(climberFound);
    }

    [Fact]
    public void One_call_builds_every_walker_over_the_same_area_and_a_walker_without_a_map_finds_nothing_and_spends_nothing()
    {
        using var host = NavFixture.Host();
        var nav = host.Host.Navigation;
        var maps = nav.Build(new NavBuildSettings { BlockedTriggerTags = [NavFixture.BlockedTag] }, [WalkerProfile.Standard, Climber]);

        // The maps come back in the order the walkers were given, so a caller can match them by
        // index.
        Assert.Equal([WalkerProfile.Standard, Climber], maps.Select(m => m.Walker));
        Assert.Equal(2, nav.Maps.Count);
        // Differs from the standard walker in radius alone, which is enough for it to have no map:
        // a near match is not used.
        var stranger = WalkerProfile.Standard with { Radius = 1f };
        // Starts with a stale point, so the empty list below proves the query cleared it.
        var path = new List<Vector3> { Vector3.One };
        // Returns true because waiting for another frame would not help; false would have the
        // caller retry for nothing.
        Assert.True(nav.TryFindPath(stranger, Vector3.Zero, NavFixture.StairPlatform, path, out var found));
        Assert.False(found);
        Assert.Empty(path);
        Assert.Equal(0, nav.QueriesThisFrame);
    }
}
