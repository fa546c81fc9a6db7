/*
 * Checks that the game still runs, and leaves the settings file byte for byte alone, when its data
 * folder cannot be written. The test saves a small store, then runs one shell script under unshare
 * that first spoils the data folder with mounts and then starts the game on it. Run returns the
 * script's exit code and its whole output, and the assertions read the game's log lines and the
 * script's own marker text from that output.
 */
using System.Diagnostics;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>
/// The real game on a real read-only folder and a really full disk, each made in a private
/// mount namespace (unshare) so nothing outside the test sees them. Skipped where there is no
/// display or the machine allows no such namespace.
/// </summary>
public class DataFolderTroubleTests
{
    [SkippableTheory]
    [InlineData("read-only", "mount --bind \"$STORE\" \"$DATA\" && mount -o remount,bind,ro \"$DATA\"")]
    [InlineData("full", "mount -t tmpfs -o size=1m tmpfs \"$DATA\" && cp -a \"$STORE\"/. \"$DATA\" && (dd if=/dev/zero of=\"$DATA\"/filler bs=4k >/dev/null 2>&1 || true)")]
    public void The_game_plays_on_the_saved_progress_and_leaves_the_file_alone(string trouble, string makeTrouble)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        Skip.IfNot(CanUnshare(), "no private mount namespace here (unshare -rm)");
        var store = Directory.CreateTempSubdirectory("strongbox-saved-").FullName;
        var data = Directory.CreateTempSubdirectory("strongbox-trouble-").FullName;
        var shot = Path.Combine(Path.GetTempPath(), $"strongbox-{trouble}-{Environment.ProcessId}.png");
        try
        {
            // The block closes the store before its bytes are read and copied below, so both are
            // taken from a file no longer in use.
            using (var saved = SqliteSettingsStore.Open(Path.Combine(store, "settings.db"), new Log()))
            {
                saved.SetInt("LevelScore", 4321);
                saved.SetInt("Tank5", 7);
            }
            var before = File.ReadAllBytes(Path.Combine(store, "settings.db"));
            // The copy lies in the same folder as the store, so the bind mount or the cp brings it
            // along into the spoiled folder's view.
            File.Copy(Path.Combine(store, "settings.db"), Path.Combine(store, "saved.db"));

            // The file is compared inside the namespace: the full disk goes away with it.
            var script =
                $"set -e; {makeTrouble}; set +e; " +
                "dotnet \"$GAME\" --data-dir \"$DATA\" --scene WR_MainMenu --frames 20 --screenshot \"$SHOT\"; code=$?; " +
                "cmp -s \"$STORE/saved.db\" \"$DATA/settings.db\" && echo 'store file unchanged'; ls \"$DATA\"; exit $code";
            // Under set -e a failed mount stops the script before the game starts. After set +e a
            // failing game no longer stops it, so cmp and ls still report, and exit $code hands
            // back the game's own result. Paths travel as environment variables, which spares them
            // from shell quoting.
            var (code, output) = Run(script, new()
            {
                ["STORE"] = store, ["DATA"] = data, ["SHOT"] = shot,
                ["GAME"] = Path.Combine(AppContext.BaseDirectory, "Strongbox.dll"),
            });

            Assert.True(code == 0, $"exit code {code}\n{output}");
            Assert.Contains("could not be opened for writing", output);
            Assert.Contains("running on the progress read from it", output);
            Assert.DoesNotContain("moved aside", output);
            Assert.DoesNotContain("Unhandled exception", output);
            Assert.Contains("store file unchanged", output);
            Assert.DoesNotContain(".corrupt-", output);
            // The script compared the file the game saw; this checks the one outside the namespace
            // as well.
            Assert.Equal(before, File.ReadAllBytes(Path.Combine(store, "settings.db")));
            Assert.Empty(Directory.GetFiles(store, "*.corrupt-*"));
        }
        finally
        {
            Directory.Delete(store, recursive: true);
            Directory.Delete(data, recursive: true);
            File.Delete(shot);
        }
    }

    /// <summary>
    /// Tries a real tmpfs mount, because unshare may start and mounting still be refused. Covering
    /// the temp folder is harmless: the mount exists only in the namespace and ends with it.
    /// </summary>
    private static bool CanUnshare() => Run("mount -t tmpfs tmpfs \"$DATA\"", new() { ["DATA"] = Path.GetTempPath() }).Code == 0;

    private static (int Code, string Output) Run(string script, Dictionary<string, string> environment)
    {
        var start = new ProcessStartInfo("unshare")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-rm", "sh", "-c", script }) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        try
        {
            using var process = Process.Start(start)!;
            // Standard error is drained in the background while standard output is read to its
            // end; reading one after the other could block for good once the game filled the other
            // pipe.
            var stderr = process.StandardError.ReadToEndAsync();
            var stdout = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(120_000))
            {
                process.Kill(entireProcessTree: true);
                return (-1, "timed out\n" + stdout + stderr.Result);
            }

            return (process.ExitCode, stdout + stderr.Result);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Process.Start throws this when unshare is not installed. The -1 makes CanUnshare
            // false, so the test is skipped and does not fail.
            return (-1, e.Message);
        }
    }
}
