/*
 * Starts the game as a separate process with '--replay' and '--headless', then looks at the disk
 * to see what it left behind. One test redirects the home and XDG folders to paths that do not
 * exist yet, the other names an existing empty folder with '--data-dir'. Record makes the input in
 * this process first, and its recorder must be closed before the game is started on the file.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>A watched replay leaves the player's data folder alone: it is neither made nor written, and the log stays in the terminal.</summary>
public sealed class ReplayDataFolderTests : IDisposable
{
    /// <summary>
    /// Holds the replay as well as the folders under watch, so the checks look at subfolders and
    /// never at this folder itself.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("strongbox-replay-folder-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void A_headless_replay_makes_no_data_folder_and_writes_no_log_file(bool recorded, int exitCode)
    {
        var file = Path.Combine(folder, "run.sbreplay");
        if (recorded) Record(file);
        else File.WriteAllText(file, "not a replay");
        // Neither path is created here, so finding one after the run means that the game made it.
        var home = Path.Combine(folder, "home");
        var xdg = Path.Combine(folder, "xdg");

        var (code, output) = GameProcess.Run(
            new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg },
            20_000, "--replay", file, "--headless");

        Assert.True(code == exitCode, $"exit code {code}\n{output}");
        // The unreadable file is run too, since a failing replay could also be tempted to write a
        // log.
        Assert.Contains(recorded ? "Replay played 60 frames (" : "Cannot replay ", output);
        Assert.False(Directory.Exists(Path.Combine(xdg, "strongbox")), "the replay made the player's data folder");
        Assert.False(Directory.Exists(home), "the replay made a folder in the home folder");
    }

    [Fact]
    public void A_replay_given_a_data_folder_writes_no_log_file_into_it()
    {
        var file = Path.Combine(folder, "run.sbreplay");
        Record(file);
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;

        var (code, output) = GameProcess.Run(new Dictionary<string, string?>(), 20_000, "--replay", file, "--headless", "--data-dir", data);

        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.Contains("Replay played 60 frames (", output);
        // The folder was empty before the run, so a single new entry of any kind fails the test.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
    }

    /// <summary>One second in the kit's practice yard, walking, recorded the way the game records.</summary>
    private static void Record(string file)
    {
        var store = new MemorySettingsStore();
        var host = new EngineHost(new EngineOptions { Scenes = GameScenes.Create(), Store = store, Log = new Log(new MemoryLogSink()), Seed = 2 });
        host.Services.Get<CustomAnalytics>().Use(null, host.Log, store);
        var input = new ScriptedInputBackend();
        host.Input.Backend = input;
        // Disposed when the method returns, which is before the caller hands the file to the game.
        using var recorder = GameReplay.Recorder(host);
        recorder.Attach();
        recorder.RecordTo(file);
        // Loaded only after RecordTo, so the recording is already running when the scene starts.
        host.LoadSceneNow("KitSandbox");
        input.Hold(Key.W);
        // 60 steps of 1/60 s make the "60 frames" that the callers look for in the output.
        for (var i = 0; i < 60; i++) recorder.Frame(1f / 60f);
    }
}
