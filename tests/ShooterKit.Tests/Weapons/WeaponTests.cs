/*
 * Exercises a single Weapon's rules: fire interval, magazine and reserve, reloading, spread and
 * the noise hook. InHand puts the weapon in the player's hand and replaces its Performer with a
 * ShotRecorder, so a test can count shots and read directions without needing a target. Time
 * passes only through RunFor, so waits are worked out from the weapon's own Stats.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Weapons;

public class WeaponTests
{
    /// <summary>
    /// The caller must dispose the returned kit, which the tests do by handing it to a using local
    /// after taking the tuple apart.
    /// </summary>
    private static (KitFixture Kit, Weapon Weapon, ShotRecorder Shots) InHand(int slot)
    {
        var kit = KitFixture.Create([0, slot], slot);
        var weapon = kit.Weapons.Current!;
        var shots = new ShotRecorder();
        weapon.Performer = shots;
        // Waits out the draw with a small margin, so that a test's first trigger pull is not
        // turned down.
        kit.Test.RunFor(weapon.Stats.DrawSeconds + 0.05f);
        return (kit, weapon, shots);
    }

    [Fact]
    public void Firing_uses_a_round_and_waits_the_fire_interval()
    {
        var (kit, pistol, shots) = InHand(2);
        using var _ = kit;

        Assert.Equal(FireResult.Fired, pistol.TryFire());
        Assert.Equal(FireResult.Cooldown, pistol.TryFire());
        kit.Test.RunFor(pistol.Stats.FireInterval + 0.02f);
        Assert.Equal(FireResult.Fired, pistol.TryFire());

        // Two rounds gone after three pulls: the one refused during the cooldown cost nothing.
        Assert.Equal(pistol.Stats.MagazineSize - 2, pistol.AmmoInMagazine);
        Assert.Equal(2, shots.Shots.Count);
    }

    /// <summary>
    /// The magazine holds 7, so from 3 rounds with 35 in reserve a reload moves 4 and leaves 31.
    /// </summary>
    [Theory]
    [InlineData(0, 35, 7, 28)]
    [InlineData(3, 35, 7, 31)]
    [InlineData(0, 4, 4, 0)]     // not enough in reserve for a full magazine
    public void Reload_moves_what_fits_after_the_reload_time(int inMagazine, int reserve, int magAfter, int reserveAfter)
    {
        var (kit, pistol, _) = InHand(2);
        using var __ = kit;
        pistol.AmmoInMagazine = inMagazine;
        pistol.ReserveAmmo = reserve;

        Assert.True(pistol.Reload());
        // Stops 0.1 s short of the end to catch the reload in progress; the next 0.2 s carries it
        // past.
        kit.Test.RunFor(pistol.Stats.ReloadSeconds - 0.1f);
        Assert.True(pistol.IsReloading);
        Assert.Equal(FireResult.Reloading, pistol.TryFire());
        kit.Test.RunFor(0.2f);

        Assert.False(pistol.IsReloading);
        Assert.Equal(magAfter, pistol.AmmoInMagazine);
        Assert.Equal(reserveAfter, pistol.ReserveAmmo);
    }

    [Fact]
    public void Empty_trigger_starts_a_reload_a_full_or_dry_weapon_does_not_reload_and_holstering_cancels()
    {
        var (kit, pistol, shots) = InHand(2);
        using var _ = kit;

        Assert.False(pistol.Reload());                    // full
        pistol.AmmoInMagazine = 0;
        Assert.Equal(FireResult.Empty, pistol.TryFire());
        Assert.True(pistol.IsReloading);
        Assert.Empty(shots.Shots);

        // Rounds move only when a reload completes, so cancelling it leaves the magazine at 0.
        kit.Weapons.SelectSlot(0);                         // put away mid-reload
        Assert.False(pistol.IsReloading);
        Assert.Equal(0, pistol.AmmoInMagazine);

        kit.Weapons.SelectSlot(2);
        // The magazine is still empty here, so only the missing reserve can make Reload refuse.
        pistol.ReserveAmmo = 0;
        Assert.False(pistol.Reload());
    }

    [Fact]
    public void A_shotgun_sends_one_ray_per_pellet_within_its_spread_and_the_shot_is_heard()
    {
        var heard = new List<(Vector3, GameObject)>();
        var (kit, shotgun, shots) = InHand(3);
        using var _ = kit;
        KitHooks.For(kit.Host).ShotFired.Subscribe((p, s) => heard.Add((p, s)));

        shotgun.TryFire();

        Assert.Equal(shotgun.Stats.Pellets, shots.Shots.Count);
        // The player looks along +Z, so the angle to that axis is each pellet's deviation; 0.01
        // allows for rounding.
        Assert.All(shots.Shots, s =>
            Assert.InRange(Rotations.Angle(Vector3.UnitZ, s.Direction), 0f, shotgun.Stats.HipSpread + 0.01f));
        // One noise for the whole shot, not one per pellet, with the player as its source.
        Assert.Single(heard);
        Assert.Same(kit.Test.Get("Player"), heard[0].Item2);
    }

    [Fact]
    public void Bare_hands_need_no_ammunition_and_make_no_noise()
    {
        var heard = 0;
        var (kit, hands, shots) = InHand(0);
        using var _ = kit;
        KitHooks.For(kit.Host).ShotFired.Subscribe((_, _) => heard++);

        Assert.Equal(FireResult.Fired, hands.TryFire());
        Assert.False(hands.Reload());
        Assert.Single(shots.Shots);
        Assert.Equal(0, heard);
    }

    /// <summary>
    /// The reserve stops at 210: 200 plus 100 gives 210, and a full reserve stays as it is.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 110)]
    [InlineData(200, 100, 210)]
    [InlineData(210, 5, 210)]
    public void Ammo_adds_to_the_reserve_up_to_its_limit(int start, int added, int expected)
    {
        var (kit, m4, _) = InHand(4);
        using var __ = kit;
        m4.ReserveAmmo = start;

        m4.AddAmmo(added);

        Assert.Equal(expected, m4.ReserveAmmo);
    }
}
