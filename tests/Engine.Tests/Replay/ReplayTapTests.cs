/*
 * Checks that a key pressed and released inside one frame survives recording and replay on the
 * same frame. A fake device produces such taps while 60 frames are recorded, and the test notes
 * the frame indexes where they show. The file is then replayed on a second engine and the two
 * index lists are compared.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Tests.Replay;

public sealed class ReplayTapTests
{
    /// <summary>A device that, on some frames, reports Escape pressed and released within the frame.</summary>
    private sealed class TappingBackend : IInputBackend
    {
        public int Polls;

        public void Poll(RawInput raw)
        {
            // The old count is tested, so polls 4, 14, 24 and so on report a tap. No key is marked
            // as held, so a recording of held keys alone would miss it.
            if (Polls++ % 10 == 3) raw.KeysTapped[(int)Key.Escape] = true;
        }
    }

    [Fact]
    public void Keys_tapped_within_one_frame_come_back_on_the_same_frames_of_the_replay()
    {
        var path = Path.Combine(Path.GetTempPath(), $"strongbox-taps-{Guid.NewGuid():N}.sbreplay");
        try
        {
            var host = ReplayScenes.Host(new MemorySettingsStore(), new MemoryLogSink());
            host.Input.Backend = new TappingBackend();
            var recorded = new List<int>();
            // The block ends before the file is read, because disposing the recorder completes the
            // recording.
            using (var recorder = new ReplayRecorder(host, ReplayScenes.Version) { KeepRing = false })
            {
                recorder.Attach();
                recorder.RecordTo(path);
                host.LoadSceneNow("Yard");
                for (var i = 0; i < 60; i++)
                {
                    recorder.Frame(1f / 60f);
                    if (host.Input.Raw.KeysTapped[(int)Key.Escape]) recorded.Add(i);
                }
            }
            // Without this, two empty lists would compare equal and prove nothing.
            Assert.NotEmpty(recorded);

            var recording = ReplayFile.Read(path, ReplayScenes.Version);
            // This engine gets no TappingBackend, so any tap seen in it comes from the recording.
            var replayed = ReplayScenes.Host(MemorySettingsStore.From(recording.Start.Settings), new MemoryLogSink(), recording.Start.Seed);
            var player = new ReplayPlayer(replayed, recording);
            Assert.True(player.Begin());
            var seen = new List<int>();
            for (var i = 0; player.Step(); i++)
                if (replayed.Input.Raw.KeysTapped[(int)Key.Escape]) seen.Add(i);

            Assert.Equal(recorded, seen);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
