using Strongbox;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Raylib;
using Strongbox.Engine.Store;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Content.Texts;
using Strongbox.Game.Options;
using Strongbox.Game.Scenes;
using Strongbox.Game.Services;
using Strongbox.Game.State;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"strongbox: {error}");
    Console.Error.WriteLine("Try --help for the list of options.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

var scenes = GameScenes.Create();
foreach (var wanted in options.Scenes ?? (options.Scene is { } one ? [one] : []))
{
    if (scenes.Find(wanted) is not null) continue;
    var names = string.Join(", ", scenes.Entries.SelectMany(e => e.Names));
    Console.Error.WriteLine($"strongbox: there is no scene '{Printable.Of(wanted)}'. Scenes: {names}.");
    return 2;
}

// Launch checks: raylib crashes instead of saying so when there is no display.
if (LaunchChecks.NoDisplay(opensWindow: !options.Headless, Environment.GetEnvironmentVariable) is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return 1;
}

// A replay is watched, not played: its lines go to the terminal only, and the player's data
// folder is neither made nor written unless --data-dir names one.
if (options.Replay is not null)
{
    var replayLog = new Log(new StandardErrorLogSink());
    using var watchFolder = ReplayWatchFolder.For(options.DataDir, replayLog);
    var replayCode = ReplayLaunch.Play(options, watchFolder.Path, replayLog, watchFolder.IsDataFolder);
    replayLog.Flush();
    return replayCode;
}

// The menu and every mission start the music bed at once, and it is the longest sound to make:
// made beside the store, window and renderer set-up, not inside the first scene's start.
_ = Task.Run(GameSounds.MusicBed.Prepare);

string folder;
try
{
    folder = DataFolder.EnsureExists(DataFolder.ResolveDefault(options.DataDir));
}
catch (Exception ex) when (ex is ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"strongbox: cannot use the data folder: {Printable.Of(ex.Message)}");
    return 2;
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
{
    // A folder that cannot be made is no reason not to play: progress lives in memory then.
    folder = DataFolder.ResolveDefault(options.DataDir);
    Console.Error.WriteLine($"strongbox: the data folder {Printable.Of(folder)} cannot be made ({Printable.Of(ex.Message)}); progress is kept in memory until it can be saved there.");
}

using var fileLog = FileLogSink.InFolder(folder);
var log = new Log(new StandardErrorLogSink(), fileLog);
if (ReplayLaunch.RecordRefusal(options, folder) is { } recordRefusal)
{
    log.Error(recordRefusal);
    log.Flush();
    return 2;
}
var seed = options.Seed ?? Environment.TickCount;
log.Write($"Strongbox starting; data folder {Printable.Of(folder)}, seed {seed}");
var exitCode = 1;
using (var store = SqliteSettingsStore.Open(Path.Combine(folder, DataFolder.SettingsFileName), log))
{
    var host = new EngineHost(new EngineOptions { Scenes = scenes, Store = store, Log = log, Seed = seed, SaveNotice = SaveTexts.Notice });
    host.Services.Add(new Strongbox.Game.State.DataFolderInUse(folder));
    host.Navigation.Cache = NavMapCache.InDataFolder(folder, log, TimeProvider.System);
    host.Services.Get<CustomAnalytics>().Use(new JsonlAnalyticsService(folder, TimeProvider.System), log, store);
    if (LevelStart.Refusal(options, host, log) is { } refusal)
    {
        log.Write($"strongbox: {refusal}");
        log.Flush();
        return 2;
    }
    _ = SoundsAhead.Start();
    // Stored options: look, sound, HUD and bindings now, the video ones as the window opens.
    OptionsApplier.ApplyAll(host);
    var video = StartupVideo.Resolve(options, store, log);
    var (windowWidth, windowHeight) = LaunchChecks.CapWindowSize(video.Width, video.Height, out var sizeNote);
    if (sizeNote is not null) log.Write(sizeNote);
    var app = new RaylibApp(host, new WindowOptions
    {
        Width = windowWidth,
        Height = windowHeight,
        Mode = StartupVideo.WindowModeOf(video.Mode),
        VSync = video.VSync,
        FrameCap = video.FrameCap,
        FrameLimit = options.Scenes is null ? options.Frames : null,
        Tour = options.Scenes is { } tour ? new SceneTour(tour, options.Frames ?? 1, options.ScreenshotDir) : null,
        ExitScreenshotPath = options.Screenshot,
        DumpFramePath = options.DumpFrame,
        DataFolder = folder,
        ShadowLevel = StartupVideo.ShadowLevel(store, log),
        RenderScale = StartupVideo.RenderScale(store, log),
    });
    using var recorder = ReplayLaunch.RecorderFor(host, options, folder);
    app.Recorder = recorder;
    try
    {
        exitCode = app.Run(h =>
        {
            if (options.Autoplay)
            {
                // The recorder stays outermost, so a recording of the bot's run holds the bot's input.
                h.Input.Backend = recorder.Inner;
                recorder.Inner = Strongbox.Game.Autoplay.Autoplay.Attach(h);
                h.Input.Backend = recorder;
            }
            return (options.Scenes?[0] ?? LevelStart.FirstScene(options)) is { } name ? h.LoadSceneNow(name) : h.LoadSceneNow(0);
        });
    }
    catch (Exception ex)
    {
        log.Exception(ex, "the main loop");
    }
}
log.Write($"Strongbox exiting with code {exitCode}");
log.Flush();
return exitCode;
