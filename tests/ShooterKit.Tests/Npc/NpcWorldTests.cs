/*
 * Runs an NPC in a small physics scene and checks how colliders change what it sees, where it
 * stands and how it dies. Scene builds the ground, an optional wall, the NPC and a PlayerStandIn,
 * and hands them back with the test host that owns them. A test then lets simulated time pass,
 * changes one thing such as the wall or the damage, and reads the NPC's state, position or ragdoll
 * bodies. Nothing moves unless the host is stepped, and each test disposes of its host at the end.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Tests.Npc;

/// <summary>NPCs among colliders: walls block sight and shots, the ground holds them, ragdolls fall.</summary>
public class NpcWorldTests
{
    /// <summary>
    /// The wall stands at z 6, halfway between an NPC at the origin and the player at z 12, and is
    /// 4 m wide with its foot on y 0. It is created even when wallUp is false, only inactive, so
    /// that a test can raise it later.
    /// </summary>
    private static (TestHost Test, NpcLogic Npc, PlayerStandIn Player, GameObject Wall) Scene(bool wallUp, Vector3? npcAt = null)
    {
        NpcLogic npc = null!;
        PlayerStandIn player = null!;
        GameObject wall = null!;
        var test = KitTestHost.ForScene(scene =>
        {
            NpcFixture.AddGround(scene);
            wall = NpcFixture.AddWall(scene, "Wall", new Vector3(0f, 1.5f, 6f), new Vector3(4f, 3f, 0.4f));
            wall.SetActive(wallUp);
            npc = NpcFixture.AddNpc(scene, "Npc", npcAt ?? Vector3.Zero).GetComponent<NpcLogic>()!;
            player = NpcFixture.AddPlayer(scene, new Vector3(0f, 0f, 12f));
        });
        return (test, npc, player, wall);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Npc_sees_and_shoots_the_player_only_without_a_wall_between(bool wallUp, bool fights)
    {
        var (test, npc, player, _) = Scene(wallUp);
        test.RunFor(4f);
        Assert.Equal(fights, npc.State == NpcState.Attack);
        Assert.Equal(fights, player.Hits > 0);
        // No hits could also mean missed shots, so the blocked case checks that no shot was fired
        // either.
        if (!fights) Assert.Equal(0, npc.ShotsFired);
        test.Dispose();
    }

    [Fact]
    public void Npc_that_loses_sight_hunts_the_last_known_position()
    {
        var (test, npc, player, wall) = Scene(wallUp: false);
        // The NPC must have seen the player before it can lose it, so the wall goes up only once
        // the attack has begun.
        test.RunUntil(() => npc.State == NpcState.Attack, 2f);
        wall.SetActive(true);
        test.RunUntil(() => npc.State == NpcState.Hunt, npc.LoseSightSeconds + 1f);
        // The player never moves here, so its present position is also the last one the NPC saw.
        Assert.Equal(player.Transform.Position, npc.Destination);
        test.Dispose();
    }

    [Fact]
    public void Npc_dropped_above_the_ground_lands_and_walks_on_it()
    {
        var (test, npc, _, _) = Scene(wallUp: true, npcAt: new Vector3(0f, 2f, 0f));
        test.RunFor(1.5f);
        Assert.InRange(npc.Transform.Position.Y, -0.05f, 0.05f);
        npc.GoToPosition(new Vector3(-6f, 0f, -2f), run: true);
        test.RunUntil(() => npc.State != NpcState.GoTo, 5f);
        Assert.InRange(npc.Transform.Position.Y, -0.05f, 0.05f);
        test.Dispose();
    }

    [Fact]
    public void Ragdoll_death_lets_the_parts_fall_loose_along_the_hit()
    {
        var (test, npc, _, _) = Scene(wallUp: true);
        test.Step();
        var damage = npc.GetComponent<NpcDamage>()!;
        var torso = damage.RagdollBodies.Single(b => b.Name == "Torso");
        // Taken before the hit, because the fall and the push below are measured as differences
        // from it.
        var before = torso.Transform.Position;
        damage.ApplyDamage(new DamageInfo(500f, Vector3.UnitX, new Vector3(-5f, 1f, 0f), null, true, false));
        Assert.True(damage.RagdollActive);
        Assert.All(damage.RagdollBodies, b => Assert.False(b.IsKinematic));
        // The mover drove the living NPC; with the ragdoll active it has to be off while the
        // bodies move by physics.
        Assert.False(npc.GetComponent<CharacterMover>()!.Enabled);

        test.RunFor(1.5f);
        var after = torso.Transform.Position;
        Assert.True(after.Y < before.Y - 0.3f, $"torso fell from {before} to {after}");
        Assert.True(after.X > before.X + 0.2f, "pushed along the hit");
        test.Dispose();
    }
}
