namespace Strongbox.Engine.Audio;

// Voice-like sounds made by filtering a buzzing source through vowel formants.
public static partial class SoundLibrary
{
    private static AudioClip MakeVoiceCue()
    {
        // "go!": a soft velar burst, then an "o" gliding toward "u" with the pitch falling.
        const float seconds = 0.5f;
        var b = Synth.Buffer(seconds);
        var source = Glottal(seconds, 175f, 118f);
        Voice(source, 0.035f, seconds, (520f, 360f, 1f), (880f, 720f, 0.45f), (2450f, 2300f, 0.15f), into: b);
        Synth.Burst(b, Synth.BandPass(Synth.Noise(0.04f, 81), 1400f, 1100f, 2f), 0f, 0.04f, 0.5f, 60f, 0.002f);
        return Synth.OneShot("VoiceCue", b, 0.8f, 0.006f);
    }

    private static AudioClip MakeHurt()
    {
        const float seconds = 0.32f;
        var b = Synth.Buffer(seconds);
        var source = Glottal(seconds, 150f, 92f);
        Voice(source, 0f, seconds, (650f, 560f, 1f), (1150f, 1050f, 0.4f), (2500f, 2400f, 0.12f), into: b);
        Synth.Burst(b, Synth.BandPass(Synth.Noise(seconds, 82), 1600f, 1200f, 0.7f), 0f, seconds, 0.12f, 8f, 0.01f);
        return Synth.OneShot("Hurt", b, 0.75f, 0.006f);
    }

    /// <summary>A vocal-cord buzz: a sawtooth with a little vibrato, pitch gliding from one value to another.</summary>
    private static float[] Glottal(float seconds, float fromHz, float toHz)
    {
        var b = Synth.Buffer(seconds);
        var phase = 0.0;
        for (var i = 0; i < b.Length; i++)
        {
            var k = i / (float)b.Length;
            var hz = fromHz + (toHz - fromHz) * k * k;
            hz *= 1f + 0.012f * MathF.Sin(i * MathF.Tau * 5.5f / Synth.Rate);
            phase += hz / Synth.Rate;
            b[i] = Synth.Osc(Wave.Saw, (float)(phase - Math.Floor(phase)));
        }
        return b;
    }

    /// <summary>Sums the source through three gliding formants and lays it into <paramref name="into"/> with a vowel envelope.</summary>
    private static void Voice(float[] source, float start, float seconds,
        (float From, float To, float Gain) f1, (float From, float To, float Gain) f2, (float From, float To, float Gain) f3, float[] into)
    {
        var mix = new float[source.Length];
        foreach (var (from, to, gain) in new[] { f1, f2, f3 })
            Synth.Mix(mix, Synth.BandPass((float[])source.Clone(), from, to, 6f), gain);
        var s = Synth.At(start);
        var n = Math.Min(Synth.At(seconds - start), into.Length - s);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            var left = (n - i) / (float)Synth.Rate;
            var env = MathF.Min(1f, t / 0.025f) * MathF.Min(1f, left / 0.12f);
            into[s + i] += mix[i] * env;
        }
    }
}
