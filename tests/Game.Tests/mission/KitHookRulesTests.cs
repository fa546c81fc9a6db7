/*
 * Drives the real gameplay scene through GameplayFixture and checks what the game's rules do on
 * the shooter kit's events: starting hit points, the health bar, enemy deaths, head shots, the
 * loadout and pickups. A typical test plays a level, deals damage with a hand-built DamageInfo or
 * a shot helper, and reads the run's counters, the objectives, the panels or the log. Some rules
 * act after a delay, so those tests advance the clock before looking. Owned weapons and the chosen
 * weapon index are read at start-up and are therefore set before the scene is played.
 */
using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Pickups;
using Strongbox.Game.Tests.Gameplay;

namespace Strongbox.Game.Tests.Mission;

/// <summary>The game's rules on the kit's hooks, in the real gameplay scene.</summary>
[Trait("Speed", "Slow")]
public sealed class KitHookRulesTests : GameTest
{
    /// <summary>
    /// Hit points belong to the level index and do not rise steadily with it: level 4 has 600 while
    /// level 11 has 350.
    /// </summary>
    [Theory]
    [InlineData(0, 300f)]
    [InlineData(9, 300f)]
    [InlineData(2, 400f)]
    [InlineData(6, 500f)]
    [InlineData(4, 600f)]
    [InlineData(11, 350f)]
    [InlineData(12, 400f)]
    [InlineData(14, 600f)]
    [InlineData(34, 600f)]
    public void Start_up_gives_the_level_its_hit_points_and_scores_with_them(int level, float hitPoints)
    {
        using var f = new GameplayFixture();
        f.Run.remaingHealth = 12f; // a previous mission's health must not leak in
        f.Load(5, level);
        // Four values have to agree: the current points, their maximum, the bar's maximum and the
        // run's copy. For level 2 all four read 400, and the 12 set above is gone.
        Assert.Equal(hitPoints, f.Player.HitPoints);
        Assert.Equal(hitPoints, f.Player.MaximumHitPoints);
        Assert.Equal(hitPoints, f.Player.HealthBarMaximum);
        Assert.Equal(hitPoints, f.Run.remaingHealth);
    }

    [Fact]
    public void Hits_move_the_health_bar_and_its_mirror_but_not_while_invulnerable()
    {
        using var f = new GameplayFixture().Play(1, 0);
        var fill = f.Player.HealthBar!.GetComponent<Image>()!;
        // 75 off 300 leaves 225, so the bar is filled to 0.75 and the run's copy reads 225.
        f.Player.ApplyDamage(new DamageInfo(75f, Vector3.UnitZ, Vector3.Zero, null, false, false));
        Assert.Equal(225f / 300f, fill.FillAmount, 4);
        Assert.Equal(225f, f.Run.remaingHealth);

        f.Player.Invulnerable = true;
        // The same hit again must change nothing; had it got through, 150 points and a fill of 0.5
        // would be left.
        f.Player.ApplyDamage(new DamageInfo(75f, Vector3.UnitZ, Vector3.Zero, null, false, false));
        Assert.Equal(225f / 300f, fill.FillAmount, 4);
        Assert.Equal(225f, f.Run.remaingHealth);
    }

    [Fact]
    public void A_hit_below_one_hit_point_fails_the_mission_five_seconds_later()
    {
        using var f = new GameplayFixture().Play(2, 3);
        f.Player.HitPoints = 5f;
        // 5 minus 4.5 leaves 0.5, which is above zero yet below one point, and that already counts
        // as death.
        f.Player.ApplyDamage(new DamageInfo(4.5f, Vector3.UnitZ, Vector3.Zero, null, false, false));
        Assert.True(f.Host.Logged("Player Die"));
        Assert.False(f.Shown("Pause Button"));
        // The panel is absent at 4.8 s and present by 5.2 s, and time stands still once it is up.
        f.Host.RunFor(4.8f);
        Assert.False(f.Shown("Failed Panel"));
        f.Host.RunFor(0.4f);
        Assert.True(f.Shown("Failed Panel"));
        Assert.Equal(0f, f.TimeScale);
    }

    [Fact]
    public void A_surviving_hit_shows_the_health_and_scales_the_bar_on_a_200_point_scale()
    {
        using var f = new GameplayFixture().Play(1, 0);
        var npc = f.LivingEnemies()[0];
        npc.ApplyDamage(new DamageInfo(30f, Vector3.UnitZ, Vector3.Zero, f.Player.GameObject, true, false));
        Assert.True(f.Host.Logged("Enemy Health 70"));
        // The bar's scale is the remaining health over 200, so 70 / 200 gives 0.35 although the
        // enemy had 100 points before the hit.
        Assert.Equal(0.35f, npc.bar!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Every_surviving_hit_names_its_own_health_however_often_a_figure_comes_back()
    {
        using var f = new GameplayFixture().Play(1, 0);
        var (first, second) = (f.LivingEnemies()[0], f.LivingEnemies()[1]);
        // Health runs 70 for the first enemy, 70 and 40 for the second, then 57.5 for the first.
        // The repeated 70 belongs to another enemy, so a rule that skipped an unchanged figure
        // would lose a line.
        foreach (var (npc, amount) in new[] { (first, 30f), (second, 30f), (second, 30f), (first, 12.5f) })
            npc.ApplyDamage(new DamageInfo(amount, Vector3.UnitZ, Vector3.Zero, f.Player.GameObject, true, false));

        Assert.Equal(["Enemy Health 70", "Enemy Health 70", "Enemy Health 40", "Enemy Health 57.5"],
            f.Host.LogLines.Where(l => l.StartsWith("Enemy Health ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_ragdoll_death_is_counted_drops_cash_and_a_body_and_leaves_the_radar()
    {
        using var f = new GameplayFixture().Play(1, 0);
        var npc = f.LivingEnemies()[0];
        var left = f.Objectives.Enemies;
        f.BodyShot(npc, 500f);
        // The filter keeps the log's order, so this also demands that the death line comes before
        // the kill line and that both appear once.
        Assert.Equal(["die func++++++++++", "Enemy Killed"], f.Host.LogLines.Where(l => l.StartsWith("die func") || l.StartsWith("Enemy K")));
        Assert.Equal(1, f.Run.enemyKillcounter);
        Assert.Equal(left - 1, f.Objectives.Enemies);
        // Zero on X empties the bar while the other two axes keep their full scale.
        Assert.Equal(new Vector3(0f, 1f, 1f), npc.bar!.Transform.LocalScale);
        Assert.False(npc.HealthImage!.ActiveSelf);
        Assert.False(npc.Marker!.Shown);

        // The drops come a moment after the death: there is no cash straight after the shot, and
        // both cash and body exist 0.15 s later.
        Assert.Null(f.Host.Find("Cash"));
        f.Host.RunFor(0.15f);
        Assert.NotNull(f.Host.Find("Cash"));
        Assert.NotNull(f.Host.Find("Body"));
        Assert.False(npc.orgenemy!.ActiveSelf);
        Assert.Equal(npc.Transform.Position, npc.instpoint);
    }

    [Fact]
    public void A_death_without_ragdoll_reaches_the_objectives_but_is_not_counted_and_drops_nothing()
    {
        using var f = new GameplayFixture().Play(1, 0);
        var npc = f.LivingEnemies()[0];
        // With no ragdoll bodies the death takes another path. It logs a different line and lowers
        // the objectives' enemy count, but leaves the run's kill counter at 0.
        npc.RagdollBodies = [];
        var left = f.Objectives.Enemies;
        f.BodyShot(npc, 500f);
        Assert.True(f.Host.Logged("Enemy killedddddd"));
        Assert.Equal(left - 1, f.Objectives.Enemies);
        Assert.Equal(0, f.Run.enemyKillcounter);
        // Twice the 0.15 s within which a ragdoll death drops its cash, so a late drop would still
        // be noticed.
        f.Host.RunFor(0.3f);
        Assert.Null(f.Host.Find("Cash"));
    }

    [Fact]
    public void A_killing_head_shot_counts_once_per_head_and_shows_the_banner()
    {
        using var f = new GameplayFixture().Play(1, 0);
        var npc = f.LivingEnemies()[0];
        f.HeadShot(npc);
        Assert.Equal(1, f.Run.headShotcounter);
        Assert.Equal(1, f.Host.CountLogged("headshot"));
        Assert.True(f.Host.Audio.CountPlayed(Strongbox.ShooterKit.Audio.ShooterSounds.HeadShot.Name) >= 1);
        f.Host.Step();
        Assert.True(f.Shown("Head Shot Banner"));

        // A second shot at the same, already dead enemy must leave the counter at 1.
        f.HeadShot(npc);
        Assert.Equal(1, f.Run.headShotcounter);
    }

    [Theory]
    [InlineData(true, 3f)]   // from up close: a head shot
    [InlineData(false, 3f)]  // an NPC's shot is never one
    [InlineData(true, 20f)]  // from afar: not counted
    public void Only_the_players_close_killing_head_shots_count(bool fromPlayer, float distance)
    {
        using var f = new GameplayFixture().Play(1, 0);
        var head = f.LivingEnemies()[0].GetComponentsInChildren<NpcBodyPart>().First(p => p.IsHead);
        // The origin lies the given distance from the head along Z. The attacker object is null,
        // so the rule has just the fromPlayer flag and this point to go by.
        var from = head.Transform.Position - new Vector3(0f, 0f, distance);
        head.ApplyDamage(new DamageInfo(500f, Vector3.UnitZ, from, null, fromPlayer, false));
        // Restates the rule as a player's shot from under 15 units, so 3 counts and 20 does not.
        // The cases do not probe the limit itself.
        Assert.Equal(fromPlayer && distance < 15f ? 1 : 0, f.Run.headShotcounter);
    }

    [Fact]
    public void A_sure_slow_motion_chance_starts_bullet_time_on_a_head_shot()
    {
        using var f = new GameplayFixture().Play(1, 0);
        var head = f.LivingEnemies()[0].GetComponentsInChildren<NpcBodyPart>().First(p => p.IsHead);
        // A chance of 1 takes the randomness out. It is set on a head of the same enemy that is
        // shot next, since the value belongs to the body part.
        head.SlowMotionKillChance = 1f;
        f.HeadShot(f.LivingEnemies()[0]);
        Assert.True(f.Player.GetComponent<Strongbox.ShooterKit.Effects.BulletTime>()!.IsActive);
    }

    [Theory]
    // keys owned, weaponIndex, slots owned after start-up, first weapon, slot in hand, buttons shown
    // The shop's M4 (entry 6) is held as the owned M4 of slot 4 rather than leaving the player unarmed.
    [InlineData(new[] { "M4" }, 6, new[] { 0, 4 }, 4, 4, new[] { 0, 5 })]
    [InlineData(new string[0], 6, new[] { 0 }, 6, 0, new[] { 0 })]
    [InlineData(new[] { "M4" }, 4, new[] { 0, 4 }, 0, 0, new[] { 0, 5 })]
    [InlineData(new[] { "PistolM1911" }, 2, new[] { 0, 2 }, 2, 2, new[] { 0, 1 })]
    [InlineData(new[] { "Snipper", "AK47", "ShotGun" }, 5, new[] { 0, 3, 5, 7 }, 5, 5, new[] { 0, 2, 3, 4 })]
    [InlineData(new string[0], 7, new[] { 0 }, 7, 0, new[] { 0 })]
    public void The_loadout_follows_the_shop(string[] owned, int weaponIndex, int[] slots, int first, int inHand, int[] buttons)
    {
        // The owned keys and the weapon index go in before Play, because start-up builds the
        // loadout from them.
        using var f = new GameplayFixture();
        foreach (var key in owned) f.Store.SetInt(key, 1);
        f.Run.weaponIndex = weaponIndex;
        f.Play(1, 0);
        var w = f.Weapons;
        // Slots are asked in ascending order, which is the order the cases list them in. Slot 0 is
        // owned in every case, even with nothing bought.
        Assert.Equal(slots, Enumerable.Range(0, w.Weapons.Length).Where(w.IsOwned));
        // The first weapon may name a slot the player does not own: with nothing bought and index
        // 6 it stays 6, while the slot in hand falls back to 0.
        Assert.Equal(first, w.FirstWeapon);
        Assert.Equal(inHand, w.CurrentSlot);
        Assert.Equal(buttons, Enumerable.Range(0, w.WeaponButtons.Length).Where(i => w.WeaponButtons[i]!.ActiveSelf));
        // The line of every loadout row is expected in the log whichever weapons are owned, so the
        // empty cases check it too.
        foreach (var line in Loadout.Rows.Select(r => r.Line)) Assert.Contains(line, f.Host.LogLines);
    }

    [Fact]
    public void A_stored_value_other_than_one_owns_nothing()
    {
        using var f = new GameplayFixture();
        // Slot 4 holds the M4. A check for any non-zero value would take this 2 as owned and fail
        // the test.
        f.Store.SetInt(StoreKeys.M4, 2);
        f.Play(1, 0);
        Assert.False(f.Weapons.IsOwned(4));
    }

    [Fact]
    public void Pickups_find_the_weapons_through_the_dialogs_camera_and_the_m4_pickup_rule_applies()
    {
        using var f = new GameplayFixture().Play(1, 0);
        var go = f.Engine.CreateObject("Shotgun Pickup");
        var pickup = go.AddComponent<WeaponPickup>();
        pickup.WeaponSlot = 3;
        // The pickup looks up its holder during this step; nothing here assigns it, and it has to
        // be known before Take.
        f.Host.Step();
        Assert.Same(f.Weapons, pickup.Holder);
        Assert.True(pickup.Take());
        Assert.True(f.Weapons.IsOwned(3));
        // Taking the pickup for slot 3 also grants slot 4 and shows button 5, which is the M4 rule
        // in the test's name.
        Assert.True(f.Weapons.IsOwned(4));
        Assert.True(f.Weapons.WeaponButtons[5]!.ActiveSelf);
        Assert.Contains("Pickup_M4 set as first weapon", f.Host.LogLines);
    }

    [Fact]
    public void Reloading_the_scene_leaves_one_set_of_rules_on_the_hooks()
    {
        using var f = new GameplayFixture().Play(1, 0);
        // The second load wires the rules up again. If those of the first scene were still on the
        // hooks, the one kill below would be logged and counted twice.
        f.Load(1, 0);
        f.Host.Click("Start Button");
        f.BodyShot(f.LivingEnemies()[0], 500f);
        Assert.Equal(1, f.Host.CountLogged("Enemy Killed"));
        Assert.Equal(1, f.Run.enemyKillcounter);
        // Dropping the old rules must not leave the resolver empty either, or pickups would have
        // no way to find the weapons.
        Assert.True(KitHooks.For(f.Engine).WeaponHolderResolver.HasAnswer);
    }
}
