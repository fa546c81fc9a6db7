using Strongbox.Engine.Core;

namespace Strongbox.Engine.Audio;

/// <summary>
/// Plays clips from an object. Its own clip plays with <see cref="Play"/> (restarting it), and
/// any number of one-shots overlap on top. Disabling or destroying the source silences all of it;
/// with <see cref="PlayOnAwake"/> it starts its clip again each time it is enabled.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private bool mute;
    private AudioVoice? main;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Heard at the listener's music level rather than its effects level.</summary>
    public bool IsMusic
    {
        get => isMusic;
        set
        {
            if (isMusic == value) return;
            isMusic = value;
            if (GameObject is not null) Host.Audio.Refresh(this);
        }
    }

    private bool isMusic;

    /// <summary>0 plays flat wherever the listener is; 1 fades with distance to the listener.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>0..1; changes reach voices already playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (clamped == volume) return;
            volume = clamped;
            if (GameObject is not null) Host.Audio.Refresh(this);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            if (GameObject is not null) Host.Audio.Refresh(this);
        }
    }

    /// <summary>True while the clip or any one-shot of this source is still sounding.</summary>
    public bool IsPlaying => GameObject is not null && Host.Audio.HasVoicesOf(this);

    /// <summary>Plays <see cref="Clip"/> from its start, cutting off the previous play of it.</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        var previous = main;
        if (previous is not null) Host.Audio.Stop(previous);
        main = Clip is null ? null : Host.Audio.Start(Clip, 1f, Loop, this, VoiceKind.Main, previous);
    }

    /// <summary>Plays a clip once over whatever this source is already playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay("PlayOneShot")) return;
        var scale = float.IsFinite(volumeScale) ? Math.Max(volumeScale, 0f) : 0f;
        Host.Audio.Start(clip, scale, loop: false, this, VoiceKind.OneShot);
    }

    /// <summary>Silences the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        main = null;
        if (GameObject is not null) Host.Audio.StopVoicesOf(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private bool CanPlay(string what)
    {
        if (GameObject is not null && IsActiveAndEnabled) return true;
        if (GameObject is not null) Log.Write($"Cannot {what} on a disabled audio source ('{Name}')");
        return false;
    }
}
