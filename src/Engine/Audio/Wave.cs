namespace Strongbox.Engine.Audio;

/// <summary>Oscillator shapes of the sound generator.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
