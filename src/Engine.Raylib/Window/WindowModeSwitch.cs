/*
 * Moves the window between modes using raylib calls that toggle rather than set, so the current
 * state decides what each call does. Apply suits a window that has just opened windowed, while
 * Switch works from any mode by returning to windowed first. The remembered size links them:
 * ToggleFullscreen restores whatever it or Switch last stored.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib;

/// <summary>Windowed, fullscreen at the monitor's size, or borderless; remembers the windowed size.</summary>
public sealed class WindowModeSwitch(int windowedWidth, int windowedHeight)
{
    private int width = windowedWidth, height = windowedHeight;

    public void Apply(WindowMode mode)
    {
        switch (mode)
        {
            case WindowMode.Fullscreen: ToggleFullscreen(); break;
            case WindowMode.Borderless: RL.ToggleBorderlessWindowed(); break;
        }
    }

    public void ToggleFullscreen()
    {
        if (RL.IsWindowFullscreen())
        {
            RL.ToggleFullscreen();
            RL.SetWindowSize(width, height);
            return;
        }
        // Stored before the resize below, which would otherwise make the monitor's size the one
        // restored later.
        width = RL.GetScreenWidth();
        height = RL.GetScreenHeight();
        var monitor = RL.GetCurrentMonitor();
        RL.SetWindowSize(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        RL.ToggleFullscreen();
    }

    /// <summary>
    /// Goes to <paramref name="mode"/> at a size: the window's size when windowed, the video
    /// mode when fullscreen; borderless always covers the monitor.
    /// </summary>
    public void Switch(WindowMode mode, int newWidth, int newHeight)
    {
        // Leaving both special modes first ensures the toggles below enter a mode instead of
        // leaving it.
        if (RL.IsWindowFullscreen()) RL.ToggleFullscreen();
        if (RL.IsWindowState(ConfigFlags.BorderlessWindowMode)) RL.ToggleBorderlessWindowed();
        width = Math.Max(64, newWidth);
        height = Math.Max(64, newHeight);
        RL.SetWindowSize(width, height);
        switch (mode)
        {
            case WindowMode.Fullscreen: RL.ToggleFullscreen(); break;
            case WindowMode.Borderless: RL.ToggleBorderlessWindowed(); break;
            default:
                var monitor = RL.GetCurrentMonitor();
                // Centres the window: 1280x720 on 1920x1080 goes to 320, 180. An oversized window
                // stops at 0 instead of going negative.
                RL.SetWindowPosition(Math.Max(0, (RL.GetMonitorWidth(monitor) - width) / 2), Math.Max(0, (RL.GetMonitorHeight(monitor) - height) / 2));
                break;
        }
    }
}
