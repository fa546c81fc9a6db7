namespace Strongbox.ShooterKit.Weapons;

/// <summary>The stock weapon models with their figures; a shop or a HUD may list them.</summary>
public static class WeaponTable
{
    /// <summary>
    /// A new Weapon starts with this row. The magazine size left at 0 turns UsesAmmo off, so
    /// strikes cost nothing and Reload refuses.
    /// </summary>
    public static readonly WeaponStats Unarmed = new()
    {
        Name = "Unarmed", Kind = WeaponKind.Melee, Damage = 20f, Range = 1.8f, FireInterval = 0.6f,
        DrawSeconds = 0.1f, AimFieldOfView = 60f, Audible = false,
    };

    // The pistol is all a new player owns, so its rounds must see off the most crowded level.
    // A pack (what a fallen enemy leaves) is about a magazine or two for every gun: enough for
    // the next fight, not enough to stop looking after the rounds.
    public static readonly WeaponStats Pistol = new()
    {
        Name = "M1911 Pistol", Damage = 25f, Range = 60f, HipSpread = 1.6f, AimSpread = 0.4f,
        FireInterval = 0.22f, MagazineSize = 7, StartingReserve = 91, MaxReserve = 140, PickupRounds = 14, ReloadSeconds = 1.4f,
        AimFieldOfView = 50f, Recoil = 1.8f, Sound = WeaponSound.Pistol,
    };

    public static readonly WeaponStats Shotgun = new()
    {
        Name = "Pump Shotgun", Damage = 14f, Pellets = 8, Range = 25f, HipSpread = 6f, AimSpread = 4.5f,
        FireInterval = 0.9f, MagazineSize = 6, StartingReserve = 24, MaxReserve = 48, PickupRounds = 6, ReloadSeconds = 2.6f,
        AimFieldOfView = 52f, Recoil = 5f, Sound = WeaponSound.Shotgun,
    };

    public static readonly WeaponStats M4 = new()
    {
        Name = "M4 Carbine", Damage = 22f, Range = 120f, HipSpread = 2.2f, AimSpread = 0.6f, Automatic = true,
        FireInterval = 0.085f, MagazineSize = 30, StartingReserve = 120, MaxReserve = 210, PickupRounds = 30, ReloadSeconds = 2.2f,
        AimFieldOfView = 42f, Recoil = 0.9f, Sound = WeaponSound.Rifle,
    };

    public static readonly WeaponStats Ak47 = new()
    {
        Name = "AK47", Damage = 28f, Range = 110f, HipSpread = 2.8f, AimSpread = 0.9f, Automatic = true,
        FireInterval = 0.1f, MagazineSize = 30, StartingReserve = 90, MaxReserve = 180, PickupRounds = 30, ReloadSeconds = 2.5f,
        AimFieldOfView = 44f, Recoil = 1.3f, Sound = WeaponSound.Rifle,
    };

    public static readonly WeaponStats SniperRifle = new()
    {
        Name = "Sniper Rifle", Damage = 120f, Range = 400f, HipSpread = 4f, AimSpread = 0.05f,
        FireInterval = 1.3f, MagazineSize = 5, StartingReserve = 20, MaxReserve = 40, PickupRounds = 5, ReloadSeconds = 3f,
        AimFieldOfView = 12f, Scoped = true, Recoil = 6f, Sound = WeaponSound.Sniper,
    };

    public static readonly WeaponStats RocketLauncher = new()
    {
        Name = "Rocket Launcher", Kind = WeaponKind.Projectile, Damage = 200f, BlastRadius = 5f, Range = 300f,
        HipSpread = 1f, AimSpread = 0.3f, FireInterval = 1.5f, MagazineSize = 1, StartingReserve = 4, MaxReserve = 8, PickupRounds = 1,
        ReloadSeconds = 3f, DrawSeconds = 0.6f, AimFieldOfView = 45f, Recoil = 4f, ProjectileSpeed = 40f,
        Sound = WeaponSound.Rocket,
    };

    /// <summary>
    /// Must stay below the rows: static initialisers run in textual order, so a row declared later
    /// would be null here.
    /// </summary>
    public static IReadOnlyList<WeaponStats> All { get; } =
        [Unarmed, Pistol, Shotgun, M4, Ak47, SniperRifle, RocketLauncher];

    /// <summary>
    /// Matches the whole name, ignoring case: "ak47" finds a row, "AK" gives null.
    /// </summary>
    public static WeaponStats? Find(string name) =>
        All.FirstOrDefault(w => string.Equals(w.Name, name, StringComparison.OrdinalIgnoreCase));
}
