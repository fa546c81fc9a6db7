namespace Strongbox.Engine.Animation;

/// <summary>One named clip of a <see cref="LegacyAnimation"/> and how far it has played.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playback rate; 1 is as keyed, 0 holds the pose, negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds played, unwrapped.</summary>
    public float Time { get; set; }

    public float Length => Clip.Length;

    public WrapMode WrapMode { get; set; }

    /// <summary>True while the state plays.</summary>
    public bool Enabled { get; set; }

    public float NormalizedTime
    {
        get => Length <= 0f ? 0f : Time / Length;
        set => Time = value * Length;
    }

    /// <summary>Where the play stands inside the clip.</summary>
    public float LocalTime => AnimationClip.Wrap(Time, Length, WrapMode);

    public override string ToString() => $"{Name} {Time:0.###}/{Length:0.###} s ×{Speed}";
}
