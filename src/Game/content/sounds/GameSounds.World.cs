/*
 * Synthesises the longer clips: two one-shots with hand-shaped noise or oscillators, and three
 * loops. Each loop is rendered for its loop length plus a crossfade tail, and the tail must
 * continue the same pattern so that it can be blended with the opening. Rhythms and steady pitches
 * are therefore chosen to repeat exactly after one loop length. The helicopter and train return
 * finished clips, while the music bed hands its clip a method that renders the samples later.
 */
using Strongbox.Engine.Audio;

namespace Strongbox.Game.Content.Sounds;

// Props, vehicles and the music bed.
public static partial class GameSounds
{
    private static AudioClip MakeParachute()
    {
        var b = Synth.Buffer(1.4f);
        Synth.Burst(b, Synth.LowPass(Synth.Noise(0.25f, 111), 1200f), 0f, 0.25f, 1.5f, 14f, 0.01f);
        var flutter = Synth.BandPass(Synth.Noise(1.4f, 112), 700f, 500f, 0.8f);
        for (var i = 0; i < flutter.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            // Three gains multiply: an 18 Hz flutter between 0.2 and 1, an exponential decay
            // (about 0.08 left at 1.4 s), and an 80 ms fade-in that leaves the opening to the
            // snap.
            flutter[i] *= (0.6f + 0.4f * MathF.Sin(MathF.Tau * 18f * t)) * MathF.Exp(-t * 1.8f) * MathF.Min(1f, t / 0.08f);
        }
        Synth.Mix(b, flutter, 0.9f);
        return Synth.OneShot("Parachute", b, 0.6f, 0.01f);
    }

    private static AudioClip MakeDoor()
    {
        var b = Synth.Buffer(1.1f);
        // The creak: a slow, wavering buzz through a hinge-like resonance.
        var creak = Synth.Buffer(0.75f);
        var phase = 0.0;
        for (var i = 0; i < creak.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var hz = 70f + 40f * t + 12f * MathF.Sin(MathF.Tau * 3.1f * t);
            // Phase is summed in cycles because the pitch keeps changing; multiplying the current
            // hz by t would bend it wrongly. Only the fraction goes to the oscillator, and the
            // half-sine gain brings the creak to zero at both ends.
            phase += hz / Synth.Rate;
            creak[i] = Synth.Osc(Wave.Saw, (float)(phase - Math.Floor(phase))) * MathF.Sin(MathF.PI * t / 0.75f);
        }
        Synth.Mix(b, Synth.BandPass(creak, 900f, 1200f, 4f), 1f);
        // The thud starts 0.03 s after the 0.75 s creak ends.
        Synth.Burst(b, Synth.LowPass(Synth.Noise(0.3f, 121), 400f), 0.78f, 0.3f, 2.5f, 18f, 0.002f);
        Synth.Tone(b, 0.78f, 0.25f, 90f, 55f, 0.6f, 20f, attack: 0.002f);
        return Synth.OneShot("Door", b, 0.7f, 0.005f);
    }

    private static AudioClip MakeHelicopter()
    {
        const float loop = 2f, cross = 0.25f;
        var b = Synth.Buffer(loop + cross);
        var thump = Synth.LowPass(Synth.Noise(0.1f, 131), 300f);
        // 12 blade passes a second: a whole number fit the loop, so the rhythm wraps cleanly.
        for (var k = 0; k < (loop + cross) * 12f; k++)
            Synth.Burst(b, thump, k / 12f, 0.08f, 1.6f, 35f, 0.004f);
        Synth.Mix(b, Synth.LowPass(Synth.Noise(loop + cross, 132), 250f), 0.8f);
        var whine = Synth.Buffer(loop + cross);
        // Both whine pitches fit whole cycles into the 2 s loop (2500 and 5000), so the tail
        // matches the opening in phase.
        for (var i = 0; i < whine.Length; i++)
            whine[i] = 0.05f * MathF.Sin(MathF.Tau * 1250f * i / Synth.Rate) + 0.03f * MathF.Sin(MathF.Tau * 2500f * i / Synth.Rate);
        Synth.Mix(b, whine, 1f);
        return Synth.Loop("Helicopter", b, loop, cross, 0.6f);
    }

    private static AudioClip MakeTrainLoop()
    {
        const float loop = 4f, cross = 0.3f;
        var b = Synth.LowPass(Synth.LowPass(Synth.Noise(loop + cross, 141), 350f), 250f);
        // Applied before the clacks are added, so it lifts the rumble alone.
        for (var i = 0; i < b.Length; i++) b[i] *= 1.4f;
        var clack = Synth.BandPass(Synth.Noise(0.1f, 142), 1800f, 1500f, 2.5f);
        // Clickety-clack: two wheel sets over each rail joint, three joints per loop.
        for (var joint = 0; joint * (loop / 3f) < loop + cross; joint++)
        {
            var t = joint * (loop / 3f);
            Synth.Burst(b, clack, t, 0.1f, 0.9f, 45f);
            Synth.Burst(b, clack, t + 0.16f, 0.1f, 0.7f, 45f);
        }
        return Synth.Loop("TrainLoop", b, loop, cross, 0.6f);
    }

    // The longest clip to make, and a loop a silent run never measures: made when first played.
    private static AudioClip MakeMusicBed() => new("MusicBed", MusicBedSamples, Synth.Rate);

    private static float[] MusicBedSamples()
    {
        // Four bars at 120 beats a minute in A minor: Am, F, C, G. The pattern is laid down twice
        // so the loop's crossfade blends it with its own continuation.
        const float beat = 0.5f, loop = 8f, cross = 0.4f;
        var b = Synth.Buffer(loop + cross);
        // Separate buffers let the bass and pad be low-passed without dulling the drums.
        var drums = Synth.Buffer(loop + cross);
        var bass = Synth.Buffer(loop + cross);
        var pad = Synth.Buffer(loop + cross);
        var hat = Synth.HighPass(Synth.Noise(0.05f, 151), 6000f);
        var snare = Synth.BandPass(Synth.Noise(0.2f, 152), 1800f, 1500f, 0.8f);
        // Roots and chords are both indexed by bar, so they need four entries in the same order.
        float[] roots = [110f, 87.31f, 130.81f, 98f];
        float[][] chords = [[440f, 523.25f, 659.25f], [349.23f, 440f, 523.25f], [392f, 523.25f, 659.25f], [392f, 493.88f, 587.33f]];
        // Semitones above the bar's root, one per eighth note: 12 is the octave, 7 the fifth.
        int[] bassSteps = [0, 0, 12, 0, 0, 7, 12, 7];
        for (var pass = 0; pass < 2; pass++)
        {
            var offset = pass * loop;
            for (var bar = 0; bar < 4; bar++)
            {
                var barStart = offset + bar * 4 * beat;
                // The second pass lays only its first bar, at 8 s; the next would start at 10 s,
                // past the 8.4 s buffer. That bar's later notes also run or start beyond the end,
                // so the Synth calls must cut them off there.
                if (barStart >= loop + cross) break;
                for (var q = 0; q < 4; q++)
                {
                    var t = barStart + q * beat;
                    Synth.Tone(drums, t, 0.3f, 140f, 45f, 1f, 14f, attack: 0.002f);
                    Synth.Burst(drums, hat, t + beat / 2f, 0.05f, 0.25f, 90f);
                    // Counting from zero, q = 1 and 3 put the snare on beats two and four.
                    if (q % 2 == 1)
                    {
                        Synth.Burst(drums, snare, t, 0.2f, 0.55f, 22f, 0.002f);
                        Synth.Tone(drums, t, 0.12f, 200f, 180f, 0.25f, 30f, attack: 0.002f);
                    }
                }
                for (var e = 0; e < 8; e++)
                {
                    // Equal temperament: step 7 over 110 Hz gives 110 * 2^(7/12), about 164.8 Hz.
                    var hz = roots[bar] * MathF.Pow(2f, bassSteps[e] / 12f);
                    Synth.Tone(bass, barStart + e * beat / 2f, 0.24f, hz, hz, 0.5f, 7f, Wave.Saw, 0.005f);
                }
                foreach (var hz in chords[bar])
                    Synth.Tone(pad, barStart, 4 * beat, hz, hz, 0.08f, 0.6f, Wave.Triangle, 0.15f);
            }
        }
        Synth.Mix(b, drums, 0.8f);
        Synth.Mix(b, Synth.LowPass(Synth.LowPass(bass, 700f), 900f), 1f);
        Synth.Mix(b, Synth.LowPass(pad, 2500f), 1f);
        return Synth.LoopSamples(b, loop, cross, 0.6f);
    }
}
