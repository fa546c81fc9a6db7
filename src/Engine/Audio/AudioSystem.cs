using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Audio;

/// <summary>
/// The listener and the sound backend. Every voice that plays goes through here, so the master
/// volume, source volumes and distance fall-off are combined in one place and pushed to the
/// backend as final volumes.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Most voices alive at once; past it the oldest one-shot is cut so rapid fire cannot pile up.</summary>
    public const int MaxVoices = 48;

    private readonly EngineHost host;
    private readonly List<AudioVoice> voices = new(MaxVoices);
    private IAudioBackend backend;
    private float listenerVolume = 1f;

    internal AudioSystem(EngineHost host)
    {
        this.host = host;
        backend = new HeadlessAudioBackend(() => host.Time.RealTimeAsDouble);
        // Every one-shot voice is made up front: a burst of sounds then never allocates,
        // however many play at once.
        var silence = new AudioClip("silence", []);
        for (var i = 0; i < MaxVoices; i++) spare.Add(new AudioVoice(silence, loop: false, owner: null, VoiceKind.OneShot));
    }

    /// <summary>Where sound goes. Swapping it drops every voice of the old backend.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, backend)) return;
            StopAll();
            backend = value;
        }
    }

    /// <summary>Master volume of everything heard, 0..1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (clamped == listenerVolume) return;
            listenerVolume = clamped;
            foreach (var v in voices) Push(v);
        }
    }

    /// <summary>Player's overall level, 0..1, on top of the listener volume (which stays the mute switch).</summary>
    public float MasterLevel
    {
        get => masterLevel;
        set => SetLevel(ref masterLevel, value);
    }

    /// <summary>Level of sources marked as music, 0..1.</summary>
    public float MusicLevel
    {
        get => musicLevel;
        set => SetLevel(ref musicLevel, value);
    }

    /// <summary>Level of every other sound, 0..1.</summary>
    public float EffectsLevel
    {
        get => effectsLevel;
        set => SetLevel(ref effectsLevel, value);
    }

    /// <summary>Silence everything while the window does not have the focus.</summary>
    public bool MuteWhenUnfocused { get; set; }

    /// <summary>Muted right now because the window lost the focus.</summary>
    public bool FocusMuted { get; private set; }

    private float masterLevel = 1f, musicLevel = 1f, effectsLevel = 1f;

    private void SetLevel(ref float level, float value)
    {
        var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        if (clamped == level) return;
        level = clamped;
        foreach (var v in voices) Push(v);
    }

    private float Gain(AudioVoice v) => FocusMuted ? 0f : listenerVolume * masterLevel * (v.IsMusic ? musicLevel : effectsLevel);

    /// <summary>Voices started and not yet finished or stopped.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Distance up to which a clip played at a point is heard at full volume.</summary>
    public float MinDistance { get; set; } = 4f;

    /// <summary>Past this distance a point sound is not heard at all.</summary>
    public float MaxDistance { get; set; } = 120f;

    /// <summary>Plays a clip once at a world position, quieter the further it is from the active listener.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return;
        var attenuation = Attenuation(position, FindListener());
        Start(clip, Math.Clamp(volume, 0f, 1f) * attenuation, loop: false, owner: null, kind: VoiceKind.OneShot);
    }

    /// <summary>Plays a clip once with no position (interface sounds, music stingers).</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip is null) return;
        Start(clip, Math.Clamp(volume, 0f, 1f), loop: false, owner: null, kind: VoiceKind.OneShot);
    }

    /// <summary>Stops every voice, e.g. when the game quits.</summary>
    public void StopAll()
    {
        foreach (var v in voices) SafeStop(v.Id);
        foreach (var v in voices) Recycle(v);
        voices.Clear();
    }

    internal void Update()
    {
        var muted = MuteWhenUnfocused && !host.Input.HasFocus;
        if (muted != FocusMuted)
        {
            FocusMuted = muted;
            foreach (var v in voices) Push(v);
        }
        AudioListener? listener = null;
        var listenerLooked = false;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!SafeIsPlaying(v.Id))
            {
                voices.RemoveAt(i);
                Recycle(v);
                continue;
            }
            if (v.Owner is { SpatialBlend: > 0f } source)
            {
                if (!listenerLooked) { listener = FindListener(); listenerLooked = true; }
                var attenuation = Attenuation(source.Transform.Position, listener);
                var spatial = 1f + (attenuation - 1f) * Math.Clamp(source.SpatialBlend, 0f, 1f);
                if (MathF.Abs(spatial - v.Spatial) > 0.005f)
                {
                    v.Spatial = spatial;
                    Push(v);
                }
            }
        }
        try { backend.Update(); }
        catch (Exception ex) { host.Log.Exception(ex, "audio backend update"); }
    }

    /// <param name="previous">A source's own earlier main voice, stopped already, to play on again.</param>
    internal AudioVoice? Start(AudioClip clip, float baseVolume, bool loop, AudioSource? owner, VoiceKind kind, AudioVoice? previous = null)
    {
        if (voices.Count >= MaxVoices) CutOldestOneShot();
        // One-shots (bangs, impacts, typing) reuse finished voices; no caller keeps a handle to
        // one. A source's main voice is held by the source, so it is never taken from the spares,
        // but the source hands its last one back to be played again.
        AudioVoice voice;
        if (kind == VoiceKind.OneShot && spare.Count > 0)
        {
            voice = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            voice.Reuse(clip, loop, kind, owner);
        }
        else if (previous is not null && previous.Kind == kind && previous.Owner == owner && !voices.Contains(previous))
        {
            voice = previous;
            voice.Reuse(clip, loop, kind, owner);
        }
        else voice = new AudioVoice(clip, loop, owner, kind);
        voice.BaseVolume = baseVolume;
        if (owner is { SpatialBlend: > 0f })
            voice.Spatial = 1f + (Attenuation(owner.Transform.Position, FindListener()) - 1f) * Math.Clamp(owner.SpatialBlend, 0f, 1f);
        int id;
        try { id = backend.Play(clip, voice.FinalVolume(Gain(voice)), loop); }
        catch (Exception ex)
        {
            host.Log.Exception(ex, $"playing '{clip.Name}'");
            return null;
        }
        if (id < 0)
        {
            Recycle(voice);
            return null;
        }
        voice.Id = id;
        voices.Add(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (!voices.Remove(voice)) return;
        SafeStop(voice.Id);
        Recycle(voice);
    }

    internal void StopVoicesOf(AudioSource owner, VoiceKind? kind = null)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Owner != owner || (kind is { } k && v.Kind != k)) continue;
            voices.RemoveAt(i);
            SafeStop(v.Id);
        }
    }

    internal bool HasVoicesOf(AudioSource owner)
    {
        foreach (var v in voices)
            if (v.Owner == owner && SafeIsPlaying(v.Id)) return true;
        return false;
    }

    internal bool IsLive(AudioVoice voice) => voices.Contains(voice) && SafeIsPlaying(voice.Id);

    /// <summary>Re-pushes the volume of every voice of a source after its volume or mute changed.</summary>
    internal void Refresh(AudioSource owner)
    {
        foreach (var v in voices)
            if (v.Owner == owner) Push(v);
    }

    private void Push(AudioVoice v)
    {
        try { backend.SetVolume(v.Id, v.FinalVolume(Gain(v))); }
        catch (Exception ex) { host.Log.Exception(ex, "audio backend"); }
    }

    private void SafeStop(int id)
    {
        try { backend.Stop(id); }
        catch (Exception ex) { host.Log.Exception(ex, "audio backend"); }
    }

    private readonly List<AudioVoice> spare = new(MaxVoices);

    private void Recycle(AudioVoice voice)
    {
        if (voice.Kind == VoiceKind.OneShot && spare.Count < MaxVoices) spare.Add(voice);
    }

    private void CutOldestOneShot()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Loop) continue;
            Stop(voices[i]);
            return;
        }
    }

    // Listeners enrol while enabled, so a positional sound never has to search the scene.
    private readonly List<AudioListener> listeners = new();

    internal void Enrol(AudioListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    internal void Withdraw(AudioListener listener) => listeners.Remove(listener);

    private AudioListener? FindListener()
    {
        foreach (var l in listeners)
            if (l.IsActiveAndEnabled) return l;
        return null;
    }

    private float Attenuation(Vector3 position, AudioListener? listener)
    {
        if (listener is null) return 1f;
        var distance = Vector3.Distance(position, listener.Transform.Position);
        if (distance <= MinDistance) return 1f;
        if (distance >= MaxDistance) return 0f;
        // Inverse fall-off, faded to exactly zero at the far edge so nothing pops out of hearing.
        var inverse = MinDistance / distance;
        var edge = 1f - (distance - MinDistance) / (MaxDistance - MinDistance);
        return inverse * MathF.Sqrt(edge);
    }

    private bool SafeIsPlaying(int id)
    {
        try { return backend.IsPlaying(id); }
        catch (Exception ex)
        {
            host.Log.Exception(ex, "audio backend query");
            return false;
        }
    }
}
