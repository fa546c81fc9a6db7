/*
 * Checks that an AmmoSupply fills the reserves of owned guns, takes nothing when they are full,
 * and disappears once used. WithSupplyAhead puts a trigger box 2 m in front of the stock rig and
 * gives it three guns; the tests set the reserves by hand and hold W to walk into the box. The
 * second test also calls GiveTo directly to read how many rounds went over.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Tests.Player;

namespace Strongbox.ShooterKit.Tests.Pickups;

/// <summary>Ammunition for every owned gun, taken by walking into it.</summary>
public class AmmoSupplyTests
{
    /// <summary>
    /// Slot numbers, used as indexes into Weapons. The shotgun is never given to the player, so it
    /// shows what happens to a gun that is not owned.
    /// </summary>
    private const int Pistol = 2, Shotgun = 3, M4 = 4, Sniper = 7;

    private static RigFixture WithSupplyAhead(int packs)
    {
        var rig = RigFixture.Create(scene =>
        {
            var box = scene.Create("Supply");
            box.Transform.Position = new Vector3(0f, 0.5f, 2f);
            box.AddComponent<BoxCollider>().IsTrigger = true;
            box.AddComponent<AmmoSupply>().Packs = packs;
        });
        foreach (var slot in new[] { Pistol, M4, Sniper }) rig.Weapons.GiveWeapon(slot, 0, select: false);
        return rig;
    }

    [Theory]
    [InlineData(1, 14, 30, 5)]    // a fallen enemy's pack: two pistol magazines, a rifle's, a sniper's
    [InlineData(3, 42, 90, 15)]   // a crate holds three
    public void Walking_into_it_tops_up_each_owned_gun_by_its_own_pack(int packs, int pistol, int m4, int sniper)
    {
        using var rig = WithSupplyAhead(packs);
        var weapons = rig.Weapons.Weapons;
        // With empty reserves, the final counts are just what the supply gave: three packs make 3
        // × 14 = 42 pistol rounds, 3 × 30 = 90 for the M4 and 3 × 5 = 15 for the sniper.
        foreach (var w in weapons) if (w is not null) w.ReserveAmmo = 0;

        rig.Test.Input.Hold(Key.W);
        rig.Test.RunFor(1f);

        Assert.Equal(pistol, weapons[Pistol]!.ReserveAmmo);
        Assert.Equal(m4, weapons[M4]!.ReserveAmmo);
        Assert.Equal(sniper, weapons[Sniper]!.ReserveAmmo);
        // Not owned: nothing for it.
        Assert.Equal(0, weapons[Shotgun]!.ReserveAmmo);
        Assert.Null(rig.Host.Find("Supply"));
        Assert.Equal(1, rig.Test.Audio.CountPlayed("Reload"));
    }

    [Fact]
    public void Guns_already_full_leave_it_lying_and_a_full_reserve_takes_only_what_fits()
    {
        using var rig = WithSupplyAhead(1);
        var weapons = rig.Weapons.Weapons;
        foreach (var w in weapons) if (w is not null) w.ReserveAmmo = w.Stats.MaxReserve;

        rig.Test.Input.Hold(Key.W);
        rig.Test.RunFor(1f);
        Assert.NotNull(rig.Host.Find("Supply"));
        Assert.False(rig.Host.Find("Supply")!.GetComponent<AmmoSupply>()!.Taken);

        var pistol = weapons[Pistol]!;
        // Room for 3 rounds, less than a pistol pack of 14. The other owned guns are still full,
        // so GiveTo returns 3 in all, and no step runs in between in which the trigger could take
        // the supply first.
        pistol.ReserveAmmo = pistol.Stats.MaxReserve - 3;
        Assert.Equal(3, rig.Host.Find("Supply")!.GetComponent<AmmoSupply>()!.GiveTo(rig.Weapons));
        Assert.Equal(pistol.Stats.MaxReserve, pistol.ReserveAmmo);
    }
}
