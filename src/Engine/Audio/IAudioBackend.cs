namespace Strongbox.Engine.Audio;

/// <summary>
/// Plays clips on voices. Volumes are final (source volume times listener volume); the
/// audio system pushes changes. A backend without a device does nothing and never fails.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip and returns a voice id (any non-negative number), or -1 when nothing plays.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    void Update();
}
