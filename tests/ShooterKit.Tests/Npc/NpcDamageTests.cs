/*
 * Feeds hand-made hits to an NPC's damage component and checks the hit points, health bar, hook
 * events, hunting, fall, removal and loot that follow. Scene builds one NPC, records the damage
 * and death hooks as strings in a shared list, and runs a frame before handing everything to the
 * test. The tests join that list with "|", so the order of events and any extra one both count.
 * Each test disposes its own host at the end.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Tests.Npc;

public class NpcDamageTests
{
    /// <summary>
    /// Comes from behind an NPC facing +Z. The third argument is the point the NPC will hunt
    /// toward, as Hit_alerts_the_npc_toward_the_attacker shows.
    /// </summary>
    private static DamageInfo Hit(float amount, bool fromPlayer = true, bool explosion = false) =>
        new(amount, Vector3.UnitZ, new Vector3(0f, 1f, -5f), null, fromPlayer, explosion);

    private static (TestHost Test, NpcDamage Npc, List<string> Events) Scene(int ragdollBodies = 0, bool ragdollActive = false, float hitPoints = 100f)
    {
        NpcDamage npc = null!;
        var test = KitTestHost.ForScene(scene =>
        {
            npc = NpcFixture.AddNpc(scene, "Npc", Vector3.Zero).GetComponent<NpcDamage>()!;
            // Both values are set together so the bar starts full and its scale can be checked as
            // left divided by start.
            npc.HitPoints = npc.MaxHitPoints = hitPoints;
            // Keeps only the first few built bodies, and 0 leaves an empty array, which forces the
            // plain death path.
            npc.RagdollBodies = npc.RagdollBodies.Take(ragdollBodies).ToArray();
            npc.RagdollActive = ragdollActive;
        });
        var events = new List<string>();
        var hooks = KitHooks.For(test.Host);
        // The strings capture hit points at the moment the hook fires, so "plain 0" also proves
        // the points were already zero before subscribers ran.
        hooks.NpcDamaged.Subscribe((n, d) => events.Add($"damaged {n.HitPoints}"));
        hooks.NpcRagdollDeath.Subscribe((n, d) => events.Add($"ragdoll {n.HitPoints} active={n.RagdollActive}"));
        hooks.NpcPlainDeath.Subscribe((n, d) => events.Add($"plain {n.HitPoints}"));
        hooks.NpcDied.Subscribe((n, d) => events.Add("died"));
        test.Step();
        return (test, npc, events);
    }

    /// <summary>
    /// Ragdoll death needs at least two bodies: 1 still gives "plain", 2 gives "ragdoll". A ragdoll
    /// that is already active raises neither path hook, only "died".
    /// </summary>
    [Theory]
    [InlineData(0, false, "plain 0|died")]
    [InlineData(1, false, "plain 0|died")]
    [InlineData(2, false, "ragdoll 0 active=True|died")]
    [InlineData(6, false, "ragdoll 0 active=True|died")]
    [InlineData(6, true, "died")]
    public void Killing_hit_takes_one_death_path_and_reports_once(int bodies, bool alreadyLoose, string expected)
    {
        var (test, npc, events) = Scene(bodies, alreadyLoose);
        npc.ApplyDamage(Hit(150f));
        // The NPC is already dead here, so neither this hit nor the explosion may add an event or
        // take the points below zero.
        npc.ApplyDamage(Hit(10f));
        npc.ApplyDamage(Hit(500f, explosion: true));

        Assert.Equal(expected, string.Join("|", events));
        Assert.Equal(0f, npc.HitPoints);
        Assert.Equal(NpcState.Dead, npc.Logic!.State);
        Assert.Equal(0f, npc.bar!.Transform.LocalScale.X);
        test.Dispose();
    }

    /// <summary>
    /// A killing hit raises no "damaged" event, and hits after death are ignored, as in 50 then 50.
    /// A NaN amount changes nothing: 10 less 0.5 stays at 9.5. The expected values are exact
    /// floats, so subtraction must not be rounded.
    /// </summary>
    [Theory]
    [InlineData(100f, new[] { 30f }, 70f, "damaged 70")]
    [InlineData(100f, new[] { 30f, 30f }, 40f, "damaged 70|damaged 40")]
    [InlineData(100f, new[] { 30f, 70f }, 0f, "damaged 70|plain 0|died")]
    [InlineData(50f, new[] { 50f, 50f }, 0f, "plain 0|died")]
    [InlineData(1f, new[] { 0.99993896f }, 6.1035156E-05f, "damaged 6.1035156E-05")]   // a sliver left is still alive
    [InlineData(0.75f, new[] { 0.5f, 0.25f }, 0f, "damaged 0.25|plain 0|died")]          // steps landing on exactly nothing kill
    [InlineData(10f, new[] { 0.5f, float.NaN }, 9.5f, "damaged 9.5")]
    public void Ordinary_hits_subtract_and_raise_the_damage_hook(float start, float[] hits, float left, string expected)
    {
        var (test, npc, events) = Scene(hitPoints: start);
        foreach (var amount in hits) npc.ApplyDamage(Hit(amount));

        Assert.Equal(left, npc.HitPoints);
        Assert.Equal(expected, string.Join("|", events));
        // The bar's X scale is the fraction left, for example 70 / 100 = 0.7.
        Assert.Equal(left / start, npc.bar!.Transform.LocalScale.X, 4);
        test.Dispose();
    }

    [Fact]
    public void Hit_alerts_the_npc_toward_the_attacker()
    {
        var (test, npc, _) = Scene();
        // The hit travels along +X from a point at x = -8, so the NPC must turn from +Z to -X. No
        // frame runs before the checks, so the state, destination and facing must change inside
        // ApplyDamage.
        npc.ApplyDamage(new DamageInfo(10f, Vector3.UnitX, new Vector3(-8f, 0f, 0f), null, true, false));

        Assert.Equal(NpcState.Hunt, npc.Logic!.State);
        Assert.Equal(new Vector3(-8f, 0f, 0f), npc.Logic.Destination);
        Assert.True(Vector3.Dot(npc.Transform.Forward, -Vector3.UnitX) > 0.99f);
        test.Dispose();
    }

    [Fact]
    public void Plain_death_falls_over_then_removes_the_npc()
    {
        var (test, npc, _) = Scene();
        npc.ApplyDamage(Hit(500f));
        test.RunFor(1f);
        Assert.True(npc.GameObject.Exists());
        // A dot product below 0.1 means the body has tipped more than about 84 degrees from
        // upright.
        Assert.True(Vector3.Dot(npc.Transform.Up, Vector3.UnitY) < 0.1f, "lies on the ground");

        // One second has already passed, so this wait ends well after the removal time. The
        // earlier Exists check needs that time to be longer than a second.
        test.RunFor(npc.PlainDeathRemoveSeconds);
        Assert.False(npc.GameObject.Exists());
        test.Dispose();
    }

    [Fact]
    public void Throwing_hook_is_logged_and_the_death_still_completes()
    {
        var (test, npc, events) = Scene(ragdollBodies: 6);
        // This handler joins the recording one on the same hook. Its exception must be caught and
        // logged under the hook's name, or "died" would not be raised afterwards.
        KitHooks.For(test.Host).NpcRagdollDeath.Subscribe((_, _) => throw new InvalidOperationException("boom"));
        npc.ApplyDamage(Hit(500f));

        Assert.Contains("died", events);
        Assert.Contains(test.LogLines, l => l.Contains("kit hook NpcRagdollDeath") && l.Contains("boom"));
        test.Dispose();
    }

    [Fact]
    public void Drop_loot_leaves_the_templates_and_hides_the_model()
    {
        var (test, npc, _) = Scene();
        // Moving off the origin makes sure the drop point is read from the NPC and is not just a
        // zero default.
        npc.Transform.Position = new Vector3(3f, 0f, 4f);
        npc.cash = new Strongbox.Engine.Scenes.ObjectTemplate("Cash", h => h.CreateObject("Cash"));
        npc.die1 = new Strongbox.Engine.Scenes.ObjectTemplate("Corpse", h => h.CreateObject("Corpse"));
        npc.DropLoot();

        Assert.Equal(new Vector3(3f, 0f, 4f), npc.instpoint);
        Assert.Equal(npc.instpoint, test.Get("Cash").Transform.Position);
        Assert.Equal(npc.instpoint, test.Get("Corpse").Transform.Position);
        Assert.False(npc.orgenemy!.ActiveSelf);
        test.Dispose();
    }
}
