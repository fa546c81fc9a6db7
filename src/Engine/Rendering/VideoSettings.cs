namespace Strongbox.Engine.Rendering;

/// <summary>What the window shows and how fast: mode, size, vsync and a frame cap (0 = none).</summary>
public sealed record VideoSettings(ScreenMode Mode, int Width, int Height, bool VSync, int FrameCap)
{
    public Resolution Size => new(Width, Height);
}
