using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Bot;

// Keeping a loaded gun in hand: reload in quiet moments, change guns when one runs dry.
public sealed partial class PlayerBot
{
    private void ManageWeapons(PlayerWeapons? weapons, Weapon? weapon, bool fighting, float targetDistance)
    {
        if (weapons is null || clock < nextWeaponKey) return;
        if (weapon is null || weapon.IsReloading) return;
        var dry = weapon.UsesAmmo && weapon.AmmoInMagazine == 0 && weapon.ReserveAmmo == 0;
        var bare = weapon.Stats.Kind == WeaponKind.Melee;
        // A blast at arm's length hurts the one who fired it; close up, any other gun will do.
        var tooClose = weapon.Stats.BlastRadius > 0f && targetDistance < SafeBlastDistance(weapon);
        if ((dry || bare || tooClose) && HasLoadedGun(weapons, weapon))
        {
            Press(GameAction.NextWeapon);
            nextWeaponKey = clock + WeaponKeyPause;
            return;
        }
        // Every gun empty: round the weapons to the bare hands and go in close.
        if (dry && !bare)
        {
            Press(GameAction.NextWeapon);
            nextWeaponKey = clock + WeaponKeyPause;
            return;
        }
        if (!weapon.UsesAmmo || weapon.ReserveAmmo == 0) return;
        var low = weapon.AmmoInMagazine == 0 || (!fighting && weapon.AmmoInMagazine < weapon.Stats.MagazineSize / 2);
        if (!low) return;
        Press(GameAction.Reload);
        nextWeaponKey = clock + WeaponKeyPause;
    }

    private static float SafeBlastDistance(Weapon weapon) => weapon.Stats.BlastRadius * 2f + 2f;

    private static bool HasLoadedGun(PlayerWeapons weapons, Weapon current)
    {
        foreach (var w in weapons.Weapons)
            if (w is not null && w != current && w.Owned && w.Stats.Kind != WeaponKind.Melee && w.Stats.BlastRadius <= 0f && (w.AmmoInMagazine > 0 || w.ReserveAmmo > 0))
                return true;
        return false;
    }
}
