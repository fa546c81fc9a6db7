/*
 * Synthesises the short interface clips, the two jingles and a shouted cue. Each method allocates
 * a buffer of fixed length in seconds, layers tones and filtered noise bursts into it at chosen
 * start times, and hands the sum to Synth.OneShot to become a named clip. The class's lazy fields
 * run a method when its clip is first read and share the result, so the methods keep no state of
 * their own. A layer's start plus its length should stay within the buffer.
 */
using Strongbox.Engine.Audio;

namespace Strongbox.Game.Content.Sounds;

// Interface sounds, jingles and the voice cue.
public static partial class GameSounds
{
    private static AudioClip MakeClick()
    {
        var b = Synth.Buffer(0.04f);
        Synth.Tone(b, 0f, 0.04f, 2200f, 1800f, 0.6f, 160f, attack: 0.0008f);
        Synth.Burst(b, Synth.HighPass(Synth.Noise(0.04f, 11), 3000f), 0f, 0.02f, 0.3f, 300f);
        return Synth.OneShot("Click", b, 0.5f, 0.001f);
    }

    private static AudioClip MakeBeep()
    {
        var b = Synth.Buffer(0.16f);
        Synth.Tone(b, 0f, 0.16f, 660f, 660f, 0.6f, 8f, Wave.Triangle, 0.006f);
        // The octave above, at a quarter of the main tone's level (0.15 against 0.6), brightens
        // the beep without changing its pitch.
        Synth.Tone(b, 0f, 0.16f, 1320f, 1320f, 0.15f, 14f, attack: 0.006f);
        return Synth.OneShot("Beep", b, 0.5f, 0.01f);
    }

    private static AudioClip MakeKeyStroke()
    {
        var b = Synth.Buffer(0.06f);
        Synth.Burst(b, Synth.BandPass(Synth.Noise(0.06f, 21), 2500f, 2000f, 1.2f), 0f, 0.06f, 1f, 90f);
        Synth.Tone(b, 0f, 0.05f, 180f, 120f, 0.4f, 70f);
        return Synth.OneShot("KeyStroke", b, 0.45f, 0.001f);
    }

    private static AudioClip MakeTypewriter()
    {
        var b = Synth.Buffer(0.09f);
        Synth.Burst(b, Synth.HighPass(Synth.Noise(0.09f, 22), 1500f), 0f, 0.03f, 0.9f, 160f);
        // A faint high ring begins 4 ms after the strike and ends at 0.084 s, inside the 0.09 s
        // buffer.
        Synth.Tone(b, 0.004f, 0.08f, 3100f, 3050f, 0.15f, 45f);
        Synth.Tone(b, 0f, 0.05f, 150f, 90f, 0.5f, 60f);
        return Synth.OneShot("Typewriter", b, 0.45f, 0.001f);
    }

    private static AudioClip MakeCoin()
    {
        var b = Synth.Buffer(0.42f);
        Synth.Tone(b, 0f, 0.09f, 987.8f, 987.8f, 0.5f, 6f, Wave.Square);
        // The higher note enters at 0.08 s, 10 ms before the first one ends, so no gap opens
        // between them; it runs to 0.42 s, the buffer's full length.
        Synth.Tone(b, 0.08f, 0.34f, 1318.5f, 1318.5f, 0.5f, 9f, Wave.Square);
        Synth.LowPass(b, 5000f);
        return Synth.OneShot("Coin", b, 0.5f, 0.003f);
    }

    private static AudioClip MakeSuccessJingle()
    {
        // C5 E5 G5 then a held C6 with its fifth.
        var b = Synth.Buffer(1.4f);
        float[] notes = [523.25f, 659.25f, 783.99f];
        for (var i = 0; i < notes.Length; i++)
            Synth.Tone(b, i * 0.13f, 0.3f, notes[i], notes[i], 0.5f, 7f, Wave.Triangle, 0.006f);
        // The held note starts at 0.39 s, the next 0.13 s step after the three-note run, and ends
        // at 1.39 s, just inside the buffer.
        Synth.Tone(b, 0.39f, 1.0f, 1046.5f, 1046.5f, 0.55f, 3.2f, Wave.Triangle, 0.008f);
        Synth.Tone(b, 0.39f, 1.0f, 783.99f, 783.99f, 0.3f, 3.5f, Wave.Triangle, 0.008f);
        return Synth.OneShot("SuccessJingle", b, 0.6f, 0.01f);
    }

    private static AudioClip MakeFailureJingle()
    {
        // G4, E-flat 4, then a sagging C4.
        var b = Synth.Buffer(1.5f);
        Synth.Tone(b, 0f, 0.35f, 392f, 392f, 0.5f, 4f, Wave.Triangle, 0.01f);
        Synth.Tone(b, 0.3f, 0.35f, 311.13f, 311.13f, 0.5f, 4f, Wave.Triangle, 0.01f);
        Synth.Tone(b, 0.6f, 0.9f, 261.63f, 246.94f, 0.55f, 2.8f, Wave.Triangle, 0.01f);
        // Doubles the last note an octave lower; both slide down a semitone together, so the
        // interval holds.
        Synth.Tone(b, 0.6f, 0.9f, 130.81f, 123.47f, 0.3f, 2.8f, Wave.Sine, 0.01f);
        return Synth.OneShot("FailureJingle", b, 0.6f, 0.01f);
    }

    private static AudioClip MakeVoiceCue()
    {
        // "go!": a soft velar burst, then an "o" gliding toward "u" with the pitch falling.
        const float seconds = 0.5f;
        var b = Synth.Buffer(seconds);
        // The pitch falls from 175 to 118 Hz here, while the three resonances passed to Voice
        // glide down separately to change the vowel.
        var source = VoiceSynth.Glottal(seconds, 175f, 118f);
        VoiceSynth.Voice(source, 0.035f, seconds, (520f, 360f, 1f), (880f, 720f, 0.45f), (2450f, 2300f, 0.15f), into: b);
        // The burst lasts until 0.04 s and the voice enters at 0.035 s, so the consonant runs into
        // the vowel.
        Synth.Burst(b, Synth.BandPass(Synth.Noise(0.04f, 81), 1400f, 1100f, 2f), 0f, 0.04f, 0.5f, 60f, 0.002f);
        return Synth.OneShot("VoiceCue", b, 0.8f, 0.006f);
    }
}
