using System.Numerics;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Tests.Npc;

/// <summary>NPCs on a walkable map: round walls to the player, never through a kill zone, and holding the post when no walk leads there.</summary>
public class NpcNavigationTests
{
    private const string KillTag = "fail";

    private static (TestHost Test, NpcLogic Npc, PlayerStandIn Player) Scene(Vector3 playerAt, Action<Scene> more, bool hunt = true)
    {
        NpcLogic npc = null!;
        PlayerStandIn player = null!;
        var test = KitTestHost.ForScene(scene =>
        {
            NpcFixture.AddGround(scene);
            more(scene);
            npc = NpcFixture.AddNpc(scene, "Npc", Vector3.Zero).GetComponent<NpcLogic>()!;
            npc.HuntPlayer = hunt;
            player = NpcFixture.AddPlayer(scene, playerAt);
        });
        test.Host.Navigation.Build(new NavBuildSettings
        {
            Bounds = new Aabb(new Vector3(-30f, -1f, -30f), new Vector3(30f, 10f, 30f)),
            BlockedTriggerTags = [KillTag],
        });
        return (test, npc, player);
    }

    /// <summary>A wall across the way from x = -20 to 8; the way round is past its east end.</summary>
    private static void WallWithGap(Scene scene) => NpcFixture.AddWall(scene, "Wall", new Vector3(-6f, 1.5f, 6f), new Vector3(28f, 3f, 0.6f));

    [Fact]
    public void A_hunter_walks_round_a_wall_to_where_it_sees_the_player_and_fights()
    {
        var (test, npc, _) = Scene(new Vector3(0f, 0f, 14f), WallWithGap);
        using var _t = test;
        var farthestEast = 0f;

        test.RunUntil(() =>
        {
            farthestEast = MathF.Max(farthestEast, npc.Transform.Position.X);
            return npc.State == NpcState.Attack;
        }, 20f);

        Assert.Equal(NpcState.Attack, npc.State);
        Assert.True(farthestEast > 7f, $"never went round the wall's end (got to x = {farthestEast})");
    }

    [Fact]
    public void A_hunter_goes_round_a_kill_zone_in_its_way_instead_of_through_it()
    {
        // A strip across the way, open only at its west end; the player waits behind a screen so it must be walked to.
        var (test, npc, _) = Scene(new Vector3(0f, 0f, 16f), scene =>
        {
            var zone = NpcFixture.AddWall(scene, "Kill Strip", new Vector3(4f, 0.5f, 7f), new Vector3(30f, 1f, 3f));
            zone.Tag = KillTag;
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            NpcFixture.AddWall(scene, "Screen", new Vector3(0f, 1.5f, 13f), new Vector3(6f, 3f, 0.6f));
        });
        using var _t = test;
        var enteredZone = false;

        test.RunUntil(() =>
        {
            var p = npc.Transform.Position;
            enteredZone |= p.X > -11.4f && p.X < 19.4f && p.Z > 5.1f && p.Z < 8.9f;
            return npc.State == NpcState.Attack;
        }, 25f);

        Assert.False(enteredZone, "walked into the kill zone");
        Assert.Equal(NpcState.Attack, npc.State);
    }

    [Theory]
    [InlineData(5f, 8f, 10f)]   // hidden on top: the hunt has nowhere to go
    [InlineData(3f, 4f, 25f)]   // in sight but out of range: no walk leads closer
    public void A_hunter_that_cannot_reach_the_player_keeps_its_post(float blockHeight, float blockDepth, float blockZ)
    {
        var (test, npc, _) = Scene(new Vector3(0f, blockHeight, blockZ),
            scene => NpcFixture.AddWall(scene, "Block", new Vector3(0f, blockHeight / 2f, blockZ), new Vector3(6f, blockHeight, blockDepth)));
        using var _t = test;

        test.RunFor(6f);

        Assert.InRange(Vector3.Distance(npc.Transform.Position, Vector3.Zero), 0f, 0.6f);
    }

    [Fact]
    public void A_hunter_that_cannot_reach_the_player_waits_at_its_post_and_asks_again_only_every_2_s()
    {
        // Hidden on top of a block with no way up.
        var (test, npc, _) = Scene(new Vector3(0f, 5f, 10f),
            scene => NpcFixture.AddWall(scene, "Block", new Vector3(0f, 2.5f, 10f), new Vector3(6f, 5f, 8f)));
        using var _t = test;
        var searches = 0;
        var hunting = 0;

        for (var frame = 0; frame < 360; frame++)
        {
            test.Step();
            searches += test.Host.Navigation.QueriesThisFrame;
            if (npc.State != NpcState.Idle) hunting++;
        }

        // Six seconds: the first try, then one every two seconds, each given up within its frame.
        Assert.InRange(searches, 3, 4);
        Assert.InRange(hunting, 0, 4);
        Assert.Equal(NpcState.Idle, npc.State);
    }

    [Fact]
    public void A_crowd_sent_hunting_at_once_shares_the_frame_budget_and_each_waits_its_turn_in_place()
    {
        var crowd = new List<NpcLogic>();
        var (test, first, _) = Scene(new Vector3(0f, 0f, 14f), scene =>
        {
            WallWithGap(scene);
            for (var i = 0; i < 9; i++)
                crowd.Add(NpcFixture.AddNpc(scene, $"Npc {i}", new Vector3(-8f + 2f * i, 0f, -4f)).GetComponent<NpcLogic>()!);
            foreach (var n in crowd) n.HuntPlayer = true;
        });
        using var _t = test;
        crowd.Add(first);
        test.Host.Navigation.QueriesPerFrame = 4;
        var starts = crowd.Select(n => n.Transform.Position).ToArray();

        var spent = new List<int>();
        for (var frame = 0; frame < 3; frame++)
        {
            test.Step();
            spent.Add(test.Host.Navigation.QueriesThisFrame);
            // One still without a route stands where it is rather than walking at the wall.
            for (var i = 0; i < crowd.Count; i++)
                if (crowd[i].Route.Count == 0)
                    Assert.True(Vector3.Distance(crowd[i].Transform.Position, starts[i]) < 0.05f, $"{crowd[i].Name} moved without a route");
        }

        Assert.Equal([4, 4, 2], spent);
        Assert.All(crowd, n => Assert.NotEmpty(n.Route));
    }

    [Fact]
    public void A_guard_chased_away_from_its_post_walks_back_to_it_round_the_wall()
    {
        var (test, npc, player) = Scene(new Vector3(0f, 0f, -60f), WallWithGap, hunt: false);
        using var _t = test;
        npc.StandWatch = true;
        npc.Spawn();
        npc.Transform.Position = new Vector3(0f, 0f, 12f);

        test.RunUntil(() => Vector3.Distance(npc.Transform.Position, npc.Home) < 1.1f, 20f);

        Assert.InRange(Vector3.Distance(npc.Transform.Position, npc.Home), 0f, 1.1f);
        _ = player;
    }
}
