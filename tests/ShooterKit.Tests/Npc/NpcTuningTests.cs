/*
 * Checks that the shared NpcTuning factors multiply an NPC's own damage, reaction time and
 * accuracy. Facing writes the factors into the host's service before building the NPC, then puts a
 * player four units ahead. Each test varies one factor and leaves the other two at 1, so a changed
 * result can come only from that factor.
 */
using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Tests.Npc;

/// <summary>The engine's tuning scales every NPC's aim, reaction and damage on top of its own figures.</summary>
public class NpcTuningTests
{
    private static (TestHost Test, NpcLogic Npc, PlayerStandIn Player) Facing(float accuracy, float reaction, float damage)
    {
        NpcLogic npc = null!;
        PlayerStandIn player = null!;
        var test = KitTestHost.ForScene(scene =>
        {
            // The tuning object belongs to this test's host, so the factors are set on the
            // instance its NPC uses.
            var tuning = scene.Host.Services.Get<NpcTuning>();
            (tuning.Accuracy, tuning.Reaction, tuning.Damage) = (accuracy, reaction, damage);
            NpcFixture.AddGround(scene);
            npc = NpcFixture.AddNpc(scene, "Npc", Vector3.Zero).GetComponent<NpcLogic>()!;
            npc.StandWatch = true;
            player = NpcFixture.AddPlayer(scene, new Vector3(0f, 0f, 4f));
        });
        return (test, npc, player);
    }

    /// <summary>
    /// The NPC's own damage is 5 per hit, so 1.4 gives 7 and 0.6 gives 3. ShotDamage must report
    /// the scaled figure too.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(1.4f, 7f)]
    [InlineData(0.6f, 3f)]
    public void A_hit_on_the_player_costs_the_tuned_damage(float factor, float perHit)
    {
        var (test, npc, player) = Facing(1f, 1f, factor);
        using var _ = test;

        test.RunUntil(() => player.Hits > 0, 6f);

        Assert.Equal(perHit, player.LastHit.Amount, 3);
        Assert.Equal(perHit, npc.ShotDamage, 3);
    }

    [Fact]
    public void Slower_reactions_hold_the_first_shot_back_longer()
    {
        var (test, npc, _) = Facing(1f, 2f, 1f);
        using var _t = test;
        var seenAt = -1f;

        test.RunUntil(() =>
        {
            // Remembers the first sighting only, since the delay runs from there and not from the
            // scene's start.
            if (seenAt < 0f && npc.SeesPlayer) seenAt = test.Host.Time.TimeSinceStart;
            return npc.ShotsFired > 0;
        }, 6f);

        // 0.6 s of its own, doubled.
        Assert.InRange(test.Host.Time.TimeSinceStart - seenAt, 1.15f, 1.35f);
    }

    /// <summary>
    /// The NPC's own point-blank chance is 0.8: halved it is 0.4, while 0.8 times 1.5 would be 1.2
    /// and is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.4f)]
    [InlineData(1.5f, 1f)]   // never past certain
    public void Aim_is_scaled_and_held_to_certain(float factor, float pointBlank)
    {
        var (test, npc, _) = Facing(factor, 1f, 1f);
        using var _t = test;
        test.Step();

        Assert.Equal(pointBlank, npc.HitChanceAt(0f), 3);
    }
}
