using System.Diagnostics;

namespace Strongbox.Engine.Audio;

/// <summary>
/// A silent backend that remembers what was asked of it, for tests and for machines without a
/// sound device. A clip that does not loop counts as playing until its length has passed on the
/// given clock.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    /// <summary>How many plays the history keeps; older ones are forgotten.</summary>
    public const int HistoryLimit = 512;

    private readonly Func<double> clock;
    private readonly List<HeadlessVoice> played = new();
    private readonly Dictionary<int, HeadlessVoice> live = new();
    private int nextId;

    /// <param name="clock">Seconds now; defaults to a real-time stopwatch.</param>
    public HeadlessAudioBackend(Func<double>? clock = null)
    {
        if (clock is null)
        {
            var watch = Stopwatch.StartNew();
            clock = () => watch.Elapsed.TotalSeconds;
        }
        this.clock = clock;
    }

    /// <summary>Every play, oldest first, with its current volume and whether it was stopped.</summary>
    public IReadOnlyList<HeadlessVoice> Played => played;

    public HeadlessVoice? LastPlayed => played.Count == 0 ? null : played[^1];

    /// <summary>Voices still sounding now.</summary>
    public IEnumerable<HeadlessVoice> Playing => live.Values.Where(v => IsPlaying(v.Id));

    /// <summary>Number of plays of a clip by name.</summary>
    public int CountPlayed(string clipName) => played.Count(v => v.Clip.Name == clipName);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new HeadlessVoice(nextId++, clip, loop, clock()) { Volume = volume };
        played.Add(voice);
        if (played.Count > HistoryLimit) played.RemoveAt(0);
        live[voice.Id] = voice;
        return voice.Id;
    }

    public void Stop(int voice)
    {
        if (live.Remove(voice, out var v)) v.Stopped = true;
    }

    public bool IsPlaying(int voice)
    {
        if (!live.TryGetValue(voice, out var v)) return false;
        if (v.Loop || clock() - v.StartTime < v.Clip.Length) return true;
        live.Remove(voice);
        return false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (live.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void Update() { }
}
