using Strongbox.Engine.Audio;

namespace Strongbox.Bench.Frames;

/// <summary>
/// A silent backend that keeps no history, standing in for the window's sound output (which
/// reuses its voices): the test backend's record of every play would otherwise count as the
/// scene's garbage. A voice sounds for its clip's length on the engine's real-time clock.
/// </summary>
public sealed class QuietAudioBackend(Func<double> clock) : IAudioBackend
{
    private readonly Dictionary<int, (double Ends, bool Loop)> live = new(256);
    private int nextId;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = nextId++;
        live[id] = (clock() + clip.Length, loop);
        return id;
    }

    public void Stop(int voice) => live.Remove(voice);

    public bool IsPlaying(int voice)
    {
        if (!live.TryGetValue(voice, out var v)) return false;
        if (v.Loop || clock() < v.Ends) return true;
        live.Remove(voice);
        return false;
    }

    public void SetVolume(int voice, float volume) { }

    public void Update() { }
}
