/*
 * Checks the recorder's in-memory ring, which can be saved after the fact, and how the recorder
 * behaves when the disk refuses it. The first test plays 14 s, saves the last few seconds and
 * replays them to the same state hash. The other two block the target path on purpose and expect a
 * logged error while frames keep running. They share only the unique temp path in folder, which a
 * test may occupy with a directory or with a plain file.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Tests.Replay;

public sealed class ReplayRingTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"strongbox-ring-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Nothing creates the folder up front, and one test puts a file at this path, so the
        // directory may be missing here.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_saved_ring_starts_at_a_scene_load_far_enough_back_and_replays_to_the_state_at_saving()
    {
        var sink = new MemoryLogSink();
        var host = ReplayScenes.Host(new MemorySettingsStore(), sink);
        var input = new ScriptedInputBackend();
        host.Input.Backend = input;
        using var recorder = new ReplayRecorder(host, ReplayScenes.Version) { RingSeconds = 3 };
        recorder.Attach();
        host.LoadSceneNow("Yard");
        // Scene switches come every 150 frames (about 2.6 s), so a 3 s ring reaches back over one of them.
        ReplayScenes.Play(host, input, recorder.Frame, 14f);
        // Hash and clock are taken before saving, with no frame in between, so they describe the
        // very state the saved replay must end in.
        var atSave = host.StateHash.Compute(host);
        var now = host.Time.RealTimeAsDouble;

        var path = recorder.SaveRing(folder, new DateTime(2026, 12, 25, 3, 0, 0));

        Assert.NotNull(path);
        Assert.Equal(folder, Path.GetDirectoryName(path));
        Assert.Contains($"Replay saved to {path} (", sink.Lines.Last());
        var recording = ReplayFile.Read(path!, ReplayScenes.Version);
        var back = now - recording.Start.Clocks.RealTime;
        // The start is the newest scene load at least 3 s old, and loads lie about 2.63 s apart.
        // Here the load near 12.3 s is too recent at 14 s, so the one near 9.7 s is used, about
        // 4.3 s back.
        Assert.InRange(back, 3.0, 3.0 + 2.7);
        Assert.True(recording.Start.RandomDraws > 0, "the saved part should start mid-run, after random draws");
        var (outcome, replayed) = ReplayScenes.Replay(recording);
        Assert.Null(outcome.Divergence);
        Assert.True(outcome.FinalHashMatched);
        Assert.Equal(atSave.Combined, replayed.StateHash.Compute(replayed).Combined);
    }

    [Fact]
    public void Saving_where_no_folder_can_be_made_logs_the_trouble_and_play_goes_on()
    {
        // A plain file at this path makes it impossible to create a directory beneath it.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var sink = new MemoryLogSink();
            var host = ReplayScenes.Host(new MemorySettingsStore(), sink);
            using var recorder = new ReplayRecorder(host, ReplayScenes.Version);
            recorder.Attach();
            host.LoadSceneNow("Yard");
            recorder.Frame(0.02f);

            Assert.Null(recorder.SaveRing(Path.Combine(folder, "replays"), DateTime.UnixEpoch));
            Assert.Contains(sink.Lines, l => l.StartsWith("Error: The replay could not be saved in ", StringComparison.Ordinal));
            // The failed save must leave the recorder usable, so another frame has to pass without
            // throwing.
            recorder.Frame(0.02f);
        }
        finally
        {
            // Dispose removes only a directory, so the blocking file has to be deleted here.
            File.Delete(folder);
        }
    }

    [Fact]
    public void A_recording_file_that_cannot_be_written_is_reported_and_the_game_goes_on()
    {
        Directory.CreateDirectory(folder);
        var sink = new MemoryLogSink();
        var host = ReplayScenes.Host(new MemorySettingsStore(), sink);
        using var recorder = new ReplayRecorder(host, ReplayScenes.Version);
        recorder.Attach();
        recorder.RecordTo(folder); // a folder, not a file

        host.LoadSceneNow("Yard");
        for (var i = 0; i < 100; i++) recorder.Frame(0.02f);

        Assert.False(recorder.RecordingToFile);
        Assert.Contains(sink.Lines, l => l.StartsWith($"Error: Cannot record to {folder}: ", StringComparison.Ordinal));
        // The frame count shows that the engine advanced on all 100 calls despite the failed
        // recording.
        Assert.Equal(100, host.Time.FrameCount);
    }
}
