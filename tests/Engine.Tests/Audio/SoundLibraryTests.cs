/*
 * Checks the waveforms of the built-in sounds sample by sample, without playing them. The theories
 * run once per clip name, so a clip added to OneShots or Loops is tested without further work, and
 * a failure names the clip.
 */
using Strongbox.Engine.Audio;

namespace Strongbox.Engine.Tests.Audio;

public sealed class SoundLibraryTests
{
    public static TheoryData<string> OneShotNames => new(SoundLibrary.OneShots.Select(c => c.Name));

    public static TheoryData<string> LoopNames => new(SoundLibrary.Loops.Select(c => c.Name));

    /// <summary>
    /// Names must be unique across one-shots and loops, as Single throws on a duplicate or a
    /// missing name.
    /// </summary>
    private static AudioClip ByName(string name) => SoundLibrary.OneShots.Concat(SoundLibrary.Loops).Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void A_one_shot_is_audible_in_range_and_starts_and_ends_on_silence(string name)
    {
        var clip = ByName(name);
        var s = clip.Samples;
        Assert.InRange(clip.Length, 0.02f, 3f);
        Assert.All(s, x => Assert.InRange(x, -1f, 1f));
        Assert.True(Rms(s) > 0.01f, $"{name} is nearly silent");
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
        // No step at either edge: the sound ramps up from silence and has died away by the end.
        var halfMs = clip.SampleRate / 2000;
        Assert.True(s.Take(halfMs).Max(MathF.Abs) < 0.25f, $"{name} clicks on");
        Assert.True(s.TakeLast(2 * halfMs).Max(MathF.Abs) < 0.1f, $"{name} clicks off");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void A_loop_wraps_without_a_jump(string name)
    {
        var s = ByName(name).Samples;
        Assert.True(Rms(s) > 0.02f);
        var largestStep = 0f;
        // The clip's own steepest step is the yardstick, so a noisy loop may wrap with a larger
        // jump than a smooth one.
        for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // The wrap from the last sample to the first is no bigger a step than the clip takes anyway.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{name} jumps by {MathF.Abs(s[0] - s[^1])} at the wrap");
    }

    [Fact]
    public void Clips_are_made_once_and_the_music_bed_lasts_eight_seconds()
    {
        Assert.Same(SoundLibrary.Coin, SoundLibrary.Coin);
        Assert.Equal(8f, SoundLibrary.MusicBed.Length, 2);
    }

    /// <summary>
    /// Root mean square, a measure of loudness: a constant 0.5 gives 0.5. An empty array gives NaN,
    /// which fails the callers' greater-than checks.
    /// </summary>
    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(x => x * x) / s.Length);
}
