/*
 * Takes one RaylibAudioBackend through play, volume, update and stop, and branches on IsAvailable
 * so that the same test holds on machines with and without a sound device.
 */
using Strongbox.Engine.Audio;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Raylib.Audio;

namespace Strongbox.Engine.Raylib.Tests;

public class AudioBackendTests
{
    [Fact]
    public void EveryCallIsSafeWithOrWithoutADevice()
    {
        var lines = new MemoryLogSink();
        using var audio = new RaylibAudioBackend(new Log(lines));
        var clip = new AudioClip("beep", Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.1f)).ToArray());

        var voice = audio.Play(clip, 0.5f, loop: true);
        if (!audio.IsAvailable)
        {
            Assert.Equal(-1, voice);
            Assert.Contains("No sound device; the game runs silent.", lines.Lines);
        }
        // The clip loops so that it cannot run out before this check; without a device, voice is
        // -1 and must not count as playing.
        Assert.Equal(audio.IsAvailable, audio.IsPlaying(voice));
        audio.SetVolume(voice, 2f);
        audio.Update();
        audio.Stop(voice);
        Assert.False(audio.IsPlaying(voice));
        Assert.False(audio.IsPlaying(12345));
        audio.Stop(-1);
    }
}
