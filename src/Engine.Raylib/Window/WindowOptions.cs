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

    /// <summary>Scenes to show one after another instead of running until quit (with no frame limit of its own).</summary>
    public SceneTour? Tour { get; init; }

    /// <summary>Where the last frame is written as a PNG before exiting, when set.</summary>
    public string? ExitScreenshotPath { get; init; }

    /// <summary>
    /// Where one frame's draws are written for the peer benchmark, when set: the last frame of a
    /// run with a frame limit, else frame <see cref="DefaultDumpFrame"/>.
    /// </summary>
    public string? DumpFramePath { get; init; }

    public const int DefaultDumpFrame = 120;

    /// <summary>The sun-shadow level the renderer asks every frame (0 off, 1 low, 2 high); null draws high.</summary>
    public Func<int>? ShadowLevel { get; init; }

    /// <summary>The 3D view's share of the window the renderer asks every frame (0.5 to 1); null draws at full size.</summary>
    public Func<float>? RenderScale { get; init; }

    /// <summary>The data folder; F12 screenshots go to its screenshots folder.</summary>
    public required string DataFolder { get; init; }
}
