namespace Strongbox.Engine.Audio;

/// <summary>Oscillator shapes of the sound generator.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
