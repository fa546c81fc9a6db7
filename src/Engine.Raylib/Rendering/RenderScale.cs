namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The share of the window's width and height the 3D view is drawn at: 0.5 to 1. Below 1 the
/// view is drawn small and stretched to the window, and the interface is drawn over it at full
/// size. The game hands the renderer its stored "RenderScale", held to range where it is read.
/// </summary>
public static class RenderScale
{
    public const float Min = 0.5f;
    public const float Max = 1f;

    /// <summary>The scale to draw at for a wanted one: held to range, full size for anything not a number.</summary>
    public static float Hold(float wanted) => float.IsFinite(wanted) ? Math.Clamp(wanted, Min, Max) : Max;
}
