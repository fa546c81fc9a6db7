namespace Strongbox.ShooterKit.Weapons;

/// <summary>How a weapon delivers its damage.</summary>
public enum WeaponKind
{
    /// <summary>A short reach strike with no ammunition.</summary>
    Melee,
    /// <summary>Instant rays, one per pellet.</summary>
    Hitscan,
    /// <summary>A rigid body copied from a template and sent flying.</summary>
    Projectile,
}
