using Strongbox.Engine.Audio;

namespace Strongbox.Game.Content.Sounds;

/// <summary>
/// This game's own sounds: the interface, jingles, the radio voice, its props and vehicles and
/// the music bed, synthesised in code the first time each is asked for and shared after that.
/// One-shots start and end on silence; the loops (<see cref="MusicBed"/>, <see cref="Helicopter"/>,
/// <see cref="TrainLoop"/>) wrap around without a seam.
/// </summary>
public static partial class GameSounds
{
    private static readonly Lazy<AudioClip> click = new(MakeClick);
    private static readonly Lazy<AudioClip> beep = new(MakeBeep);
    private static readonly Lazy<AudioClip> keyStroke = new(MakeKeyStroke);
    private static readonly Lazy<AudioClip> typewriter = new(MakeTypewriter);
    private static readonly Lazy<AudioClip> coin = new(MakeCoin);
    private static readonly Lazy<AudioClip> successJingle = new(MakeSuccessJingle);
    private static readonly Lazy<AudioClip> failureJingle = new(MakeFailureJingle);
    private static readonly Lazy<AudioClip> voiceCue = new(MakeVoiceCue);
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
    /// <summary>A voice-like "go!" shout.</summary>
    public static AudioClip VoiceCue => voiceCue.Value;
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
    public static IReadOnlyList<AudioClip> OneShots => [Click, Beep, KeyStroke, Typewriter, Coin, SuccessJingle, FailureJingle, VoiceCue, Parachute, Door];
}
