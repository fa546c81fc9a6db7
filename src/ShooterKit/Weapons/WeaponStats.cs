namespace Strongbox.ShooterKit.Weapons;

/// <summary>
/// The figures of one weapon model. Scenes start from a row of <see cref="WeaponTable"/> and
/// change what they need with a <c>with</c> expression.
/// </summary>
public sealed record WeaponStats
{
    public required string Name { get; init; }
    public WeaponKind Kind { get; init; } = WeaponKind.Hitscan;

    /// <summary>Damage per pellet (per ray), or of the blast for a projectile.</summary>
    public float Damage { get; init; }
    public int Pellets { get; init; } = 1;
    public float Range { get; init; } = 100f;

    /// <summary>Cone half-angle in degrees from the hip and while aiming down the sights.</summary>
    public float HipSpread { get; init; }
    public float AimSpread { get; init; }

    public bool Automatic { get; init; }

    /// <summary>Seconds between two shots.</summary>
    public float FireInterval { get; init; } = 0.2f;

    /// <summary>0 for a weapon that needs no ammunition.</summary>
    public int MagazineSize { get; init; }
    public int StartingReserve { get; init; }
    public int MaxReserve { get; init; }

    /// <summary>Rounds one pack of ammunition lying in the world adds to the reserve; a crate holds several packs.</summary>
    public int PickupRounds { get; init; }
    public float ReloadSeconds { get; init; } = 2f;

    /// <summary>Seconds after being drawn before the first shot.</summary>
    public float DrawSeconds { get; init; } = 0.3f;

    /// <summary>Field of view while aiming down the sights; a scoped weapon narrows it far more.</summary>
    public float AimFieldOfView { get; init; } = 50f;
    public bool Scoped { get; init; }

    /// <summary>Upward view kick per shot, degrees.</summary>
    public float Recoil { get; init; }

    public WeaponSound Sound { get; init; } = WeaponSound.None;

    /// <summary>Whether nearby NPCs hear the shot.</summary>
    public bool Audible { get; init; } = true;

    public float ProjectileSpeed { get; init; }
    public float BlastRadius { get; init; }

    /// <summary>Shots per minute, for display.</summary>
    public float RoundsPerMinute => FireInterval > 0f ? 60f / FireInterval : 0f;
}
