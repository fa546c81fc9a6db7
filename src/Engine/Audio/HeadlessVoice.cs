namespace Strongbox.Engine.Audio;

/// <summary>What the silent backend remembers of one play.</summary>
public sealed class HeadlessVoice(int id, AudioClip clip, bool loop, double startTime)
{
    public int Id { get; } = id;

    public AudioClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    public double StartTime { get; } = startTime;

    /// <summary>The final volume last pushed for this voice.</summary>
    public float Volume { get; internal set; }

    public bool Stopped { get; internal set; }

    public override string ToString() => $"{Clip.Name} vol {Volume:0.###}{(Loop ? " loop" : "")}{(Stopped ? " stopped" : "")}";
}
