namespace Strongbox.ShooterKit.Weapons;

/// <summary>Which generated shot sound a weapon plays.</summary>
public enum WeaponSound
{
    None,
    Pistol,
    Rifle,
    Shotgun,
    Sniper,
    Rocket,
}
