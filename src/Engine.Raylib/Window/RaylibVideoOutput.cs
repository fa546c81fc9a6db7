using Raylib_cs;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib;

/// <summary>
/// Window mode, size, vsync and frame cap through raylib. raylib offers no list of the
/// monitor's modes, so the list is the common sizes that fit on it, the monitor's own first.
/// Asked-for changes wait for <see cref="ApplyPending"/> between frames.
/// </summary>
public sealed class RaylibVideoOutput(WindowModeSwitch modes, Log log) : IVideoOutput
{
    private static readonly Resolution[] Common =
    [
        new(3840, 2160), new(3440, 1440), new(2560, 1600), new(2560, 1440), new(2560, 1080), new(1920, 1200),
        new(1920, 1080), new(1680, 1050), new(1600, 900), new(1440, 900), new(1366, 768), new(1280, 1024),
        new(1280, 800), new(1280, 720), new(1024, 768),
    ];

    private VideoSettings? applied;
    private VideoSettings? pending;

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var monitor = RL.GetCurrentMonitor();
            var own = new Resolution(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
            if (own.Width <= 0 || own.Height <= 0) own = new Resolution(RL.GetScreenWidth(), RL.GetScreenHeight());
            return [own, .. Common.Where(r => r != own && r.Width <= own.Width && r.Height <= own.Height)];
        }
    }

    // The window's own mode and size, as F11 may have changed them behind our back.
    public VideoSettings Current => pending ?? Read() with { VSync = applied?.VSync ?? true, FrameCap = applied?.FrameCap ?? 0 };

    public void Apply(VideoSettings settings) => pending = settings;

    /// <summary>Makes the asked-for change; the window's own state is the truth afterwards.</summary>
    public void ApplyPending()
    {
        if (pending is not { } want) return;
        pending = null;
        var had = Read() with { VSync = applied?.VSync ?? true, FrameCap = applied?.FrameCap ?? 0 };
        try
        {
            if (want.VSync != had.VSync)
            {
                if (want.VSync) RL.SetWindowState(ConfigFlags.VSyncHint);
                else RL.ClearWindowState(ConfigFlags.VSyncHint);
            }
            if (want.FrameCap != had.FrameCap) RL.SetTargetFPS(Math.Max(0, want.FrameCap));
            if (want.Mode != had.Mode || want.Size != had.Size) modes.Switch(Mode(want.Mode), want.Width, want.Height);
            applied = want;
            log.Write($"Video: {want.Mode}, {want.Width}x{want.Height}, vsync {(want.VSync ? "on" : "off")}, frame cap {want.FrameCap}");
        }
        catch (Exception ex)
        {
            log.Exception(ex, "changing the video mode");
        }
    }

    /// <summary>Records what the window opened with, so the first change knows where it starts.</summary>
    public void Opened(VideoSettings settings) => applied = settings;

    private static WindowMode Mode(ScreenMode mode) => mode switch
    {
        ScreenMode.Fullscreen => WindowMode.Fullscreen,
        ScreenMode.Borderless => WindowMode.Borderless,
        _ => WindowMode.Windowed,
    };

    private static VideoSettings Read()
    {
        var mode = RL.IsWindowFullscreen() ? ScreenMode.Fullscreen : RL.IsWindowState(ConfigFlags.BorderlessWindowMode) ? ScreenMode.Borderless : ScreenMode.Windowed;
        return new VideoSettings(mode, RL.GetScreenWidth(), RL.GetScreenHeight(), RL.IsWindowState(ConfigFlags.VSyncHint), 0);
    }
}
