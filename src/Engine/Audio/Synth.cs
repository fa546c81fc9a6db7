namespace Strongbox.Engine.Audio;

/// <summary>
/// Small sound-making toolkit for the generated clips: buffers, oscillators, seeded noise,
/// envelopes and simple filters. Everything is deterministic so a clip sounds the same each run.
/// </summary>
public static class Synth
{
    public const int Rate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static int At(float seconds) => (int)(seconds * Rate);

    /// <summary>Seeded white noise in -1..1.</summary>
    public static float[] Noise(float seconds, uint seed)
    {
        var b = Buffer(seconds);
        var state = seed == 0 ? 0x9E3779B9u : seed;
        for (var i = 0; i < b.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            b[i] = state / (float)uint.MaxValue * 2f - 1f;
        }
        return b;
    }

    /// <summary>Adds a tone gliding from one pitch to another, shaped by an exponential decay.</summary>
    public static void Tone(float[] b, float start, float seconds, float fromHz, float toHz, float gain, float decay, Wave wave = Wave.Sine, float attack = 0.004f)
    {
        var s = At(start);
        var n = Math.Min(At(seconds), b.Length - s);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var hz = fromHz + (toHz - fromHz) * (i / (float)n);
            phase += hz / Rate;
            var env = MathF.Min(1f, t / attack) * MathF.Exp(-t * decay) * Release(i, n, 0.01f);
            b[s + i] += gain * env * Osc(wave, (float)(phase - Math.Floor(phase)));
        }
    }

    public static float Osc(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * MathF.Tau),
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Square => phase < 0.5f ? 0.7f : -0.7f,
        _ => 2f * phase - 1f,
    };

    /// <summary>Adds a burst of a (filtered) noise buffer with an exponential decay.</summary>
    public static void Burst(float[] b, float[] noise, float start, float seconds, float gain, float decay, float attack = 0.001f)
    {
        var s = At(start);
        var n = Math.Min(Math.Min(At(seconds), b.Length - s), noise.Length);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Min(1f, t / attack) * MathF.Exp(-t * decay) * Release(i, n, 0.01f);
            b[s + i] += gain * env * noise[i];
        }
    }

    /// <summary>One-pole low-pass, in place.</summary>
    public static float[] LowPass(float[] b, float cutoffHz)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        var y = 0f;
        for (var i = 0; i < b.Length; i++) b[i] = y += a * (b[i] - y);
        return b;
    }

    /// <summary>One-pole high-pass, in place.</summary>
    public static float[] HighPass(float[] b, float cutoffHz)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        var low = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            low += a * (b[i] - low);
            b[i] -= low;
        }
        return b;
    }

    /// <summary>Two-pole resonant band-pass (constant peak gain), in place; centre may glide.</summary>
    public static float[] BandPass(float[] b, float fromHz, float toHz, float q)
    {
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < b.Length; i++)
        {
            var hz = fromHz + (toHz - fromHz) * (i / (float)b.Length);
            var w = MathF.Tau * hz / Rate;
            var alpha = MathF.Sin(w) / (2f * q);
            var a0 = 1f + alpha;
            var x = b[i];
            var y = (alpha * x - alpha * x2 + 2f * MathF.Cos(w) * y1 - (1f - alpha) * y2) / a0;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            b[i] = y;
        }
        return b;
    }

    /// <summary>Adds decaying copies of the buffer after itself (a cheap echo).</summary>
    public static void Echo(float[] b, float delaySeconds, float feedback)
    {
        var d = At(delaySeconds);
        for (var i = d; i < b.Length; i++) b[i] += b[i - d] * feedback;
    }

    public static void Mix(float[] into, float[] from, float gain, float start = 0f)
    {
        var s = At(start);
        var n = Math.Min(from.Length, into.Length - s);
        for (var i = 0; i < n; i++) into[s + i] += from[i] * gain;
    }

    /// <summary>
    /// Makes a one-shot ready to play: soft-clips, scales the peak to <paramref name="peak"/> and
    /// fades both ends so the clip starts and stops on silence.
    /// </summary>
    public static AudioClip OneShot(string name, float[] b, float peak = 0.8f, float fadeSeconds = 0.004f)
    {
        Normalise(b, peak);
        // Two milliseconds at least: short enough to keep a sharp attack's snap, long enough not to click.
        var fade = Math.Min(At(MathF.Max(fadeSeconds, 0.002f)), b.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var g = Smooth(i / (float)fade);
            b[i] *= g;
            b[^(i + 1)] *= g;
        }
        if (b.Length > 0) b[0] = b[^1] = 0f;
        return new AudioClip(name, b, Rate);
    }

    /// <summary>
    /// Makes a seamless loop of length <paramref name="loopSeconds"/> from a buffer that runs
    /// <paramref name="crossfadeSeconds"/> longer: the overhang is blended into the start, so the
    /// last sample leads straight back into the first.
    /// </summary>
    public static AudioClip Loop(string name, float[] b, float loopSeconds, float crossfadeSeconds, float peak = 0.7f) =>
        new(name, LoopSamples(b, loopSeconds, crossfadeSeconds, peak), Rate);

    /// <summary>The samples of <see cref="Loop"/>, for a clip that makes them when first played.</summary>
    public static float[] LoopSamples(float[] b, float loopSeconds, float crossfadeSeconds, float peak = 0.7f)
    {
        var length = At(loopSeconds);
        var cross = Math.Min(At(crossfadeSeconds), b.Length - length);
        var output = new float[length];
        Array.Copy(b, output, length);
        for (var i = 0; i < cross; i++)
        {
            var g = Smooth(i / (float)cross);
            output[i] = b[i] * g + b[length + i] * (1f - g);
        }
        Normalise(output, peak);
        return output;
    }

    private static void Normalise(float[] b, float peak)
    {
        for (var i = 0; i < b.Length; i++) b[i] = MathF.Tanh(b[i]);
        var max = 0f;
        foreach (var s in b) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return;
        var g = peak / max;
        for (var i = 0; i < b.Length; i++) b[i] *= g;
    }

    private static float Release(int i, int n, float seconds)
    {
        var r = Math.Max(1, At(seconds));
        var left = n - i;
        return left >= r ? 1f : left / (float)r;
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);
}
