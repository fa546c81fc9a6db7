using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Raylib;
using Strongbox.Engine.Replay;
using Strongbox.Game.Services;
using Strongbox.Game.State;

namespace Strongbox;

/// <summary>The command line's record and replay: <c>--record</c>, <c>--replay</c>, <c>--speed</c>, <c>--headless</c>.</summary>
public static class ReplayLaunch
{
    /// <summary>Every windowed run keeps the F9 ring; <c>--record</c> also writes a file from the first scene on.</summary>
    public static ReplayRecorder RecorderFor(EngineHost host, LaunchOptions options, string dataFolder)
    {
        var recorder = GameReplay.Recorder(host);
        if (options.Record is { } path) recorder.RecordTo(path, dataFolder, DataFolderNames);
        return recorder;
    }

    /// <summary>Why <c>--record FILE</c> cannot be written (a file of the data folder, a link, a pipe), or null.</summary>
    public static string? RecordRefusal(LaunchOptions options, string dataFolder) =>
        options.Record is { } path && ReplayTarget.Refusal(path, dataFolder, DataFolderNames) is { } refusal
            ? $"Cannot record to {path}: {refusal}." : null;

    /// <summary>The data folder's own files; each also stands for the names it begins (journals, older copies, files set aside).</summary>
    private static IReadOnlyList<string> DataFolderNames =>
        [DataFolder.SettingsFileName, DataFolder.LogFileName, JsonlAnalyticsService.FileName, JsonlAnalyticsService.PreviousFileName];

    /// <summary>Plays <c>--replay FILE</c> headless or in a window. Exit 0 matched, 1 played differently, 2 bad file.</summary>
    /// <param name="namedDataFolder">True when <paramref name="dataFolder"/> is the one <c>--data-dir</c> names, so its kept walkable maps may be read.</param>
    public static int Play(LaunchOptions options, string dataFolder, Log log, bool namedDataFolder = false)
    {
        ReplayRecording recording;
        try { recording = ReplayFile.Read(options.Replay!, GameReplay.Version); }
        catch (ReplayFileException ex)
        {
            log.Error($"Cannot replay {Printable.Of(options.Replay)}: {ex.Message}");
            return 2;
        }
        log.Write($"Replaying {Printable.Of(options.Replay)}: scene '{Printable.Of(recording.Start.Scene)}' ({GameReplay.Level(recording.Start)}), seed {recording.Start.Seed}, {recording.Frames} frames ({recording.Seconds:0.0} s)");
        if (recording.Problem is { } problem) log.Error(problem);
        // Refused before any window opens: a value no run can reach would only play some other game.
        if (RunStateForReplay.Refusal(recording.Start) is { } refusal)
        {
            log.Error($"Cannot replay {Printable.Of(options.Replay)}: {refusal}");
            return 2;
        }
        var host = GameReplay.HostFor(recording, log);
        // Only a data folder the command line names is read, and never written: a map it does not
        // hold is built, as it is without one, and the replay plays the same either way.
        if (namedDataFolder) host.Navigation.Cache = NavMapCache.InDataFolder(dataFolder, log, TimeProvider.System, readOnly: true);
        using var store = host.Store;
        ReplayPlayer? player = null;
        if (options.Headless)
        {
            player = GameReplay.Begin(host, recording);
            if (player is null) return 2;
        }
        else
        {
            var (width, height) = LaunchChecks.CapWindowSize(options.Width, options.Height, out var sizeNote);
            if (sizeNote is not null) log.Write(sizeNote);
            var app = new RaylibApp(host, new WindowOptions
            {
                Width = width,
                Height = height,
                Mode = options.Mode,
                VSync = options.VSync,
                FrameCap = options.FpsCap,
                FrameLimit = options.Frames,
                ExitScreenshotPath = options.Screenshot,
                DataFolder = dataFolder,
                ShadowLevel = StartupVideo.ShadowLevel(host.Store, log),
                RenderScale = StartupVideo.RenderScale(host.Store, log),
            });
            app.Pacer.Speed = options.Speed;
            var code = app.Run(h =>
            {
                player = GameReplay.Begin(h, recording);
                app.Playback = player;
                return player is not null;
            });
            if (code != 0 || player is null) return code == 0 ? 2 : code;
            if (!player.Finished)
            {
                log.Write($"Replay stopped at frame {player.FramesPlayed} of {recording.Frames}");
                return player.Divergence is null ? 0 : 1;
            }
        }
        var outcome = options.Headless ? HeadlessReplay.Run(player) : Outcome(player);
        log.Write(outcome.Summary());
        return outcome.ExitCode;
    }

    private static ReplayOutcome Outcome(ReplayPlayer p) =>
        new(p.FramesPlayed, p.SecondsPlayed, 0, p.HashesChecked, p.Divergence, p.Problem, p.FinalHashMatched);
}
