/*
 * Runs the game as a child process through GameProcess.Run and judges it by exit code, output and
 * the files left on disk. The helpers Pipe, Sparse and Shell prepare awkward paths inside a
 * temporary folder, which each test then passes to '--replay' or '--record'. A last test records a
 * bot's mission in this process and replays it in two children whose processor features differ.
 * The tools bash, mkfifo and ln, and the devices under /dev, must be present.
 */
using System.Diagnostics;
using System.Runtime.Intrinsics.X86;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>
/// The real game handed files from outside on its command line: a pipe, a device, a huge file,
/// the player's own store as a recording target. Each run has 20 s and a 300 MB heap; a game
/// that blocks in open or reads a device whole runs out of one or the other and fails here.
/// </summary>
public sealed class ReplayFromOutsideTests : IDisposable
{
    /// <summary>
    /// In milliseconds.
    /// </summary>
    private const int Timeout = 20_000;

    /// <summary>
    /// The runtime reads this setting as hexadecimal: 0x12C00000 is 314,572,800 bytes, or 300 times
    /// 1024 times 1024.
    /// </summary>
    private static readonly Dictionary<string, string?> Capped = new() { ["DOTNET_GCHeapHardLimit"] = "0x12C00000" };

    private readonly string folder = Directory.CreateTempSubdirectory("strongbox-outside-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public enum Source { DevZero, DevUrandom, Pipe, HugeZeros, HugeWithReplayHead, Folder }

    [Theory]
    [InlineData(Source.DevZero, "is a device")]
    [InlineData(Source.DevUrandom, "is a device")]
    [InlineData(Source.Pipe, "is a named pipe")]
    [InlineData(Source.HugeZeros, "This is not a Strongbox replay file.")]
    [InlineData(Source.HugeWithReplayHead, "The replay file is 1024 MB; a replay is at most ")]
    [InlineData(Source.Folder, "is a folder")]
    public void A_replay_of_what_is_no_replay_file_exits_2_at_once_without_reading_it_whole(Source source, string reason)
    {
        // The two huge files differ only in their first bytes. All zeros must fail as no replay at
        // all, while a replay's head gets past that check and must then fail on size.
        var path = source switch
        {
            Source.DevZero => "/dev/zero",
            Source.DevUrandom => "/dev/urandom",
            Source.Pipe => Pipe("replay.fifo"),
            Source.HugeZeros => Sparse("zeros.sbreplay", []),
            Source.HugeWithReplayHead => Sparse("big.sbreplay", [.. "SBRP"u8.ToArray(), 2, 0]),
            _ => folder,
        };

        var (code, output) = GameProcess.Run(Capped, Timeout, "--replay", path, "--headless", "--data-dir", Path.Combine(folder, "data"));

        Assert.True(code == 2, $"exit code {code}\n{output}");
        Assert.Contains($"Cannot replay {path}: ", output);
        Assert.Contains(reason, output);
    }

    public enum Target { Store, StoreThroughAnotherSpelling, StoreJournal, Log, OlderAnalytics, StoreByHardLink, Pipe, Folder }

    /// <summary>
    /// The recording runs have no '--headless', hence the need for a display.
    /// </summary>
    [SkippableTheory]
    [InlineData(Target.Store)]
    [InlineData(Target.StoreThroughAnotherSpelling)]
    [InlineData(Target.StoreJournal)]
    [InlineData(Target.Log)]
    [InlineData(Target.OlderAnalytics)]
    [InlineData(Target.StoreByHardLink)]
    [InlineData(Target.Pipe)]
    [InlineData(Target.Folder)]
    public void A_recording_aimed_at_the_players_files_or_at_no_regular_file_exits_2_and_leaves_the_store_as_it_was(Target target)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        var data = Path.Combine(folder, "data");
        var store = Path.Combine(data, DataFolder.SettingsFileName);
        Directory.CreateDirectory(data);
        // The store is closed again before its bytes are read below, so the snapshot is of a
        // settled file that the game can open.
        using (var saved = SqliteSettingsStore.Open(store, new Log())) saved.SetInt("LevelScore", 4321);
        var before = File.ReadAllBytes(store);
        // The other spelling leads to the same path once "..", "." and "data" are resolved. The
        // hard link does not: it is a different name for the same file, so comparing paths alone
        // would miss it.
        var path = target switch
        {
            Target.Store => store,
            Target.StoreThroughAnotherSpelling => Path.Combine(data, "..", "data", ".", DataFolder.SettingsFileName),
            Target.StoreJournal => store + "-journal",
            Target.Log => Path.Combine(data, DataFolder.LogFileName),
            Target.OlderAnalytics => Path.Combine(data, "analytics.1.jsonl"),
            Target.StoreByHardLink => Shell($"ln \"{store}\" \"{folder}/progress.db\"", Path.Combine(folder, "progress.db")),
            Target.Pipe => Pipe("record.fifo"),
            _ => folder,
        };

        var (code, output) = GameProcess.Run(Capped, Timeout, "--data-dir", data, "--scene", "WR_MainMenu", "--frames", "30", "--record", path);

        Assert.True(code == 2, $"exit code {code}\n{output}");
        Assert.Contains($"Cannot record to {path}: ", output);
        // Comparing all bytes, not just the saved score, also catches a store that was opened and
        // rewritten with the same values.
        Assert.Equal(before, File.ReadAllBytes(store));
        Assert.False(File.Exists(store + "-journal"), "a journal file was made beside the store");
    }

    [SkippableFact]
    public void A_replay_recorded_with_AVX2_plays_to_the_same_hashes_without_it()
    {
        // The recording is made in this process, so it uses AVX2 only if this machine has it;
        // otherwise the comparison would prove nothing.
        Skip.IfNot(Avx2.IsSupported && Fma.IsSupported, "this machine records without AVX2 itself");
        var file = Path.Combine(folder, "mission.sbreplay");
        RecordBotMission(file, seconds: 10);

        // "1" is the control run: if it fails as well, the cause is not the missing AVX2. Each
        // child gets a copy of Capped, leaving the shared dictionary unchanged.
        foreach (var avx2 in new[] { "1", "0" })
        {
            var (code, output) = GameProcess.Run(new Dictionary<string, string?>(Capped) { ["DOTNET_EnableAVX2"] = avx2 }, Timeout,
                "--replay", file, "--headless");

            Assert.True(code == 0, $"DOTNET_EnableAVX2={avx2}: exit code {code}\n{output}");
            Assert.Contains(": every hash matched, the final one included", output);
        }
    }

    /// <summary>The bot plays the first Mixed Ops level in the game's own recorder, as <c>--record --autoplay</c> would.</summary>
    private static void RecordBotMission(string file, int seconds)
    {
        var store = new MemorySettingsStore();
        var log = new Log(new MemoryLogSink());
        var host = new EngineHost(new EngineOptions { Scenes = GameScenes.Create(), Store = store, Log = log, Seed = 3 });
        host.Services.Get<CustomAnalytics>().Use(null, log, store);
        var options = LaunchOptions.Parse(["--level", "5:0", "--unlock-all", "--autoplay"], out _)!;
        // This call also chooses the level for the run, so it has to come before the first scene
        // is loaded.
        Assert.Null(LevelStart.Refusal(options, host, log));
        using var recorder = GameReplay.Recorder(host);
        // Input is chained: the host asks the recorder, and the recorder asks the bot, so the
        // bot's input passes through the recorder.
        recorder.Inner = Strongbox.Game.Autoplay.Autoplay.Attach(host);
        host.Input.Backend = recorder;
        recorder.RecordTo(file);
        Assert.True(host.LoadSceneNow(LevelStart.FirstScene(options)!));
        // Uneven steps, about 10 s in all: three frames take 0.0412 + 2 × 0.0297 = 0.1006 s, and
        // 300 frames hold a hundred such groups. Frame is given the step that BeginFrame returns,
        // not the raw one.
        for (var i = 0; i < seconds * 30; i++) recorder.Frame(recorder.BeginFrame(i % 3 == 0 ? 0.0412f : 0.0297f));
    }

    /// <summary>
    /// Nothing ever writes to the pipe, so a plain open for reading would block until the time
    /// limit.
    /// </summary>
    private string Pipe(string name) => Shell($"mkfifo \"{folder}/{name}\"", Path.Combine(folder, name));

    /// <summary>
    /// Writes the head and then stretches the file to 1 &lt;&lt; 30 bytes, the 1024 MB named in the
    /// expected message, without writing the rest. CreateNew throws if the name is already taken.
    /// </summary>
    private string Sparse(string name, byte[] head)
    {
        var path = Path.Combine(folder, name);
        using var f = new FileStream(path, FileMode.CreateNew);
        f.Write(head);
        f.SetLength(1L << 30);
        return path;
    }

    /// <summary>
    /// Runs the command to its end and returns the path it should have made; only the exit code is
    /// checked. The command is one bash string, so paths in it must be quoted by the caller.
    /// </summary>
    private static string Shell(string command, string made)
    {
        using var p = Process.Start("bash", ["-c", command]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        return made;
    }
}
