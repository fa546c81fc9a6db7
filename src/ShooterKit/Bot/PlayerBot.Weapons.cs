using System.Numerics;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Bot;

// Keeping a loaded gun in hand: reload in quiet moments, change guns when one runs dry.
public sealed partial class PlayerBot
{
    private void ManageWeapons(PlayerWeapons? weapons, Weapon? weapon, BotTarget? target)
    {
        if (weapons is null || clock < nextWeaponKey) return;
        if (weapon is null || weapon.IsReloading) return;
        var fighting = target is { Clear: true };
        var targetDistance = target is { Clear: true } near ? near.Distance : float.PositiveInfinity;
        if (target is { Seen: true } group && LauncherFor(weapons, weapon, group) is { } number)
        {
            Press(GameAction.WeaponSlots[number - 1]);
            nextWeaponKey = clock + WeaponKeyPause;
            return;
        }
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

    /// <summary>
    /// The number key of a loaded launcher when enemies stand bunched round the one in the sights,
    /// far enough off that the blast cannot reach back; null when the gun in hand will do.
    /// </summary>
    private int? LauncherFor(PlayerWeapons weapons, Weapon current, in BotTarget target)
    {
        if (current.Stats.BlastRadius > 0f || GameAction.WeaponSlots.Count == 0) return null;
        var number = 0;
        for (var slot = 1; slot < weapons.Weapons.Length; slot++)
        {
            if (weapons.Weapons[slot] is not { Owned: true } w) continue;
            number++;
            if (number > GameAction.WeaponSlots.Count) return null;
            if (w.Stats.BlastRadius <= 0f || w.AmmoInMagazine + w.ReserveAmmo == 0) continue;
            if (target.Distance < SafeBlastDistance(w) + LauncherMargin || target.Distance > w.Stats.Range * 0.5f) return null;
            return EnemiesAround(target, w.Stats.BlastRadius) >= 2 ? number : null;
        }
        return null;
    }

    // Those seen within a blast of the target, the target among them.
    private int EnemiesAround(in BotTarget target, float radius)
    {
        var known = Skill.ScreenOnly ? sight.Known : eyes.Known;
        var count = 0;
        for (var i = 0; i < known.Count; i++)
            if (known[i].Seen && Vector3.Distance(known[i].Place, target.Place) <= radius) count++;
        return count;
    }

    // Beyond the blast's own reach by a couple of metres, so one stepping closer does not flip the guns back and forth.
    private const float LauncherMargin = 3f;

    private static float SafeBlastDistance(Weapon weapon) => weapon.Stats.BlastRadius * 2f + 2f;

    private static bool HasLoadedGun(PlayerWeapons weapons, Weapon current)
    {
        foreach (var w in weapons.Weapons)
            if (w is not null && w != current && w.Owned && w.Stats.Kind != WeaponKind.Melee && w.Stats.BlastRadius <= 0f && (w.AmmoInMagazine > 0 || w.ReserveAmmo > 0))
                return true;
        return false;
    }
}
