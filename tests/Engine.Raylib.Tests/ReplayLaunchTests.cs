/*
 * Calls ReplayLaunch.Play in this process, where exit codes come back as return values and
 * messages land in a MemoryLogSink. Record makes the replay first, using a memory store, and can
 * bend the run's state or keep navigation maps on the way. Options turns the arguments into what
 * Play expects, and the tests then check the code, the log lines and the data folder. The first
 * test stops at LaunchOptions.Parse and plays nothing.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Store;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>The command line's replay, headless: exit codes, messages, and the player's own files left alone.</summary>
public sealed class ReplayLaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("strongbox-replay-launch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A null error marks the one line that must be accepted. The others give the full message,
    /// compared exactly, so rewording one means changing its row.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--replay", "a.sbreplay", "--headless", "--speed", "4" }, null)]
    [InlineData(new[] { "--headless" }, "Option '--headless' plays a replay; give it '--replay FILE'.")]
    [InlineData(new[] { "--record", "a", "--replay", "b" }, "Options '--record' and '--replay' cannot be used together.")]
    [InlineData(new[] { "--speed", "2" }, "Option '--speed' sets a replay's speed; give it '--replay FILE'.")]
    [InlineData(new[] { "--replay", "a", "--level", "5:0" }, "A replay plays its own level; '--level' and '--autoplay' do not go with '--replay'.")]
    [InlineData(new[] { "--replay", "a", "--autoplay" }, "A replay plays its own level; '--level' and '--autoplay' do not go with '--replay'.")]
    [InlineData(new[] { "--replay", "a", "--speed", "0" }, "Option '--speed' needs a number from 0.0625 to 64, not '0'.")]
    [InlineData(new[] { "--replay", "a", "--speed", "fast" }, "Option '--speed' needs a number from 0.0625 to 64, not 'fast'.")]
    public void Replay_flags_parse_and_bad_combinations_are_refused(string[] args, string? error)
    {
        var o = LaunchOptions.Parse(args, out var message);

        Assert.Equal(error, message);
        // Refused lines have no options to look at, so the values are checked only for the
        // accepted one.
        if (error is null) Assert.Equal(("a.sbreplay", true, 4f), (o!.Replay, o.Headless, o.Speed));
    }

    [Fact]
    public void A_headless_replay_of_a_recorded_scene_exits_0_and_never_opens_the_players_store()
    {
        var file = Path.Combine(folder, "run.sbreplay");
        Record(file);
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var sink = new MemoryLogSink();

        var exit = ReplayLaunch.Play(Options("--replay", file, "--headless", "--data-dir", data), data, new Log(sink));

        Assert.Equal(0, exit);
        // Only the two ends of the line are matched, leaving out the changing part after the
        // bracket. 240 is the number of frames that Record makes.
        Assert.Contains(sink.Lines, l => l.StartsWith("Replay played 240 frames (", StringComparison.Ordinal) && l.EndsWith(": every hash matched, the final one included", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(data, DataFolder.SettingsFileName)), "the replay created or opened the player's settings file");
    }

    [Fact]
    public void A_headless_replay_matches_with_kept_walkable_maps_absent_or_present_and_never_writes_any()
    {
        var file = Path.Combine(folder, "run.sbreplay");
        Record(file);
        var empty = Directory.CreateDirectory(Path.Combine(folder, "empty")).FullName;
        var data = Path.Combine(folder, "data");
        // Made only for its side effect of filling the data folder's navigation cache; this second
        // replay is never played.
        Record(Path.Combine(folder, "kept.sbreplay"), keptMapsIn: data);
        // A snapshot of each map's bytes by path, taken before any replay so that a rewritten map
        // shows up below.
        var kept = Directory.GetFiles(Path.Combine(data, "cache", "navigation")).ToDictionary(f => f, File.ReadAllBytes);

        // The same replay is played three times: with no kept maps, with kept maps, and with a
        // folder the player did not name. The first must build its map and the second must read it
        // from the cache, and both must still match.
        var (absent, absentLines) = Replay(Options("--replay", file, "--headless", "--data-dir", empty), empty, named: true);
        var (present, presentLines) = Replay(Options("--replay", file, "--headless", "--data-dir", data), data, named: true);
        var (unnamed, _) = Replay(Options("--replay", file, "--headless"), empty, named: false);

        Assert.Equal((0, 0, 0), (absent, present, unnamed));
        Assert.Contains(absentLines, l => l.StartsWith("Navigation map", StringComparison.Ordinal) && l.Contains(" built in "));
        Assert.Contains(presentLines, l => l.StartsWith("Navigation map", StringComparison.Ordinal) && l.Contains("read from the cache"));
        // Covers two runs, since the unnamed one was given this folder too.
        Assert.Empty(Directory.GetFileSystemEntries(empty));
        // Sorted on both sides because the order of GetFiles is not guaranteed. This catches added
        // or removed maps, and the next check catches changed ones.
        Assert.Equal(kept.Keys.Order(), Directory.GetFiles(Path.Combine(data, "cache", "navigation")).Order());
        Assert.All(kept, f => Assert.Equal(f.Value, File.ReadAllBytes(f.Key)));
    }

    /// <summary>
    /// Uses a new sink for each run, so that lines from one replay cannot satisfy a check on
    /// another.
    /// </summary>
    private static (int Exit, IReadOnlyList<string> Lines) Replay(LaunchOptions options, string dataFolder, bool named)
    {
        var sink = new MemoryLogSink();
        var exit = ReplayLaunch.Play(options, dataFolder, new Log(sink), named);
        return (exit, sink.Lines);
    }

    /// <summary>
    /// Both sides of the range are tried. The upper end, 34, is also the highest index that
    /// '--level' is tested to accept for mode 5.
    /// </summary>
    [Theory]
    [InlineData(99, "is 99; it must be 0 to 34")]
    [InlineData(-5, "is -5; it must be 0 to 34")]
    public void A_recorded_level_index_no_run_can_reach_exits_2_with_the_reason(int index, string reason)
    {
        var file = Path.Combine(folder, "crafted.sbreplay");
        // The value is set before recording starts, so the file itself is well formed and only the
        // index in it is out of range.
        Record(file, run => run.CurrLevelIndex = index);
        var sink = new MemoryLogSink();

        var exit = ReplayLaunch.Play(Options("--replay", file, "--headless"), folder, new Log(sink));

        Assert.Equal(2, exit);
        Assert.Contains($"Error: Cannot replay {file}: run value 'GlobalScripts.CurrLevelIndex' {reason}", sink.Lines);
        // The bad index must stop the replay before it plays, not just be reported beside a
        // finished run.
        Assert.DoesNotContain(sink.Lines, l => l.StartsWith("Replay played", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_not_a_replay_exits_2_with_the_reason()
    {
        var file = Path.Combine(folder, "notes.txt");
        File.WriteAllText(file, "not a replay");
        var sink = new MemoryLogSink();

        var exit = ReplayLaunch.Play(Options("--replay", file, "--headless"), folder, new Log(sink));

        Assert.Equal(2, exit);
        Assert.Contains($"Error: Cannot replay {file}: This is not a Strongbox replay file.", sink.Lines);
    }

    /// <summary>
    /// Drops the parse error, so a refused line gives null and fails only inside Play.
    /// </summary>
    private static LaunchOptions Options(params string[] args) => LaunchOptions.Parse(args, out _)!;

    /// <summary>
    /// Four seconds in the kit's practice yard, walking and turning, recorded the way the game
    /// records; with <paramref name="keptMapsIn"/>, keeping its walkable maps in that data folder as the game does.
    /// </summary>
    private static void Record(string file, Action<GlobalScripts>? craft = null, string? keptMapsIn = null)
    {
        var store = new MemorySettingsStore();
        var host = new EngineHost(new EngineOptions { Scenes = GameScenes.Create(), Store = store, Log = new Log(new MemoryLogSink()), Seed = 2 });
        // Set before the scene is loaded, so that the map built for the scene can be kept.
        if (keptMapsIn is not null) host.Navigation.Cache = NavMapCache.InDataFolder(keptMapsIn, host.Log, TimeProvider.System);
        // Must run before RecordTo, so that the changed run values are already in place when
        // recording begins.
        craft?.Invoke(host.Services.Get<GlobalScripts>());
        host.Services.Get<CustomAnalytics>().Use(null, host.Log, store);
        var input = new ScriptedInputBackend();
        host.Input.Backend = input;
        // Disposed on return, so callers can read the finished file straight away.
        using var recorder = GameReplay.Recorder(host);
        recorder.Attach();
        recorder.RecordTo(file);
        host.LoadSceneNow("KitSandbox");
        input.Hold(Key.W);
        // 240 steps of 1/60 s are the four seconds. The mouse is moved before each frame, so that
        // the frame has a turn to record along with the held key.
        for (var i = 0; i < 240; i++)
        {
            input.MoveMouse(new System.Numerics.Vector2(3, 0));
            recorder.Frame(1f / 60f);
        }
    }
}
