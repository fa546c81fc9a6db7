namespace Strongbox.Engine.Audio;

/// <summary>One clip playing on the backend, with the parts its final volume is made of.</summary>
internal sealed class AudioVoice(AudioClip clip, bool loop, AudioSource? owner, VoiceKind kind)
{
    public int Id { get; set; } = -1;

    public AudioClip Clip { get; private set; } = clip;

    public bool Loop { get; private set; } = loop;

    public AudioSource? Owner { get; private set; } = owner;

    public VoiceKind Kind { get; private set; } = kind;

    /// <summary>Makes a finished free-standing voice ready for its next clip.</summary>
    public void Reuse(AudioClip clip, bool loop, VoiceKind kind, AudioSource? owner = null)
    {
        Id = -1;
        Clip = clip;
        Loop = loop;
        Owner = owner;
        Kind = kind;
        Spatial = 1f;
    }

    /// <summary>The clip's own level: a source's volume for its main clip, volume times scale for a one-shot.</summary>
    public float BaseVolume { get; set; } = 1f;

    /// <summary>Distance fall-off of a spatial source, 1 for flat sounds.</summary>
    public float Spatial { get; set; } = 1f;

    /// <summary>Music plays at the music level, everything else at the effects level.</summary>
    public bool IsMusic => Owner is { IsMusic: true };

    public float FinalVolume(float listener)
    {
        var own = Owner is null ? BaseVolume : Owner.Mute ? 0f : BaseVolume * Owner.Volume;
        return Math.Clamp(own * Spatial * listener, 0f, 1f);
    }
}
