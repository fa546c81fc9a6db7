using System.Diagnostics;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>The executable records in its window with real frame times and plays that back, in the window and headless.</summary>
public sealed class WindowReplayTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("strongbox-window-replay-");

    public void Dispose() => data.Delete(recursive: true);

    [SkippableFact]
    public void A_run_recorded_in_the_window_replays_in_the_window_and_headless_with_every_hash_matching()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        var file = Path.Combine(data.FullName, "sandbox.sbreplay");

        var (recorded, recordLog) = RunGame("--scene", "KitSandbox", "--frames", "240", "--no-vsync", "--record", file, "--data-dir", data.FullName);
        Assert.True(recorded == 0, recordLog);
        Assert.Contains("Recording closed: 240 frames, ", recordLog);

        foreach (var extra in new[] { new[] { "--speed", "4", "--no-vsync" }, new[] { "--headless" } })
        {
            var (code, log) = RunGame([.. new[] { "--replay", file, "--data-dir", data.FullName }, .. extra]);
            Assert.True(code == 0, $"{string.Join(' ', extra)}: exit {code}\n{log}");
            Assert.Contains("state hashes checked: every hash matched, the final one included", log);
            Assert.Contains("Replay played 240 frames (", log);
        }
    }

    private static (int Code, string Output) RunGame(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Strongbox.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(180_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout + stderr.Result);
        }
        return (process.ExitCode, stdout + stderr.Result);
    }
}
