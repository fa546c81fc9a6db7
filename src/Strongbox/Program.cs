using Strongbox;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Raylib;
using Strongbox.Engine.Store;
using Strongbox.Game.Services;
using Strongbox.Game.State;
using Strongbox.Game.Scenes;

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
if (options.Scene is { } wanted && scenes.Find(wanted) is null)
{
    var names = string.Join(", ", scenes.Entries.SelectMany(e => e.Names));
    Console.Error.WriteLine($"strongbox: there is no scene '{wanted}'. Scenes: {names}.");
    return 2;
}

string folder;
try
{
    folder = DataFolder.EnsureExists(DataFolder.ResolveDefault(options.DataDir));
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"strongbox: cannot use the data folder: {ex.Message}");
    return 2;
}

using var fileLog = FileLogSink.InFolder(folder);
var log = new Log(new StandardErrorLogSink(), fileLog);
var seed = options.Seed ?? Environment.TickCount;
log.Write($"Strongbox starting; data folder {folder}, seed {seed}");
var exitCode = 1;
using (var store = SqliteSettingsStore.Open(Path.Combine(folder, DataFolder.SettingsFileName), log))
{
    var host = new EngineHost(new EngineOptions { Scenes = scenes, Store = store, Log = log, Seed = seed });
    CustomAnalytics.Use(new JsonlAnalyticsService(folder, TimeProvider.System), log, store);
    CorvaneAds.Use(host);
    if (LevelStart.Refusal(options, store, log) is { } refusal)
    {
        log.Write($"strongbox: {refusal}");
        log.Flush();
        return 2;
    }
    var app = new RaylibApp(host, new WindowOptions
    {
        Width = options.Width,
        Height = options.Height,
        Mode = options.Mode,
        VSync = options.VSync,
        FrameCap = options.FpsCap,
        FrameLimit = options.Frames,
        ExitScreenshotPath = options.Screenshot,
        DataFolder = folder,
    });
    try
    {
        exitCode = app.Run(h =>
        {
            if (options.Autoplay) Strongbox.Game.Autoplay.Autoplay.Attach(h);
            return LevelStart.FirstScene(options) is { } name ? h.LoadSceneNow(name) : h.LoadSceneNow(0);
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
