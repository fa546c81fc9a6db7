using System.Diagnostics;
using Raylib_cs;
using Strongbox.Engine.Core;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Raylib.Audio;
using Strongbox.Engine.Raylib.Input;
using Strongbox.Engine.Raylib.Logging;
using Strongbox.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib;

/// <summary>
/// The window and the main loop: one engine frame per drawn frame with the real time that
/// passed. Esc belongs to the game; the close button and <see cref="EngineHost.Quit"/> end it.
/// F11 toggles fullscreen, F12 saves a screenshot, F3 shows frame statistics, F4 the walkable map.
/// </summary>
public sealed class RaylibApp
{
    private readonly EngineHost host;
    private readonly WindowOptions options;
    private readonly ScreenshotFolder screenshots;
    private readonly WindowModeSwitch modes;

    public RaylibApp(EngineHost host, WindowOptions options)
    {
        this.host = host;
        this.options = options;
        screenshots = new ScreenshotFolder(options.DataFolder);
        modes = new WindowModeSwitch(options.Width, options.Height);
    }

    public RaylibInputBackend Input { get; } = new();

    /// <summary>The sound output while the window is open.</summary>
    public RaylibAudioBackend? Audio { get; private set; }

    /// <summary>Opens the window, calls <paramref name="start"/> (load the first scene) and runs until quit. Returns the exit code.</summary>
    public int Run(Func<EngineHost, bool> start)
    {
        var log = host.Log;
        var exitShot = options.ExitScreenshotPath is null ? null : Path.GetFullPath(options.ExitScreenshotPath);
        Directory.CreateDirectory(screenshots.Path);
        var previousDirectory = Environment.CurrentDirectory;
        // raylib's own capture keys write into the working directory; keep them inside the data folder.
        Environment.CurrentDirectory = screenshots.Path;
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
            try
            {
                return Loop(start, exitShot);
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

    private int Loop(Func<EngineHost, bool> start, string? exitShot)
    {
        RL.SetExitKey(KeyboardKey.Null);
        if (options.FrameCap > 0) RL.SetTargetFPS(options.FrameCap);
        modes.Apply(options.Mode);
        using var renderer = new RaylibRenderer(host.Log);
        using var audio = new RaylibAudioBackend(host.Log);
        Audio = audio;
        host.Renderer = renderer;
        host.Audio.Backend = audio;
        Input.Cursor = host.Input.Cursor;
        host.Input.Backend = Input;
        host.Ui.MeasureText = (text, size) => renderer.TextBlock.Measure(text, size);
        try
        {
            if (!start(host)) return 1;
            var clock = Stopwatch.StartNew();
            var last = clock.Elapsed.TotalSeconds;
            var frames = 0;
            while (!RL.WindowShouldClose() && !host.QuitRequested && !(frames >= options.FrameLimit))
            {
                var now = clock.Elapsed.TotalSeconds;
                var delta = (float)(now - last);
                last = now;
                var f12 = HandleHotkeys(renderer);
                frames++;
                if (frames == options.FrameLimit && exitShot is not null) renderer.PendingScreenshot = exitShot;
                host.Frame(delta);
                renderer.FinishFrame();
                renderer.Stats.EndFrame(delta);
                if (f12) screenshots.RemoveRaylibCopies();
            }
            host.Log.Write(renderer.Stats.Summary());
            return 0;
        }
        finally
        {
            host.Renderer = null;
            host.Input.Backend = null;
            host.Audio.Backend = new HeadlessAudioBackend(() => host.Time.RealTimeAsDouble);
            host.Ui.MeasureText = null;
            Audio = null;
        }
    }

    private bool HandleHotkeys(RaylibRenderer renderer)
    {
        if (RL.IsKeyPressed(KeyboardKey.F11)) modes.ToggleFullscreen();
        if (RL.IsKeyPressed(KeyboardKey.F3)) renderer.Overlay.Visible = !renderer.Overlay.Visible;
        if (RL.IsKeyPressed(KeyboardKey.F4)) host.Navigation.ShowDebug = !host.Navigation.ShowDebug;
        if (!RL.IsKeyPressed(KeyboardKey.F12)) return false;
        renderer.PendingScreenshot ??= screenshots.NextFile(DateTime.Now);
        return true;
    }
}
