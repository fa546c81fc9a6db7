using System.Diagnostics;
using Raylib_cs;
using Strongbox.Engine.Core;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Raylib.Audio;
using Strongbox.Engine.Raylib.Input;
using Strongbox.Engine.Raylib.Logging;
using Strongbox.Engine.Raylib.Rendering;
using Strongbox.Engine.Replay;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib;

/// <summary>
/// The window and the main loop: one engine frame per drawn frame with the real time that
/// passed. Esc belongs to the game; the close button and <see cref="EngineHost.Quit"/> end it.
/// F11 toggles fullscreen, F12 saves a screenshot, F3 shows frame statistics, F4 the walkable map,
/// F9 saves the recent play as a replay.
/// </summary>
public sealed class RaylibApp
{
    private readonly EngineHost host;
    private readonly WindowOptions options;
    private readonly ScreenshotFolder screenshots;
    private readonly WindowModeSwitch modes;
    private readonly WatcherKeys watcher = new();

    public RaylibApp(EngineHost host, WindowOptions options)
    {
        this.host = host;
        this.options = options;
        screenshots = new ScreenshotFolder(options.DataFolder);
        modes = new WindowModeSwitch(options.Width, options.Height);
    }

    public RaylibInputBackend Input { get; } = new();

    /// <summary>Records the play into the F9 ring and, when asked, a file; put between the window's input and the host.</summary>
    public ReplayRecorder? Recorder { get; set; }

    /// <summary>When set, the window shows this replay instead of live play.</summary>
    public ReplayPlayer? Playback { get; set; }

    public ReplayPacer Pacer { get; } = new();

    /// <summary>The sound output while the window is open.</summary>
    public RaylibAudioBackend? Audio { get; private set; }

    /// <summary>Opens the window, calls <paramref name="start"/> (load the first scene) and runs until quit. Returns the exit code.</summary>
    public int Run(Func<EngineHost, bool> start)
    {
        var log = host.Log;
        var exitScreenshot = options.ExitScreenshotPath is null ? null : Path.GetFullPath(options.ExitScreenshotPath);
        var previousDirectory = Environment.CurrentDirectory;
        // raylib's own capture keys write into the working directory; keep them inside the data
        // folder. External programs are found by absolute path, so nothing dropped there runs.
        if (screenshots.TryCreate(log)) Environment.CurrentDirectory = screenshots.Path;
        RaylibLogBridge.Install(log);
        try
        {
            var flags = ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            RL.SetConfigFlags(flags);
            RL.InitWindow(options.Width, options.Height, options.Title);
            if (!RL.IsWindowReady())
            {
                log.Error("The window could not be opened (no display or no OpenGL 3.3).");
                return 1;
            }
            FitToMonitor(log);
            try
            {
                return Loop(start, exitScreenshot);
            }
            finally
            {
                RL.CloseWindow();
            }
        }
        finally
        {
            RaylibLogBridge.Uninstall();
            Environment.CurrentDirectory = previousDirectory;
        }
    }

    private int Loop(Func<EngineHost, bool> start, string? exitScreenshot)
    {
        RL.SetExitKey(KeyboardKey.Null);
        if (options.FrameCap > 0) RL.SetTargetFPS(options.FrameCap);
        modes.Apply(options.Mode);
        var video = new RaylibVideoOutput(modes, host.Log);
        video.Opened(new VideoSettings(ScreenModeOf(options.Mode), RL.GetScreenWidth(), RL.GetScreenHeight(), options.VSync, options.FrameCap));
        host.Video = video;
        var setUp = Stopwatch.StartNew();
        using var renderer = new RaylibRenderer(host.Log, Path.Combine(options.DataFolder, "cache"));
        if (options.ShadowLevel is { } shadowLevel) renderer.WantedShadowLevel = shadowLevel;
        if (options.RenderScale is { } renderScale) renderer.WantedRenderScale = renderScale;
        var rendererMs = setUp.Elapsed.TotalMilliseconds;
        using var audio = new RaylibAudioBackend(host.Log);
        Audio = audio;
        host.Renderer = renderer;
        host.Audio.Backend = audio;
        Input.Cursor = host.Input.Cursor;
        host.Input.Backend = Input;
        Recorder?.Attach();
        host.Ui.MeasureText = (text, size) => renderer.TextBlock.Measure(text, size);
        try
        {
            setUp.Restart();
            if (!start(host)) return 1;
            host.Log.Write($"Renderer set up in {rendererMs:F0} ms, first scene built in {setUp.Elapsed.TotalMilliseconds:F0} ms.");
            if (Playback is not null) return ReplayLoop(renderer, exitScreenshot);
            var clock = Stopwatch.StartNew();
            var last = clock.Elapsed.TotalSeconds;
            var frames = 0;
            var tour = options.Tour;
            while (!RL.WindowShouldClose() && !host.QuitRequested && !(frames >= options.FrameLimit) && tour?.Finished != true)
            {
                var now = clock.Elapsed.TotalSeconds;
                var delta = (float)(now - last);
                last = now;
                var f12 = HandleHotkeys(renderer);
                frames++;
                if (frames == options.FrameLimit && exitScreenshot is not null) renderer.PendingScreenshot = exitScreenshot;
                if (frames == (options.FrameLimit ?? WindowOptions.DefaultDumpFrame) && options.DumpFramePath is { } dump) renderer.PendingDump = dump;
                tour?.BeforeFrame(renderer);
                if (Recorder is { } recorder)
                {
                    if (host.Input.WasPressed(EngineActions.SaveReplay)) SaveReplay(recorder, renderer);
                    host.Frame(recorder.BeginFrame(delta));
                    recorder.EndFrame();
                }
                else host.Frame(delta);
                renderer.FinishFrame();
                video.ApplyPending();
                renderer.Stats.EndFrame(delta);
                if (frames == 1) LogStartUp(host.Log);
                if (f12) screenshots.RemoveRaylibCopies();
                tour?.AfterFrame(host, renderer, host.Log);
            }
            host.Log.Write(renderer.Stats.Summary());
            if (tour is { Missing.Count: > 0 })
            {
                host.Log.Error($"the scene tour wrote no picture of {string.Join(", ", tour.Missing)}");
                return 1;
            }
            if (exitScreenshot is not null && renderer.LastScreenshotWritten != true)
            {
                host.Log.Error($"the screenshot asked for on the command line was not written to {exitScreenshot}");
                return 1;
            }
            return 0;
        }
        finally
        {
            Recorder?.Finish();
            host.Renderer = null;
            host.Video = null;
            host.Input.Backend = null;
            host.Audio.Backend = new HeadlessAudioBackend(() => host.Time.RealTimeAsDouble);
            host.Ui.MeasureText = null;
            Audio = null;
        }
    }

    // How long a player waits for the first picture, from the process's start.
    private static void LogStartUp(Strongbox.Engine.Logging.Log log)
    {
        using var self = Process.GetCurrentProcess();
        var waited = DateTime.Now - self.StartTime;
        log.Write($"First frame shown {waited.TotalMilliseconds:F0} ms after the process started.");
    }

    /// <summary>Shows the replay: recorded frames at the pacer's speed, drawn once per window frame.</summary>
    private int ReplayLoop(RaylibRenderer renderer, string? exitScreenshot)
    {
        var player = Playback!;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frames = 0;
        while (!RL.WindowShouldClose() && !player.Finished && !(frames >= options.FrameLimit))
        {
            var now = clock.Elapsed.TotalSeconds;
            var delta = (float)(now - last);
            last = now;
            // The input system plays the recording here, so the watcher's own keys are read apart.
            HandleHotkeys(renderer, live: true);
            HandleReplayKeys();
            frames++;
            if (frames == options.FrameLimit && exitScreenshot is not null) renderer.PendingScreenshot = exitScreenshot;
            // Frames between draws run without drawing, so a fast replay is not held to the display rate.
            host.Renderer = null;
            Pacer.Play(delta, player);
            host.Renderer = renderer;
            renderer.Notice.Status = ReplayStatus(player);
            try
            {
                renderer.RenderScene(host);
                renderer.RenderOverlay(host);
            }
            catch (Exception ex) { host.Log.Exception(ex, "drawing the replay"); }
            renderer.FinishFrame();
            renderer.Stats.EndFrame(delta);
        }
        host.Log.Write(renderer.Stats.Summary());
        return 0;
    }

    private void HandleReplayKeys()
    {
        if (RL.IsKeyPressed(KeyboardKey.Space) || RL.IsKeyPressed(KeyboardKey.P)) Pacer.Paused = !Pacer.Paused;
        if (RL.IsKeyPressed(KeyboardKey.N) || RL.IsKeyPressed(KeyboardKey.Right))
        {
            Pacer.Paused = true;
            Pacer.RequestStep();
        }
        if (RL.IsKeyPressed(KeyboardKey.Up) || RL.IsKeyPressed(KeyboardKey.Equal) || RL.IsKeyPressed(KeyboardKey.KpAdd)) Pacer.Speed *= 2f;
        if (RL.IsKeyPressed(KeyboardKey.Down) || RL.IsKeyPressed(KeyboardKey.Minus) || RL.IsKeyPressed(KeyboardKey.KpSubtract)) Pacer.Speed /= 2f;
    }

    private string ReplayStatus(ReplayPlayer player)
    {
        var state = Pacer.Paused ? "paused" : $"{Pacer.Speed:0.##}x";
        var check = player.Divergence is null ? $"{player.HashesChecked} hashes match" : "DIFFERS from the recording (see the log)";
        return $"Replay {player.SecondsPlayed:0.0} s, frame {player.FramesPlayed}, {state}, {check}   Space pause, N step, Up/Down speed";
    }

    private void SaveReplay(ReplayRecorder recorder, RaylibRenderer renderer)
    {
        var folder = Path.Combine(options.DataFolder, "replays");
        var path = recorder.SaveRing(folder, DateTime.Now);
        renderer.Notice.Show(path is null ? "The replay could not be saved; see the log" : $"Replay saved: replays/{Path.GetFileName(path)}", host.Time.RealTimeAsDouble);
    }

    // A window larger than its screen only costs time and memory: nobody sees the rest.
    private static void FitToMonitor(Strongbox.Engine.Logging.Log log)
    {
        var monitor = RL.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        var (width, height) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight)) return;
        var fitted = (Math.Min(width, screenWidth), Math.Min(height, screenHeight));
        RL.SetWindowSize(fitted.Item1, fitted.Item2);
        log.Write($"The {width}x{height} window is larger than the {screenWidth}x{screenHeight} screen; it opens at {fitted.Item1}x{fitted.Item2}.");
    }

    // The window's keys follow the player's bindings and count taps shorter than a frame; the
    // input system still holds last frame's presses here, before the next frame polls.
    private bool HandleHotkeys(RaylibRenderer renderer, bool live = false)
    {
        if (live) watcher.Poll();
        if (Pressed(EngineActions.Fullscreen)) modes.ToggleFullscreen();
        if (Pressed(EngineActions.StatsOverlay)) renderer.Overlay.Visible = !renderer.Overlay.Visible;
        if (Pressed(EngineActions.WalkableMap)) host.Navigation.ShowDebug = !host.Navigation.ShowDebug;
        if (!Pressed(EngineActions.Screenshot)) return false;
        renderer.PendingScreenshot ??= screenshots.NextFile(DateTime.Now);
        return true;

        bool Pressed(ActionId action) => live ? watcher.WasPressed(host.Input.Bindings, action) : host.Input.WasPressed(action);
    }

    private static ScreenMode ScreenModeOf(WindowMode mode) => mode switch
    {
        WindowMode.Fullscreen => ScreenMode.Fullscreen,
        WindowMode.Borderless => ScreenMode.Borderless,
        _ => ScreenMode.Windowed,
    };
}
