using Strongbox.Engine.Audio;

namespace Strongbox.ShooterKit.Audio;

/// <summary>
/// Any shooter's sounds: gunfire, blasts, gun handling and the body's own noises, synthesised
/// in code the first time each is asked for and shared after that. Generation is seeded, so
/// every run hears the same clips, and each starts and ends on silence.
/// </summary>
public static partial class ShooterSounds
{
    private static readonly Lazy<AudioClip> pistolShot = new(MakePistolShot);
    private static readonly Lazy<AudioClip> rifleShot = new(MakeRifleShot);
    private static readonly Lazy<AudioClip> shotgunShot = new(MakeShotgunShot);
    private static readonly Lazy<AudioClip> sniperShot = new(MakeSniperShot);
    private static readonly Lazy<AudioClip> explosion = new(MakeExplosion);
    private static readonly Lazy<AudioClip> headShot = new(MakeHeadShot);
    private static readonly Lazy<AudioClip> reload = new(MakeReload);
    private static readonly Lazy<AudioClip> empty = new(MakeEmpty);
    private static readonly Lazy<AudioClip> hurt = new(MakeHurt);
    private static readonly Lazy<AudioClip> footstep = new(MakeFootstep);
    private static readonly Lazy<AudioClip> whoosh = new(MakeWhoosh);
    private static readonly Lazy<AudioClip> meleeSwing = new(MakeMeleeSwing);
    private static readonly Lazy<AudioClip> meleeHit = new(MakeMeleeHit);

    public static AudioClip PistolShot => pistolShot.Value;
    public static AudioClip RifleShot => rifleShot.Value;
    public static AudioClip ShotgunShot => shotgunShot.Value;
    public static AudioClip SniperShot => sniperShot.Value;
    public static AudioClip Explosion => explosion.Value;
    /// <summary>A bright metallic ping with a thud, for a hit to the head.</summary>
    public static AudioClip HeadShot => headShot.Value;
    public static AudioClip Reload => reload.Value;
    /// <summary>The dry click of a trigger on an empty magazine.</summary>
    public static AudioClip Empty => empty.Value;
    /// <summary>A short grunt when the player is hit.</summary>
    public static AudioClip Hurt => hurt.Value;
    public static AudioClip Footstep => footstep.Value;
    public static AudioClip Whoosh => whoosh.Value;
    /// <summary>The short swish of a strike through the air.</summary>
    public static AudioClip MeleeSwing => meleeSwing.Value;
    /// <summary>A dull thud when a strike lands on a body.</summary>
    public static AudioClip MeleeHit => meleeHit.Value;

    /// <summary>The clips made to play once.</summary>
    public static IReadOnlyList<AudioClip> OneShots => [PistolShot, RifleShot, ShotgunShot, SniperShot, Explosion, HeadShot, Reload, Empty, Hurt, Footstep, Whoosh, MeleeSwing, MeleeHit];
}
