namespace Strongbox.ShooterKit.Weapons;

/// <summary>The stock way each kind of weapon acts on the world.</summary>
internal static class WeaponShots
{
    private static readonly IShotPerformer Rays = new HitscanShot();
    private static readonly IShotPerformer Projectiles = new ProjectileShot();

    public static IShotPerformer For(WeaponKind kind) => kind == WeaponKind.Projectile ? Projectiles : Rays;
}
