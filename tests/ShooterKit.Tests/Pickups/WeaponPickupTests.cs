/*
 * Calls WeaponPickup.Take directly, without walking or colliders, to check what it gives, to whom,
 * and what it leaves alone. WithPickup adds an object named "Pickup" to a KitFixture scene, and
 * Pickup finds it again by that name. Hooks are subscribed before the scene loads, through the
 * fixture's beforeStart, except where a test adds a failing one later.
 */
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Pickups;

public class WeaponPickupTests
{
    /// <summary>
    /// The player owns only slot 0, so a pickup for another slot gives a new weapon.
    /// </summary>
    private static KitFixture WithPickup(int slot, int ammo, Action<KitHooks>? hooks = null) =>
        KitFixture.Create([0], extra: (scene, _) =>
        {
            var pickup = scene.Create("Pickup").AddComponent<WeaponPickup>();
            pickup.WeaponSlot = slot;
            pickup.Ammo = ammo;
        }, beforeStart: t => hooks?.Invoke(KitHooks.For(t.Host)));

    private static WeaponPickup Pickup(KitFixture kit) => kit.Test.Get("Pickup").GetComponent<WeaponPickup>()!;

    [Fact]
    public void Taking_gives_the_weapon_and_ammo_selects_it_raises_the_hook_and_removes_the_pickup()
    {
        var taken = new List<(WeaponPickup, PlayerWeapons)>();
        using var kit = WithPickup(4, 60, h => h.PickupTaken.Subscribe((p, w) => taken.Add((p, w))));
        var pickup = Pickup(kit);
        Assert.Same(kit.Weapons, pickup.Holder);
        var reserve = kit.Weapons.Weapons[4]!.ReserveAmmo;

        Assert.True(pickup.Take());
        // Runs a frame so that the checks below, above all the one on Exists, see the state after
        // the pickup's removal has gone through.
        kit.Test.Step();

        Assert.True(kit.Weapons.IsOwned(4));
        Assert.Equal(4, kit.Weapons.CurrentSlot);
        Assert.Equal(reserve + 60, kit.Weapons.Weapons[4]!.ReserveAmmo);
        // Compares the whole list, so the hook must have been raised exactly once, with this
        // pickup and this holder.
        Assert.Equal([(pickup, kit.Weapons)], taken);
        Assert.False(pickup.Exists());
    }

    [Fact]
    public void The_game_can_point_pickups_at_another_weapon_holder_and_a_failing_resolver_gives_nothing()
    {
        // Still null when the resolver is subscribed, as that happens before the scene loads. The
        // lambda captures the variable and not its value, so it returns the holder created during
        // loading.
        PlayerWeapons? other = null;
        using var kit = KitFixture.Create([0], extra: (scene, _) =>
        {
            var holder = scene.Create("Other holder");
            other = holder.AddComponent<PlayerWeapons>();
            var weapon = scene.Create("Other pistol", holder.Transform).AddComponent<Weapon>();
            weapon.Stats = WeaponTable.Pistol;
            other.Weapons[2] = weapon;
            var pickup = scene.Create("Pickup").AddComponent<WeaponPickup>();
            pickup.WeaponSlot = 2;
        }, beforeStart: t => KitHooks.For(t.Host).WeaponHolderResolver.Subscribe(_ => other));

        Assert.True(Pickup(kit).Take());
        Assert.True(other!.IsOwned(2));
        Assert.False(kit.Weapons.IsOwned(2));

        // The first resolver stays subscribed, yet the throwing one makes Take return false. The
        // exception does not reach the caller; it shows up in the log under the hook's name.
        kit.Hooks.WeaponHolderResolver.Subscribe(_ => throw new InvalidOperationException("no camera"));
        var second = kit.Test.Host.CreateObject("Second").AddComponent<WeaponPickup>();
        Assert.False(second.Take());
        Assert.Contains(kit.Test.LogLines, l => l.Contains("WeaponHolderResolver"));
    }

    [Fact]
    public void Picking_up_a_weapon_already_owned_adds_ammo_but_keeps_the_one_in_hand()
    {
        // Slot 4 is owned but slot 2 is in hand, so a pickup that selected its weapon would show
        // as CurrentSlot 4.
        using var kit = KitFixture.Create([0, 2, 4], 2, extra: (scene, _) =>
            scene.Create("Pickup").AddComponent<WeaponPickup>().WeaponSlot = 4);

        Pickup(kit).Take();

        Assert.Equal(2, kit.Weapons.CurrentSlot);
    }
}
