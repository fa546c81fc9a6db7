/*
 * Exercises how an NPC chooses and changes behaviour: starting state, walking to a point,
 * patrolling, noticing, hearing and shooting. Scene lays out ground, a three-point route, one NPC
 * and a player, then lets the test adjust the NPC before play starts. Tests advance simulated time
 * until a state appears or a limit passes, then check positions and counters.
 */
using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Waves;

namespace Strongbox.ShooterKit.Tests.Npc;

public class NpcLogicTests
{
    /// <summary>
    /// Far behind the NPC, so the player cannot disturb tests about movement or starting state.
    /// </summary>
    private static readonly Vector3 FarAway = new(0f, 0f, -200f);

    /// <summary>An NPC at the origin facing +Z, a patrol route ahead of it and the player wherever the test puts it.</summary>
    private static (TestHost Test, NpcLogic Npc, PlayerStandIn Player) Scene(Vector3 playerAt, Action<NpcLogic>? setup = null)
    {
        NpcLogic npc = null!;
        PlayerStandIn player = null!;
        var test = KitTestHost.ForScene(scene =>
        {
            NpcFixture.AddGround(scene);
            var route = scene.Create<WaypointGroup>("Route");
            // The waypoints become children of the route in this order, which the patrol test
            // expects as indexes 0, 1 and 2.
            foreach (var (name, at) in new[] { ("W0", new Vector3(0f, 0f, 6f)), ("W1", new Vector3(6f, 0f, 6f)), ("W2", new Vector3(6f, 0f, 0f)) })
                scene.Create(name, route.Transform).Transform.Position = at;
            npc = NpcFixture.AddNpc(scene, "Npc", Vector3.Zero).GetComponent<NpcLogic>()!;
            npc.WaypointGroup = route;
            player = NpcFixture.AddPlayer(scene, playerAt);
            // Runs last, so a test's settings win over the ones made above.
            setup?.Invoke(npc);
        });
        return (test, npc, player);
    }

    /// <summary>
    /// The settings have a fixed precedence: hunting beats patrol, patrol beats standing watch, and
    /// with none set the NPC idles. All three on therefore gives Hunt.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, NpcState.Hunt)]
    [InlineData(true, true, true, NpcState.Hunt)]
    [InlineData(false, true, false, NpcState.Patrol)]
    [InlineData(false, true, true, NpcState.Patrol)]
    [InlineData(false, false, true, NpcState.StandWatch)]
    [InlineData(false, false, false, NpcState.Idle)]
    public void Spawn_starts_the_behaviour_the_settings_ask_for(bool hunt, bool patrol, bool watch, NpcState expected)
    {
        var (test, npc, _) = Scene(FarAway, n => { n.HuntPlayer = hunt; n.WalkOnPatrol = patrol; n.StandWatch = watch; n.FirstWaypoint = 1; });
        test.Step();
        Assert.Equal(expected, npc.State);
        if (expected == NpcState.Patrol) Assert.Equal(1, npc.CurrentWaypoint);

        // Calling Spawn again must read the changed settings and switch to StandWatch, even though
        // Spawned is already true.
        npc.Spawned = true;
        npc.HuntPlayer = false;
        npc.WalkOnPatrol = false;
        npc.StandWatch = true;
        npc.Spawn();
        Assert.Equal(NpcState.StandWatch, npc.State);
        test.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Go_to_position_walks_or_runs_there_and_stops(bool run)
    {
        var (test, npc, _) = Scene(FarAway);
        test.Step();
        // The target lies to the left of an NPC facing +Z, so it has to turn first. The range
        // checked after one second, 80% to 105% of the speed, leaves room for that.
        var target = new Vector3(-20f, 0f, 0f);
        npc.GoToPosition(target, run);
        test.RunFor(1f);
        var covered = Vector3.Distance(Vector3.Zero, Flat(npc.Transform.Position));
        var speed = run ? npc.RunSpeed : npc.WalkSpeed;
        Assert.InRange(covered, speed * 0.8f, speed * 1.05f);
        Assert.True(npc.Transform.Forward.X < -0.9f, "faces where it goes");

        // Leaving GoTo is the sign of arrival; the NPC halts within its stopping distance, not
        // exactly on the target.
        test.RunUntil(() => npc.State != NpcState.GoTo, 20f);
        Assert.InRange(Vector3.Distance(Flat(npc.Transform.Position), target), 0f, npc.StoppingDistance + 0.05f);
        test.Dispose();
    }

    [Fact]
    public void Patrol_walks_the_route_in_order_from_the_first_waypoint()
    {
        var (test, npc, _) = Scene(FarAway, n => { n.WalkOnPatrol = true; n.FirstWaypoint = 0; });
        var visited = new List<int>();
        test.RunUntil(() =>
        {
            // Evaluated repeatedly while the scene runs, so only changes of waypoint are recorded.
            // Five entries are enough to show the route wrapping from 2 back to 0.
            if (visited.Count == 0 || visited[^1] != npc.CurrentWaypoint) visited.Add(npc.CurrentWaypoint);
            return visited.Count >= 5;
        }, 60f);
        Assert.Equal([0, 1, 2, 0, 1], visited);
        test.Dispose();
    }

    [Fact]
    public void Npc_on_patrol_notices_the_player_in_view_attacks_and_hurts_it_with_sound()
    {
        var (test, npc, player) = Scene(new Vector3(0f, 0f, 12f), n => n.WalkOnPatrol = true);
        test.RunUntil(() => npc.State == NpcState.Attack, 2f);
        test.RunUntil(() => player.Hits > 0, 10f);

        Assert.Same(npc.GameObject, player.LastHit.Attacker);
        Assert.False(player.LastHit.FromPlayer);
        // Shots can miss, so hits may be fewer than shots, but each shot fired must play the sound
        // once.
        Assert.True(npc.ShotsFired >= player.Hits);
        Assert.Equal(npc.ShotsFired, test.Audio.CountPlayed(npc.ShotSound!.Name));
        test.Dispose();
    }

    [Fact]
    public void Npc_does_not_notice_a_player_behind_it_out_of_earshot()
    {
        // Twelve units directly behind is outside both the view and the close-range awareness, and
        // no shot is raised for it to hear.
        var (test, npc, _) = Scene(new Vector3(0f, 0f, -12f));
        test.RunFor(3f);
        Assert.Equal(NpcState.Idle, npc.State);
        Assert.Equal(0, npc.ShotsFired);
        test.Dispose();
    }

    [Fact]
    public void A_shot_within_hearing_sends_the_npc_to_hunt_there()
    {
        var (test, npc, player) = Scene(new Vector3(0f, 0f, -12f));
        test.Step();
        // Raised at the player's position, so the hunt leads the NPC round to face the player.
        // Hunt must be set before another frame runs; the attack follows once the player is seen.
        Hooks.KitHooks.For(test.Host).RaiseShotFired(test.Host, player.Transform.Position, player.GameObject);

        Assert.Equal(NpcState.Hunt, npc.State);
        test.RunUntil(() => npc.State == NpcState.Attack, 3f);
        test.Dispose();
    }

    [Fact]
    public void Accuracy_falls_with_distance()
    {
        var (test, npc, _) = Scene(FarAway);
        Assert.True(npc.HitChanceAt(2f) > npc.HitChanceAt(10f));
        Assert.True(npc.HitChanceAt(10f) > npc.HitChanceAt(npc.AttackRange));
        // Beyond attack range the chance stops falling and stays at AccuracyFar, even at three
        // times the range.
        Assert.Equal(npc.AccuracyFar, npc.HitChanceAt(npc.AttackRange * 3f), 5);
        test.Dispose();
    }

    /// <summary>
    /// Drops height so distances are measured along the ground only.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
