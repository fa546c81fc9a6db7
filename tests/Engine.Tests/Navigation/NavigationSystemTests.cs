/*
 * Checks the host's navigation service around the map itself: its limit on queries per frame, what
 * a failed build leaves behind, and when the current map is dropped.
 */
using System.Numerics;
using Strongbox.Engine.Testing;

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

        // The return value says whether the query was allowed to run, and the out value says
        // whether it found a path. The second query finds nothing but still uses up the budget, so
        // the third is turned away.
        Assert.True(nav.TryFindPath(Vector3.Zero, NavFixture.StairPlatform, path, out var first));
        Assert.True(nav.TryFindPath(Vector3.Zero, NavFixture.LonePlatform, path, out var second));
        Assert.False(nav.TryFindPath(Vector3.Zero, NavFixture.StairPlatform, path, out _));
        Assert.True(first);
        Assert.False(second);

        host.Step();

        Assert.True(nav.TryFindPath(Vector3.Zero, NavFixture.StairPlatform, path, out var again));
        Assert.True(again);
    }

    [Fact]
    public void A_build_that_fails_is_logged_and_leaves_no_map_and_queries_find_nothing()
    {
        using var host = NavFixture.Host();
        var nav = host.Host.Navigation;
        // A good map is built first, so the null afterwards proves that the failed build removed
        // it.
        NavFixture.BuildMap(host);

        var map = nav.Build(new Strongbox.Engine.Navigation.NavBuildSettings { Passable = _ => throw new InvalidOperationException("bad collider") });

        Assert.Null(nav.Map);
        // The failed build returns an empty map, not null, so callers can query it without a
        // check.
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

        Assert.Null(host.Host.Navigation.Map);
    }
}
