/*
 * Checks how the host's volume levels reach voices that are already playing. Looping sources are
 * started, the levels or the window focus change, and the volume is read back from the voices
 * recorded by the test backend, in the order they were played.
 */
using Strongbox.Engine.Audio;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Audio;

public sealed class AudioLevelsTests
{
    /// <summary>
    /// One second of silence; the tests read volumes and not samples, and the sources loop so the
    /// voices outlast the frames run.
    /// </summary>
    private static readonly AudioClip Loop = new("Loop", new float[44100], 44100);

    [Fact]
    public void Music_and_effects_levels_scale_their_own_voices_under_master_and_the_mute_switch()
    {
        using var t = TestHost.ForScene(s =>
        {
            var music = s.Create<AudioSource>("Music");
            music.Clip = Loop;
            music.Loop = true;
            music.IsMusic = true;
            var effect = s.Create<AudioSource>("Effect");
            effect.Clip = Loop;
            effect.Loop = true;
        });
        t.Get("Music").GetComponent<AudioSource>()!.Play();
        t.Get("Effect").GetComponent<AudioSource>()!.Play();
        var audio = t.Host.Audio;
        var (music, effect) = (t.Audio.Played[0], t.Audio.Played[1]);

        audio.MasterLevel = 0.5f;
        audio.MusicLevel = 0.4f;
        audio.EffectsLevel = 0.8f;
        // Each voice gets master times its own level: 0.5 * 0.4 = 0.2 for music and 0.5 * 0.8 =
        // 0.4 for the effect.
        Assert.Equal(0.2f, music.Volume, 4);
        Assert.Equal(0.4f, effect.Volume, 4);

        // Silencing the listener must leave the levels alone, so restoring it brings back 0.2.
        audio.ListenerVolume = 0f;
        Assert.Equal(0f, music.Volume);
        audio.ListenerVolume = 1f;
        Assert.Equal(0.2f, music.Volume, 4);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void The_background_mutes_only_when_asked_and_sound_returns_with_the_focus(bool muteWhenUnfocused, float inBackground)
    {
        using var t = TestHost.ForScene(s =>
        {
            var src = s.Create<AudioSource>("Speaker");
            src.Clip = Loop;
            src.Loop = true;
        });
        t.Host.Audio.MuteWhenUnfocused = muteWhenUnfocused;
        t.Get("Speaker").GetComponent<AudioSource>()!.Play();
        var voice = t.Audio.Played[0];

        t.Input.LoseFocus();
        t.Step();
        t.Step();
        // Without the mute option the voice keeps full volume in the background.
        Assert.Equal(inBackground, voice.Volume);
        t.Input.RegainFocus();
        t.Step();
        Assert.Equal(1f, voice.Volume);
    }
}
