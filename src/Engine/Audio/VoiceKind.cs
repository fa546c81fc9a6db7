namespace Strongbox.Engine.Audio;

/// <summary>Whether a voice is a source's own clip or an overlapping one-shot.</summary>
internal enum VoiceKind
{
    Main,
    OneShot,
}
