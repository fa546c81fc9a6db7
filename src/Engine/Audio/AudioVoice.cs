namespace Strongbox.Engine.Audio;

/// <summary>One clip playing on the backend, with the parts its final volume is made of.</summary>
internal sealed class AudioVoice(AudioClip clip, bool loop, AudioSource? owner, VoiceKind kind)
{
    public int Id { get; set; } = -1;

    public AudioClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    public AudioSource? Owner { get; } = owner;

    public VoiceKind Kind { get; } = kind;

    /// <summary>The clip's own level: a source's volume for its main clip, volume times scale for a one-shot.</summary>
    public float BaseVolume { get; set; } = 1f;

    /// <summary>Distance fall-off of a spatial source, 1 for flat sounds.</summary>
    public float Spatial { get; set; } = 1f;

    public float FinalVolume(float listener)
    {
        var own = Owner is null ? BaseVolume : Owner.Mute ? 0f : BaseVolume * Owner.Volume;
        return Math.Clamp(own * Spatial * listener, 0f, 1f);
    }
}
