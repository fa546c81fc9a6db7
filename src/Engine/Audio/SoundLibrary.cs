namespace Strongbox.Engine.Audio;

/// <summary>
/// The game's sounds, synthesised in code the first time each is asked for and shared after
/// that. Generation is seeded, so every run hears the same clips. One-shots start and end on
/// silence; the loops (<see cref="MusicBed"/>, <see cref="Helicopter"/>, <see cref="TrainLoop"/>)
/// wrap around without a seam.
/// </summary>
public static partial class SoundLibrary
{
    private static readonly Lazy<AudioClip> click = new(MakeClick);
    private static readonly Lazy<AudioClip> beep = new(MakeBeep);
    private static readonly Lazy<AudioClip> keyStroke = new(MakeKeyStroke);
    private static readonly Lazy<AudioClip> typewriter = new(MakeTypewriter);
    private static readonly Lazy<AudioClip> coin = new(MakeCoin);
    private static readonly Lazy<AudioClip> successJingle = new(MakeSuccessJingle);
    private static readonly Lazy<AudioClip> failureJingle = new(MakeFailureJingle);
    private static readonly Lazy<AudioClip> pistolShot = new(MakePistolShot);
    private static readonly Lazy<AudioClip> rifleShot = new(MakeRifleShot);
    private static readonly Lazy<AudioClip> shotgunShot = new(MakeShotgunShot);
    private static readonly Lazy<AudioClip> sniperShot = new(MakeSniperShot);
    private static readonly Lazy<AudioClip> explosion = new(MakeExplosion);
    private static readonly Lazy<AudioClip> headShot = new(MakeHeadShot);
    private static readonly Lazy<AudioClip> reload = new(MakeReload);
    private static readonly Lazy<AudioClip> empty = new(MakeEmpty);
    private static readonly Lazy<AudioClip> voiceCue = new(MakeVoiceCue);
    private static readonly Lazy<AudioClip> hurt = new(MakeHurt);
    private static readonly Lazy<AudioClip> footstep = new(MakeFootstep);
    private static readonly Lazy<AudioClip> whoosh = new(MakeWhoosh);
    private static readonly Lazy<AudioClip> parachute = new(MakeParachute);
    private static readonly Lazy<AudioClip> door = new(MakeDoor);
    private static readonly Lazy<AudioClip> helicopter = new(MakeHelicopter);
    private static readonly Lazy<AudioClip> trainLoop = new(MakeTrainLoop);
    private static readonly Lazy<AudioClip> musicBed = new(MakeMusicBed);

    /// <summary>A soft interface tick for buttons.</summary>
    public static AudioClip Click => click.Value;
    /// <summary>A short refusal / option-off tone.</summary>
    public static AudioClip Beep => beep.Value;
    public static AudioClip KeyStroke => keyStroke.Value;
    /// <summary>One typebar strike, for text typed letter by letter.</summary>
    public static AudioClip Typewriter => typewriter.Value;
    public static AudioClip Coin => coin.Value;
    public static AudioClip SuccessJingle => successJingle.Value;
    public static AudioClip FailureJingle => failureJingle.Value;
    public static AudioClip PistolShot => pistolShot.Value;
    public static AudioClip RifleShot => rifleShot.Value;
    public static AudioClip ShotgunShot => shotgunShot.Value;
    public static AudioClip SniperShot => sniperShot.Value;
    public static AudioClip Explosion => explosion.Value;
    /// <summary>A bright metallic ping with a thud, for the head-shot banner.</summary>
    public static AudioClip HeadShot => headShot.Value;
    public static AudioClip Reload => reload.Value;
    /// <summary>The dry click of a trigger on an empty magazine.</summary>
    public static AudioClip Empty => empty.Value;
    /// <summary>A voice-like "go!" shout.</summary>
    public static AudioClip VoiceCue => voiceCue.Value;
    /// <summary>A short grunt when the player is hit.</summary>
    public static AudioClip Hurt => hurt.Value;
    public static AudioClip Footstep => footstep.Value;
    public static AudioClip Whoosh => whoosh.Value;
    /// <summary>A canopy snapping open and fluttering.</summary>
    public static AudioClip Parachute => parachute.Value;
    /// <summary>A creak followed by a thud.</summary>
    public static AudioClip Door => door.Value;
    /// <summary>Rotor thump and turbine whine; loops.</summary>
    public static AudioClip Helicopter => helicopter.Value;
    /// <summary>Rumble and rail clacks of a moving train; loops.</summary>
    public static AudioClip TrainLoop => trainLoop.Value;
    /// <summary>Eight seconds of drums, bass and pad at 120 beats a minute; loops.</summary>
    public static AudioClip MusicBed => musicBed.Value;

    /// <summary>The clips that are made to loop.</summary>
    public static IReadOnlyList<AudioClip> Loops => [Helicopter, TrainLoop, MusicBed];

    /// <summary>The clips made to play once.</summary>
    public static IReadOnlyList<AudioClip> OneShots =>
    [
        Click, Beep, KeyStroke, Typewriter, Coin, SuccessJingle, FailureJingle,
        PistolShot, RifleShot, ShotgunShot, SniperShot, Explosion, HeadShot, Reload, Empty,
        VoiceCue, Hurt, Footstep, Whoosh, Parachute, Door,
    ];
}
