/*
 * Checks how a hit on one body part becomes damage to the whole NPC. A part scales the amount,
 * passes it to its NpcDamage owner, and then either the subscribed hook or the kit's own rule
 * decides about a head shot. The tests hit named parts directly with made-up DamageInfo values, so
 * no weapon or ray is involved, and read back hit points, flags, sounds and log lines.
 */
using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Tests.Npc;

public class NpcBodyPartTests
{
    /// <summary>
    /// The NPC is caught in a local while the scene is being built, which has happened by the time
    /// ForScene returns.
    /// </summary>
    private static (TestHost Test, NpcDamage Npc) Scene()
    {
        NpcDamage npc = null!;
        var test = KitTestHost.ForScene(scene => npc = NpcFixture.AddNpc(scene, "Npc", Vector3.Zero).GetComponent<NpcDamage>()!);
        test.Step();
        return (test, npc);
    }

    /// <summary>
    /// Single makes a missing or doubled part name fail at once, so a hit cannot land on the wrong
    /// part unnoticed.
    /// </summary>
    private static NpcBodyPart PartNamed(NpcDamage npc, string name) =>
        npc.GetComponentsInChildren<NpcBodyPart>().Single(p => p.Name == name);

    /// <summary>
    /// The shot starts the given distance down the -Z axis at height 1.6 and travels along +Z
    /// towards the NPC at the origin. Distance only matters to the head shot rule.
    /// </summary>
    private static DamageInfo Shot(float amount, float distance = 5f, bool fromPlayer = true, bool explosion = false) =>
        new(amount, Vector3.UnitZ, new Vector3(0f, 1.6f, -distance), null, fromPlayer, explosion);

    /// <summary>
    /// The NPC starts with 100 points. A hit of 20 costs 80 on the head (times 4), 20 on the torso
    /// (times 1) and 12 on a limb (times 0.6).
    /// </summary>
    [Theory]
    [InlineData("Head", 20f, 20f)]
    [InlineData("Torso", 20f, 80f)]
    [InlineData("LegLPart", 20f, 88f)]
    [InlineData("ArmRPart", 20f, 88f)]
    public void Parts_scale_the_hit_before_passing_it_on(string part, float amount, float left)
    {
        var (test, npc) = Scene();
        PartNamed(npc, part).ApplyDamage(Shot(amount));
        Assert.Equal(left, npc.HitPoints, 3);
        test.Dispose();
    }

    [Fact]
    public void A_blast_over_several_parts_hurts_once_and_unscaled()
    {
        var (test, npc) = Scene();
        // One blast reaches several parts in the same frame. Only the first may count, and without
        // the head's factor: 100 - 30 = 70, not 100 - 120.
        foreach (var part in new[] { "Head", "Torso", "LegLPart" }) PartNamed(npc, part).ApplyDamage(Shot(30f, explosion: true));
        Assert.Equal(70f, npc.HitPoints);
        // The next frame counts as a new blast, so the same damage applies again and leaves 40.
        test.Step();
        PartNamed(npc, "Head").ApplyDamage(Shot(30f, explosion: true));
        Assert.Equal(40f, npc.HitPoints);
        test.Dispose();
    }

    /// <summary>
    /// Each case after the first breaks one condition of the rule. A head hit of 30 counts as 120
    /// and kills, while 10 counts as 40 and does not; the distance limit lies somewhere between 5
    /// and 20.
    /// </summary>
    [Theory]
    [InlineData("Head", 30f, 5f, true, false, true)]
    [InlineData("Head", 10f, 5f, true, false, false)]   // survives
    [InlineData("Head", 30f, 20f, true, false, false)]  // too far
    [InlineData("Head", 30f, 5f, false, false, false)]  // not the player
    [InlineData("Head", 200f, 5f, true, true, false)]   // explosion
    [InlineData("Torso", 200f, 5f, true, false, false)] // not a head
    public void Kit_head_shot_rule_flags_a_close_killing_head_shot(string part, float amount, float distance, bool fromPlayer, bool explosion, bool flagged)
    {
        var (test, npc) = Scene();
        var hit = PartNamed(npc, part);
        hit.ApplyDamage(Shot(amount, distance, fromPlayer, explosion));
        Assert.Equal(flagged, hit.HeadShotDone);
        test.Dispose();
    }

    [Fact]
    public void Hook_runs_after_the_damage_with_the_original_hit_and_replaces_the_kit_rule()
    {
        var (test, npc) = Scene();
        var head = PartNamed(npc, "Head");
        var seen = new List<(float Hp, float Amount, bool First)>();
        // With a subscriber the kit rule no longer runs, so the callback has to set HeadShotDone
        // itself. Without that, the third shot would be reported as a first kill again.
        KitHooks.For(test.Host).NpcBodyPartHit.Subscribe((p, d) =>
        {
            seen.Add((p.Owner!.HitPoints, d.Amount, p.IsFirstKillingHeadShot(d)));
            if (p.IsFirstKillingHeadShot(d)) p.HeadShotDone = true;
        });
        head.ApplyDamage(Shot(10f));
        head.ApplyDamage(Shot(30f));
        head.ApplyDamage(Shot(30f));

        // Points are read after the damage but the amount is the unscaled one: a 10 on the head
        // costs 40 and leaves 60. The next shot would cost 120, and the points stop at 0.
        Assert.Equal([(60f, 10f, false), (0f, 30f, true), (0f, 30f, false)], seen);
        test.Dispose();
    }

    [Fact]
    public void Second_killing_shot_on_the_same_head_counts_no_second_head_shot()
    {
        var (test, npc) = Scene();
        var head = PartNamed(npc, "Head");
        head.ApplyDamage(Shot(100f));
        head.ApplyDamage(Shot(100f));
        Assert.True(head.HeadShotDone);
        Assert.False(head.IsFirstKillingHeadShot(Shot(100f)));
        // Both shots are strong enough to kill, yet the head shot sound is played once.
        Assert.Equal(1, test.Audio.CountPlayed(Strongbox.ShooterKit.Audio.ShooterSounds.HeadShot.Name));
        test.Dispose();
    }

    [Fact]
    public void Part_without_an_npc_logs_once_and_ignores_hits()
    {
        var test = KitTestHost.ForScene(scene => scene.Create<NpcBodyPart>("Loose"));
        var part = test.Get("Loose").GetComponent<NpcBodyPart>()!;
        // The part has no owner to pass damage to. Both hits must be ignored without throwing, and
        // only the first may write to the log, so repeated fire does not flood it.
        part.ApplyDamage(Shot(10f));
        part.ApplyDamage(Shot(10f));
        Assert.Equal(1, test.LogLines.Count(l => l.Contains("has no NpcDamage")));
        test.Dispose();
    }
}
