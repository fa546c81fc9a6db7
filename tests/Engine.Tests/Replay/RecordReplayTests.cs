/*
 * Records scripted play to a replay file, reads it back and plays it on a fresh engine, checking
 * that both runs agree. ReplayScenes.Record makes the bytes, ReplayFile.Read turns them into a
 * recording, and ReplayScenes.Replay runs that and reports an outcome with its divergence, checked
 * hashes and exit code. Other tests read the file before its recorder is disposed, feed frame
 * times straight to a recorder, or measure the finished file.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Tests.Replay;

public sealed class RecordReplayTests
{
    [Fact]
    public void A_recorded_run_replays_to_the_same_state_at_every_second_and_at_the_end()
    {
        var file = ReplayScenes.Record(12f, out var final);

        var recording = ReplayFile.Read(file, ReplayScenes.Version);
        var (outcome, host) = ReplayScenes.Replay(recording);

        Assert.Null(outcome.Divergence);
        Assert.Null(outcome.Problem);
        Assert.True(outcome.FinalHashMatched);
        // Guards against a replay that passes because it compared nothing: twelve seconds of play
        // have to give at least twelve comparisons.
        Assert.True(outcome.HashesChecked >= 12, $"only {outcome.HashesChecked} hashes were checked");
        Assert.Equal(final.Combined, host.StateHash.Compute(host).Combined);
        Assert.Equal(0, outcome.ExitCode);
        // The run really did something worth checking: shots fired, a scene switched.
        Assert.True(host.Store.GetInt("Shots") > 5);
        Assert.True(host.Store.GetInt("Clicks") > 5);
        Assert.True(host.Scenes.LoadCount > 1);
    }

    [Fact]
    public void A_run_that_plays_differently_is_reported_at_the_first_hash_with_what_differs()
    {
        var file = ReplayScenes.Record(4f, out _);

        var (outcome, _) = ReplayScenes.Replay(ReplayFile.Read(file, ReplayScenes.Version), speedBonus: 0.5f);

        Assert.Equal(1, outcome.ExitCode);
        Assert.NotNull(outcome.Divergence);
        // The walker first moves in the first second, so the first hash already differs, in positions only.
        Assert.StartsWith("The replay differs from the recording at frame ", outcome.Divergence);
        // Twelve frames of 0.021 s and 45 of 1/60 s make 1.002 s, so the first frame past one
        // second falls here.
        Assert.Contains("(1.0", outcome.Divergence);
        Assert.Contains(": positions differ", outcome.Divergence);
        // Playback stops at the first mismatch, although the recording runs for four seconds.
        Assert.Equal(1, outcome.HashesChecked);
    }

    [Fact]
    public void A_recording_cut_off_by_a_crash_keeps_every_frame_up_to_its_last_second()
    {
        var path = Path.Combine(Path.GetTempPath(), $"strongbox-crash-{Guid.NewGuid():N}.sbreplay");
        var host = ReplayScenes.Host(new MemorySettingsStore(), new MemoryLogSink());
        var input = new ScriptedInputBackend();
        host.Input.Backend = input;
        var recorder = new ReplayRecorder(host, ReplayScenes.Version) { KeepRing = false };
        try
        {
            recorder.Attach();
            recorder.RecordTo(path);
            host.LoadSceneNow("Yard");
            // The file is read after this while the recorder is still open, since disposing the
            // recorder first would finish the file properly.
            ReplayScenes.Play(host, input, recorder.Frame, 5.5f);

            // The game dies here: no closing record, whatever is still buffered is lost.
            var recording = ReplayFile.Read(File.ReadAllBytes(path), ReplayScenes.Version);

            Assert.StartsWith("The replay file is cut short: it ends after frame ", recording.Problem);
            Assert.InRange(recording.Seconds, 5.0, 5.5);
            var (outcome, _) = ReplayScenes.Replay(recording);
            Assert.Null(outcome.Divergence);
            Assert.Equal(5, outcome.HashesChecked);
        }
        finally
        {
            recorder.Dispose();
            File.Delete(path);
        }
    }

    [Fact]
    public void Window_frame_times_run_in_whole_tenths_of_a_millisecond_and_lose_no_time()
    {
        var host = ReplayScenes.Host(new MemorySettingsStore(), new MemoryLogSink());
        using var recorder = new ReplayRecorder(host, ReplayScenes.Version);
        var jitter = new System.Random(5);
        double real = 0, fed = 0;

        for (var i = 0; i < 10_000; i++)
        {
            var frame = (float)(1.0 / 60 + (jitter.NextDouble() - 0.5) * 0.001);
            var delta = recorder.BeginFrame(frame);
            real += frame;
            fed += delta;
            var tenths = delta * 1e4;
            Assert.True(Math.Abs(tenths - Math.Round(tenths)) < 1e-3, $"{delta} s is not a whole tenth of a millisecond");
        }

        // Rounding one frame can be off by up to 0.05 ms. The recorder has to carry that remainder
        // into later frames, because the sum over 10,000 frames may be off by no more than a
        // single rounding.
        Assert.InRange(fed - real, -0.00005, 0.00005);
    }

    [Fact]
    public void A_file_is_a_few_kilobytes_per_minute_of_play()
    {
        // Sixty seconds are about 3,420 frames, so the limit of 8,192 bytes leaves roughly 2.4
        // bytes a frame.
        var file = ReplayScenes.Record(60f, out _);

        // The scripted run moves the mouse, fires and walks all minute long.
        Assert.True(file.Length < 8 * 1024, $"a minute took {file.Length} bytes");
    }
}
