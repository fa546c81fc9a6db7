namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>Which of the built models a weapon's figures are drawn as.</summary>
public enum ModelShape
{
    Hands,
    Pistol,
    Shotgun,
    Carbine,
    Kalashnikov,
    SniperRifle,
    RocketLauncher,
}
