namespace Strongbox.Engine.Rendering;

/// <summary>A size in pixels the window or the monitor can take.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    public override string ToString() => $"{Width} × {Height}";
}
