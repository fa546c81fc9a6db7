using System.Numerics;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.Game.Autoplay;
using Strongbox.Game.Gameplay;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.Game.Tests.Autoplay;

/// <summary>The bot's path service on a yard with a roof no stairs lead to: every search it makes is one of the frame's shared share.</summary>
public sealed class NavigationPathsTests : GameTest
{
    private static readonly Vector3 Start = new(-10f, 0f, 0f);
    private static readonly Vector3 OpenGround = new(10f, 0f, 0f);
    // Too high to step onto, low enough to hop down from.
    private static readonly Vector3 OnTheRoof = new(0f, 1.6f, 10f);

    private static TestHost Yard(bool withMap = true) => GameTestHost.ForScene(s =>
    {
        Box(s, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        Box(s, "Roof Block", new Vector3(0f, 0.8f, 10f), new Vector3(6f, 1.6f, 6f));
        if (withMap) s.Create<NavigationOnStart>("Navigation");
    });

    private static void Box(Scene s, string name, Vector3 at, Vector3 size)
    {
        var go = s.Create(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>Spends what is left of this frame's searches as the enemies would.</summary>
    private static void SpendTheBudget(NavigationSystem nav)
    {
        var scratch = new List<Vector3>();
        while (nav.QueriesThisFrame < nav.QueriesPerFrame) Assert.True(nav.TryFindPath(WalkerProfile.Standard, Start, OpenGround, scratch, out _));
    }

    [Theory]
    [InlineData(false)]   // a walk on open ground
    [InlineData(true)]    // the roof: the nearest ground beside it is searched for instead
    public void A_search_past_the_frames_budget_waits_for_the_next_frame_and_leaves_the_old_path(bool roof)
    {
        using var host = Yard();
        host.Step();
        var nav = host.Host.Navigation;
        var paths = new NavigationPaths(host.Host);
        var goal = roof ? OnTheRoof : OpenGround;
        var path = new List<Vector3> { Vector3.One };

        SpendTheBudget(nav);
        Assert.Equal(BotPathAnswer.NotYet, paths.FindPath(Start, goal, path));
        Assert.Equal([Vector3.One], path);
        Assert.Equal(nav.QueriesPerFrame, nav.QueriesThisFrame);

        host.Step();
        Assert.Equal(BotPathAnswer.Found, paths.FindPath(Start, goal, path));
        Assert.Equal(1, nav.QueriesThisFrame);
        if (!roof) Assert.True(Vector3.Distance(goal, path[^1]) < 0.5f, $"the walk ends at {path[^1]}");
        // Off the roof's walkable area: to the ground at its foot, then the hop the map has no link for.
        if (roof) Assert.Equal(goal, path[^1]);
        if (roof) Assert.True(path[^2].Y < 0.5f, $"the walk should end on the ground beside the roof, not at {path[^2]}");
    }

    [Fact]
    public void Without_a_map_the_bot_walks_straight_and_spends_no_search()
    {
        using var host = Yard(withMap: false);
        host.Step();
        var path = new List<Vector3>();

        Assert.Equal(BotPathAnswer.Found, new NavigationPaths(host.Host).FindPath(Start, OpenGround, path));

        Assert.Equal([OpenGround], path);
        Assert.Equal(0, host.Host.Navigation.QueriesThisFrame);
        Assert.Null(host.Host.Navigation.Map);
    }
}
