/*
 * Builds the body's clips, each handed to Synth.OneShot at the end. A Make method runs when its
 * Lazy field in the class's other half is first read. Grunt, step and hit layer their parts into
 * one buffer, while the two swishes take a single band of noise and let ShapeSwell set its
 * loudness in place.
 */
using Strongbox.Engine.Audio;

namespace Strongbox.ShooterKit.Audio;

// The body: a grunt when hit, footsteps, and the swish of a swing.
public static partial class ShooterSounds
{
    private static AudioClip MakeHurt()
    {
        const float seconds = 0.32f;
        var b = Synth.Buffer(seconds);
        var source = VoiceSynth.Glottal(seconds, 150f, 92f);
        VoiceSynth.Voice(source, 0f, seconds, (650f, 560f, 1f), (1150f, 1050f, 0.4f), (2500f, 2400f, 0.12f), into: b);
        Synth.Burst(b, Synth.BandPass(Synth.Noise(seconds, 82), 1600f, 1200f, 0.7f), 0f, seconds, 0.12f, 8f, 0.01f);
        return Synth.OneShot("Hurt", b, 0.75f, 0.006f);
    }

    private static AudioClip MakeFootstep()
    {
        var b = Synth.Buffer(0.18f);
        Synth.Burst(b, Synth.LowPass(Synth.Noise(0.18f, 91), 600f), 0f, 0.18f, 2f, 30f, 0.003f);
        // Starts 0.01 s after the thud and is over by 0.07 s, inside the 0.18 s buffer.
        Synth.Burst(b, Synth.BandPass(Synth.Noise(0.06f, 92), 2500f, 1800f, 1f), 0.01f, 0.06f, 0.3f, 60f);
        return Synth.OneShot("Footstep", b, 0.55f, 0.003f);
    }

    private static AudioClip MakeWhoosh()
    {
        var b = Synth.BandPass(Synth.Noise(0.8f, 101), 300f, 1800f, 1.5f);
        ShapeSwell(b, 0.55f);
        return Synth.OneShot("Whoosh", b, 0.6f, 0.01f);
    }

    // Quicker and brighter than the big whoosh: an arm, not a rotor.
    private static AudioClip MakeMeleeSwing()
    {
        var b = Synth.BandPass(Synth.Noise(0.22f, 111), 700f, 2600f, 1.2f);
        ShapeSwell(b, 0.35f);
        return Synth.OneShot("MeleeSwing", b, 0.55f, 0.004f);
    }

    private static AudioClip MakeMeleeHit()
    {
        var b = Synth.Buffer(0.25f);
        Synth.Burst(b, Synth.LowPass(Synth.Noise(0.25f, 121), 450f), 0f, 0.25f, 2.4f, 22f, 0.002f);
        Synth.Tone(b, 0f, 0.15f, 120f, 60f, 0.7f, 30f, attack: 0.001f);
        return Synth.OneShot("MeleeHit", b, 0.8f, 0.003f);
    }

    /// <summary>Rises then falls, peaking at <paramref name="peakAt"/> of the way through.</summary>
    private static void ShapeSwell(float[] b, float peakAt)
    {
        for (var i = 0; i < b.Length; i++)
        {
            var x = i / (float)b.Length;
            // With peakAt 0.55, x of 0.275 gives a gain of 0.5, 0.55 gives 1 and 0.775 gives 0.5
            // again. A peakAt of 0 or 1 never divides by zero, because x stays below 1 and the
            // other branch is taken.
            b[i] *= x < peakAt ? x / peakAt : (1f - x) / (1f - peakAt);
        }
    }
}
