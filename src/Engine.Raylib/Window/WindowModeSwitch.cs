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
        width = RL.GetScreenWidth();
        height = RL.GetScreenHeight();
        var monitor = RL.GetCurrentMonitor();
        RL.SetWindowSize(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        RL.ToggleFullscreen();
    }
}
