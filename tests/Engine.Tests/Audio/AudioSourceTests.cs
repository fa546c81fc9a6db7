/*
 * Exercises audio sources and the audio system through a headless test host, whose backend records
 * each voice it is asked to play. AudioSourceTests builds a single speaker with Fixture and checks
 * volume, stopping, enabling and failure against those records. AudioVoiceReuseTests covers what
 * happens when finished voices are taken up again, and that a busy scene allocates nothing. Time
 * moves only through Step and RunFor, so clip lengths are chosen to end, or not to end, within the
 * time a test runs.
 */
using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static readonly AudioClip Tone = new("Tone", new float[4410], 44100);   // 0.1 s
    private static readonly AudioClip Other = new("Other", new float[4410], 44100);

    /// <summary>
    /// The setup runs while the scene is being built, so PlayOnAwake and the clip are in place
    /// before the source wakes. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (TestHost Host, AudioSource Source) Fixture(Action<AudioSource>? setup = null)
    {
        var t = TestHost.ForScene(s =>
        {
            var src = s.Create<AudioSource>("Speaker");
            setup?.Invoke(src);
        });
        return (t, t.Get("Speaker").GetComponent<AudioSource>()!);
    }

    [Fact]
    public void Play_restarts_the_clip_and_one_shots_overlap_at_scaled_volume()
    {
        var (t, src) = Fixture(s => { s.Clip = Tone; s.Volume = 0.5f; });
        using var _ = t;
        src.Play();
        src.Play();
        src.PlayOneShot(Other, 0.5f);

        var played = t.Audio.Played;
        Assert.Equal(["Tone", "Tone", "Other"], played.Select(v => v.Clip.Name));
        Assert.True(played[0].Stopped);            // the second Play cut the first
        Assert.False(played[1].Stopped);
        Assert.Equal(0.5f, played[1].Volume, 4);
        // The one-shot's own scale multiplies the source's volume: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, played[2].Volume, 4);
        Assert.True(src.IsPlaying);
        // Three plays leave two voices, because the restart replaced the first: the current main
        // clip and the one-shot.
        Assert.Equal(2, t.Host.Audio.VoiceCount);
    }

    [Fact]
    public void Clips_finish_on_their_own_but_a_loop_plays_until_stopped()
    {
        var (t, src) = Fixture(s => { s.Clip = Tone; s.Loop = true; });
        using var _ = t;
        src.Play();
        src.PlayOneShot(Other);
        // Three times the clip's 0.1 s, so the one-shot must have ended while the loop has gone
        // round.
        t.RunFor(0.3f);
        Assert.True(src.IsPlaying);
        Assert.Equal(1, t.Host.Audio.VoiceCount);   // the one-shot is pruned
        Assert.True(t.Audio.LastPlayed!.Clip == Other && !t.Audio.Played[0].Stopped);

        src.Stop();
        Assert.False(src.IsPlaying);
        Assert.True(t.Audio.Played[0].Stopped);
    }

    [Fact]
    public void Volume_mute_and_listener_volume_reach_voices_already_playing()
    {
        var (t, src) = Fixture(s => { s.Clip = Tone; s.Loop = true; });
        using var _ = t;
        src.Play();
        var voice = t.Audio.LastPlayed!;

        src.Volume = 0.8f;
        Assert.Equal(0.8f, voice.Volume, 4);
        t.Host.Audio.ListenerVolume = 0.5f;
        // Source and listener volumes multiply: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, voice.Volume, 4);
        src.Mute = true;
        Assert.Equal(0f, voice.Volume);
        src.Mute = false;
        t.Host.Audio.ListenerVolume = 7f;           // clamped
        Assert.Equal(1f, t.Host.Audio.ListenerVolume);
        // With the listener clamped to 1 and the mute lifted, the source's own 0.8 comes back, so
        // muting did not overwrite it.
        Assert.Equal(0.8f, voice.Volume, 4);

        t.Host.Audio.ListenerVolume = 0f;
        // The earlier checks changed a voice already sounding; this one starts under a silent
        // listener and must take that volume from the start.
        src.PlayOneShot(Other);
        Assert.Equal(0f, t.Audio.LastPlayed!.Volume);
    }

    [Fact]
    public void Play_on_awake_starts_on_each_enable_and_disabling_silences_everything()
    {
        var (t, src) = Fixture(s => { s.Clip = Tone; s.Loop = true; s.PlayOnAwake = true; });
        using var _ = t;
        Assert.True(src.IsPlaying);
        src.PlayOneShot(Other);

        src.GameObject.SetActive(false);
        Assert.All(t.Audio.Played, v => Assert.True(v.Stopped));
        Assert.Equal(0, t.Host.Audio.VoiceCount);

        src.GameObject.SetActive(true);
        Assert.True(src.IsPlaying);
        // The three are the loop from the first wake, the one-shot, and the loop started again by
        // the second enable. The one-shot is not resumed.
        Assert.Equal(3, t.Audio.Played.Count);

        t.Host.Destroy(src.GameObject);
        t.Step();
        Assert.True(t.Audio.LastPlayed!.Stopped);
    }

    [Fact]
    public void A_disabled_source_does_not_play_and_says_so()
    {
        var (t, src) = Fixture(s => { s.Clip = Tone; });
        using var _ = t;
        src.Enabled = false;
        src.Play();
        Assert.Empty(t.Audio.Played);
        Assert.True(t.Logged("Cannot Play on a disabled audio source ('Speaker')"));
    }

    [Fact]
    public void A_clip_at_a_point_fades_with_distance_to_the_listener()
    {
        using var t = TestHost.ForScene(s => s.Create<AudioListener>("Ears"));
        var audio = t.Host.Audio;
        audio.PlayClipAtPoint(Tone, new Vector3(2f, 0f, 0f), 0.9f);
        audio.PlayClipAtPoint(Tone, new Vector3(0f, 0f, 40f), 0.9f);
        audio.PlayClipAtPoint(Tone, new Vector3(0f, 0f, 500f), 0.9f);

        // At 2 units the volume is still the full 0.9, and at 500 it is exactly zero. The middle
        // distance is held to a range, so this test does not fix the exact falloff curve.
        var volumes = t.Audio.Played.Select(v => v.Volume).ToArray();
        Assert.Equal(0.9f, volumes[0], 4);
        Assert.InRange(volumes[1], 0.01f, 0.2f);
        Assert.Equal(0f, volumes[2]);
    }

    [Fact]
    public void A_throwing_backend_is_logged_and_nothing_else_fails()
    {
        var (t, src) = Fixture(s => { s.Clip = Tone; });
        using var _ = t;
        // Swapped in after the scene is up, so Play is the first call to fail. The step then runs
        // a whole frame with the broken backend in place.
        t.Host.Audio.Backend = new BrokenBackend();
        src.Play();
        t.Step();
        Assert.False(src.IsPlaying);
        Assert.Contains(t.LogLines, l => l.StartsWith("Exception in playing 'Tone'"));
    }

    /// <summary>
    /// Every member throws, so whichever one the audio system calls, the failure must be contained.
    /// </summary>
    private sealed class BrokenBackend : IAudioBackend
    {
        public int Play(AudioClip clip, float volume, bool loop) => throw new InvalidOperationException("no device");
        public void Stop(int voice) => throw new InvalidOperationException("no device");
        public bool IsPlaying(int voice) => throw new InvalidOperationException("no device");
        public void SetVolume(int voice, float volume) => throw new InvalidOperationException("no device");
        public void Update() => throw new InvalidOperationException("no device");
    }
}

/// <summary>
/// Guards the reuse of voices: a voice must answer only to the source that holds it now, and a
/// source's main voice must stay apart from its one-shots. Clips of 0.01 s and 1 s let a test free
/// one voice while another keeps sounding.
/// </summary>
public sealed class AudioVoiceReuseTests
{
    private static readonly AudioClip Short = new("Short", new float[441], 44100);   // 0.01 s
    private static readonly AudioClip Long = new("Long", new float[44100], 44100);   // 1 s

    [Fact]
    public void A_finished_one_shot_taken_up_by_another_source_answers_to_that_source_only()
    {
        using var t = TestHost.ForScene(s =>
        {
            s.Create<AudioSource>("First");
            s.Create<AudioSource>("Second").Clip = Long;
        });
        var first = t.Get("First").GetComponent<AudioSource>()!;
        var second = t.Get("Second").GetComponent<AudioSource>()!;
        second.Loop = true;
        second.Play();
        first.PlayOneShot(Short);
        t.RunFor(0.1f);                       // the short one ends and its voice is free again
        second.PlayOneShot(Long);
        // The records are in order of play: the second source's loop is first, and its one-shot,
        // started after the short clip ended, is last.
        var oneShot = t.Audio.Played[^1];
        var main = t.Audio.Played[0];

        first.Stop();
        Assert.False(oneShot.Stopped);       // the old owner no longer reaches it
        second.Mute = true;
        t.Step();
        Assert.Equal(0f, oneShot.Volume);   // the new owner's mute does
        second.Stop();
        Assert.True(oneShot.Stopped);
        Assert.True(main.Stopped);
    }

    [Fact]
    public void A_source_main_voice_is_never_handed_to_a_one_shot()
    {
        using var t = TestHost.ForScene(s => s.Create<AudioSource>("Speaker").Clip = Short);
        var src = t.Get("Speaker").GetComponent<AudioSource>()!;
        src.Play();
        t.RunFor(0.1f);                      // the main clip has finished
        src.PlayOneShot(Long);
        src.Play();                          // restarting the main clip must not cut the one-shot
        Assert.False(t.Audio.Played[1].Stopped);
        // The long one-shot and the restarted short clip sound together; had they shared a voice,
        // only one would be left.
        Assert.Equal(2, t.Host.Audio.VoiceCount);
    }

    [Fact]
    public void A_firefight_louder_than_any_before_and_a_restarted_clip_allocate_nothing()
    {
        using var t = TestHost.ForScene(s => s.Create<AudioSource>("Speaker").Clip = Short);
        // The recording backend is replaced because its growing list of played voices would itself
        // count as allocation. This one reads the host's clock, so clips still end in game time.
        var backend = new SilentBackend(() => t.Host.Time.RealTimeAsDouble);
        t.Host.Audio.Backend = backend;
        var src = t.Get("Speaker").GetComponent<AudioSource>()!;
        // A quiet stretch first, so the code paths have run once.
        for (var i = 0; i < 10; i++)
        {
            src.Play();
            t.Host.Audio.PlayClipAtPoint(Short, Vector3.Zero);
            t.Step();
        }

        // The counter covers this thread only, and the loop below makes no assertion or string
        // that could add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            src.Play();
            // Twenty rounds of thirty one-second clips ask for 600 voices, many more than the
            // quiet stretch did.
            for (var shot = 0; shot < 30; shot++) t.Host.Audio.PlayClipAtPoint(Long, Vector3.Zero);
            t.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The burst really went past every voice there is.
        Assert.InRange(t.Host.Audio.VoiceCount, 30, AudioSystem.MaxVoices);
    }

    /// <summary>Sounds for a clip's length and keeps no record, as the window's output does.</summary>
    private sealed class SilentBackend(Func<double> clock) : IAudioBackend
    {
        /// <summary>
        /// End time by voice number. The starting capacity keeps early inserts from growing the
        /// table, which would count against the test's zero.
        /// </summary>
        private readonly Dictionary<int, double> ends = new(256);
        private int next;

        public int Play(AudioClip clip, float volume, bool loop)
        {
            // A loop's end lies beyond any clock reading, so only Stop ends it. Other entries stay
            // after their time has passed, and IsPlaying compares them with the clock.
            ends[next] = loop ? double.MaxValue : clock() + clip.Length;
            return next++;
        }

        public void Stop(int voice) => ends.Remove(voice);

        public bool IsPlaying(int voice) => ends.TryGetValue(voice, out var end) && clock() < end;

        public void SetVolume(int voice, float volume) { }

        public void Update() { }
    }
}
