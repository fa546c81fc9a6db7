namespace Strongbox.Engine.Rendering;

/// <summary>How the window covers the screen; the numbers are the ones the game stores.</summary>
public enum ScreenMode
{
    Windowed = 0,
    Borderless = 1,
    Fullscreen = 2,
}
