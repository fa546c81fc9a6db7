/*
 * Turns a weapon's sound choice into a library clip, which WeaponFeedback plays at each shot; None
 * and undefined values give null rather than throwing.
 */
using Strongbox.Engine.Audio;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>The generated clip for each shot sound.</summary>
public static class WeaponSounds
{
    public static AudioClip? For(WeaponSound sound) => sound switch
    {
        WeaponSound.Pistol => SoundLibrary.PistolShot,
        WeaponSound.Rifle => SoundLibrary.RifleShot,
        WeaponSound.Shotgun => SoundLibrary.ShotgunShot,
        WeaponSound.Sniper => SoundLibrary.SniperShot,
        WeaponSound.Rocket => SoundLibrary.Whoosh,
        _ => null,
    };
}
