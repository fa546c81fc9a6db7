using Raylib_cs;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib's mixer. Each clip becomes one sound, made on first play; voices are
/// aliases of it so one clip can overlap itself. Without a device everything is a quiet no-op,
/// and any failure is logged once and turns the backend silent rather than stopping the game.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int MaxVoices = 64;
    /// <summary>
    /// The low 8 bits of a handle hold the slot and the rest its generation: slot 3 at generation 2
    /// gives 3 | 512 = 515. MaxVoices must not exceed 256, or slots would spill into the
    /// generation.
    /// </summary>
    private const int SlotBits = 8;

    private readonly Log log;
    // Room for every sound the game has, so the first play of one does not grow the table mid-frame.
    private readonly Dictionary<AudioClip, Sound> sounds = new(64, ReferenceEqualityComparer.Instance);
    private readonly Voice[] voices = new Voice[MaxVoices];
    private bool available;

    public RaylibAudioBackend(Log log)
    {
        this.log = log;
        AlsaErrorRoute.Install(log);
        try
        {
            RL.InitAudioDevice();
            available = RL.IsAudioDeviceReady();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
        if (!available) log.Write("No sound device; the game runs silent.");
    }

    public bool IsAvailable => available;

    // Each call guards itself inline: a guard taking a lambda made a closure on every call, and
    // the engine asks each live voice whether it still plays every frame.
    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!available || clip.Samples.Length == 0) return -1;
        try
        {
            var slot = FreeSlot();
            if (slot < 0) return -1;
            ref var v = ref voices[slot];
            if (!ReferenceEquals(v.Clip, clip))
            {
                if (v.Clip is not null) RL.UnloadSoundAlias(v.Sound);
                v.Sound = RL.LoadSoundAlias(SoundFor(clip));
                v.Clip = clip;
            }
            v.Generation++;
            v.Loop = loop;
            v.Active = true;
            RL.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
            RL.PlaySound(v.Sound);
            return slot | (v.Generation << SlotBits);
        }
        catch (Exception ex) { return Fail(ex, -1); }
    }

    public void Stop(int voice)
    {
        if (Find(voice) is not { } slot) return;
        try { RL.StopSound(voices[slot].Sound); }
        catch (Exception ex) { Fail(ex, 0); }
        voices[slot].Active = false;
    }

    public bool IsPlaying(int voice)
    {
        if (Find(voice) is not { } slot) return false;
        if (voices[slot].Loop) return true;
        try { return RL.IsSoundPlaying(voices[slot].Sound); }
        catch (Exception ex) { return Fail(ex, false); }
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is not { } slot) return;
        try { RL.SetSoundVolume(voices[slot].Sound, Math.Clamp(volume, 0f, 1f)); }
        catch (Exception ex) { Fail(ex, 0); }
    }

    /// <summary>Restarts looping voices that reached their end and frees finished ones.</summary>
    public void Update()
    {
        if (!available) return;
        for (var i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (!v.Active || RL.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) RL.PlaySound(v.Sound);
            else v.Active = false;
        }
    }

    public void Dispose()
    {
        if (!available) return;
        available = false;
        // Aliases share the sample data of their source sound, so they are unloaded before it.
        for (var i = 0; i < voices.Length; i++)
            if (voices[i].Clip is not null) RL.UnloadSoundAlias(voices[i].Sound);
        foreach (var sound in sounds.Values) RL.UnloadSound(sound);
        sounds.Clear();
        RL.CloseAudioDevice();
    }

    private unsafe Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var samples = clip.Samples;
        var wave = new Raylib_cs.Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)Math.Max(clip.SampleRate, 1),
            SampleSize = 32,
            Channels = 1,
            Data = RL.MemAlloc((uint)(samples.Length * sizeof(float))),
        };
        var target = new Span<float>(wave.Data, samples.Length);
        for (var i = 0; i < samples.Length; i++) target[i] = Math.Clamp(samples[i], -1f, 1f);
        sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    /// <summary>
    /// With every slot active this gives -1, and Play then drops the new sound rather than cutting
    /// off another.
    /// </summary>
    private int FreeSlot()
    {
        for (var i = 0; i < voices.Length; i++)
            if (!voices[i].Active) return i;
        return -1;
    }

    private int? Find(int voice)
    {
        if (!available || voice < 0) return null;
        var slot = voice & ((1 << SlotBits) - 1);
        if (slot >= voices.Length) return null;
        ref var v = ref voices[slot];
        // Handle 515 splits into slot 3 and generation 2, and counts only while that slot is
        // active and still at generation 2.
        return v.Active && v.Generation == voice >> SlotBits ? slot : null;
    }

    private T Fail<T>(Exception ex, T fallback)
    {
        log.Exception(ex, "audio output; sound is switched off");
        available = false;
        return fallback;
    }

    private struct Voice
    {
        public Sound Sound;
        public AudioClip? Clip;
        public int Generation;
        public bool Loop;
        public bool Active;
    }
}
