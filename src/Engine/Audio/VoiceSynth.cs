namespace Strongbox.Engine.Audio;

/// <summary>Voice-like sounds: a buzzing source filtered through gliding vowel formants.</summary>
public static class VoiceSynth
{
    /// <summary>A vocal-cord buzz: a sawtooth with a little vibrato, pitch gliding from one value to another.</summary>
    public static float[] Glottal(float seconds, float fromHz, float toHz)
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
    public static void Voice(float[] source, float start, float seconds,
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
