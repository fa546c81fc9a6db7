/*
 * Pairs each shot sound with its generated clip through one switch.
 */
using Strongbox.Engine.Audio;
using Strongbox.ShooterKit.Audio;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>The generated clip for each shot sound.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// None, or a value with no arm here, gives null, so callers must cope with no clip.
    /// </summary>
    public static AudioClip? For(WeaponSound sound) => sound switch
    {
        WeaponSound.Pistol => ShooterSounds.PistolShot,
        WeaponSound.Rifle => ShooterSounds.RifleShot,
        WeaponSound.Shotgun => ShooterSounds.ShotgunShot,
        WeaponSound.Sniper => ShooterSounds.SniperShot,
        WeaponSound.Rocket => ShooterSounds.Whoosh,
        _ => null,
    };
}
