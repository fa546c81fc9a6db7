using Strongbox.Engine.Audio;

namespace Strongbox.Engine.Testing;

/// <summary>
/// What every generated clip must be, whoever makes it: audible, within full scale, and either
/// silent at both ends (a one-shot) or seamless where it wraps (a loop). Each check gives what is
/// wrong with the clip, or null.
/// </summary>
public static class ClipCheck
{
    public static string? OneShotProblem(AudioClip clip)
    {
        var s = clip.Samples;
        if (clip.Length is < 0.02f or > 3f) return $"{clip.Name} lasts {clip.Length} s";
        if (s.Any(x => x is < -1f or > 1f)) return $"{clip.Name} clips past full scale";
        if (Rms(s) <= 0.01f) return $"{clip.Name} is nearly silent";
        if (s[0] != 0f || s[^1] != 0f) return $"{clip.Name} does not start and end on silence";
        // No step at either edge: the sound ramps up from silence and has died away by the end.
        var halfMs = clip.SampleRate / 2000;
        if (s.Take(halfMs).Max(MathF.Abs) >= 0.25f) return $"{clip.Name} clicks on";
        if (s.TakeLast(2 * halfMs).Max(MathF.Abs) >= 0.1f) return $"{clip.Name} clicks off";
        return null;
    }

    public static string? LoopProblem(AudioClip clip)
    {
        var s = clip.Samples;
        if (Rms(s) <= 0.02f) return $"{clip.Name} is nearly silent";
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // The wrap from the last sample to the first is no bigger a step than the clip takes anyway.
        var wrap = MathF.Abs(s[0] - s[^1]);
        return wrap <= largestStep ? null : $"{clip.Name} jumps by {wrap} at the wrap";
    }

    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(x => x * x) / s.Length);
}
