
/*
 * Runs the game three times: once to record 240 frames to a file, then to play that file back in a
 * window at speed 4, and last headless. The exit code and the log are all the test sees, so
 * changing the wording of those log lines breaks it.
 */
namespace Strongbox.Engine.Raylib.Tests;

/// <summary>The executable records in its window with real frame times and plays that back, in the window and headless.</summary>
[Trait("Speed", "Slow")]
public sealed class WindowReplayTests : IDisposable
{
    /// <summary>
    /// Holds the recording and serves as data folder for all three runs, so it may go only after
    /// the last one.
    /// </summary>
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("strongbox-window-replay-");

    public void Dispose() => data.Delete(recursive: true);

    [SkippableFact]
    public void A_run_recorded_in_the_window_replays_in_the_window_and_headless_with_every_hash_matching()
    {
        // Recording needs a window, so without a display the headless playback is skipped as well.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        var file = Path.Combine(data.FullName, "sandbox.sbreplay");

        var (recorded, recordLog) = GameProcess.Run("--scene", "KitSandbox", "--frames", "240", "--no-vsync", "--record", file, "--data-dir", data.FullName);
        Assert.True(recorded == 0, recordLog);
        Assert.Contains("Recording closed: 240 frames, ", recordLog);

        // The state hashes must match in both cases, so the state must not depend on how playback
        // is paced or shown.
        foreach (var extra in new[] { new[] { "--speed", "4", "--no-vsync" }, new[] { "--headless" } })
        {
            var (code, log) = GameProcess.Run([.. new[] { "--replay", file, "--data-dir", data.FullName }, .. extra]);
            Assert.True(code == 0, $"{string.Join(' ', extra)}: exit {code}\n{log}");
            Assert.Contains("state hashes checked: every hash matched, the final one included", log);
            Assert.Contains("Replay played 240 frames (", log);
        }
    }
}
