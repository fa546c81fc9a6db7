/*
 * Walks the stock rig through a weapon pickup and then an ammunition box, both trigger colliders,
 * to check that touching them is enough to take them. The two lie on the rig's path at z 2 and z
 * 4, so one held key reaches them in order, and the run is split in two to look at the state after
 * each.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Tests.Player;

namespace Strongbox.ShooterKit.Tests.Pickups;

public class PickupTriggerTests
{
    [Fact]
    public void Walking_into_pickups_gives_the_weapon_then_its_ammunition()
    {
        var taken = 0;
        using var rig = RigFixture.Create(scene =>
        {
            var weapon = scene.Create("Rifle Pickup");
            weapon.Transform.Position = new Vector3(0f, 0.5f, 2f);
            weapon.AddComponent<BoxCollider>().IsTrigger = true;
            weapon.AddComponent<WeaponPickup>().WeaponSlot = 4;
            var ammo = scene.Create("Ammo Box");
            ammo.Transform.Position = new Vector3(0f, 0.5f, 4f);
            ammo.AddComponent<BoxCollider>().IsTrigger = true;
            var box = ammo.AddComponent<AmmoPickup>();
            box.WeaponSlot = 4;
            box.Rounds = 40;
        }, beforeStart: t => KitHooks.For(t.Host).PickupTaken.Subscribe((_, _) => taken++));
        var rifle = rig.Weapons.Weapons[4]!;
        // Read before walking, since the last check counts only what the two pickups add.
        var reserve = rifle.ReserveAmmo;

        rig.Test.Input.Hold(Key.W);
        rig.Test.RunFor(0.7f);
        Assert.True(rifle.Owned);
        Assert.Equal(4, rig.Weapons.CurrentSlot);
        Assert.Equal(1, taken);
        Assert.Null(rig.Host.Find("Rifle Pickup"));

        rig.Test.RunFor(0.6f);
        // The box gives its 40 rounds; the other 30 come with the weapon pickup, although its Ammo
        // is not set here.
        Assert.Equal(reserve + 30 + 40, rifle.ReserveAmmo);
        Assert.Null(rig.Host.Find("Ammo Box"));
    }
}
