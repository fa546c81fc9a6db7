namespace Strongbox.Engine.Raylib;

/// <summary>How the window opens and how the loop paces and ends itself.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Strongbox";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public WindowMode Mode { get; init; } = WindowMode.Windowed;

    public bool VSync { get; init; } = true;

    /// <summary>Frames per second the loop may run at most; 0 leaves pacing to vsync.</summary>
    public int FrameCap { get; init; }

    /// <summary>Stop after this many frames (scripted runs, render tests); null runs until quit.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Where the last frame is written as a PNG before exiting, when set.</summary>
    public string? ExitScreenshotPath { get; init; }

    /// <summary>The data folder; F12 screenshots go to its screenshots folder.</summary>
    public required string DataFolder { get; init; }
}
