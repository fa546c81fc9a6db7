using Strongbox.Engine.Store;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The share of the window's width and height the 3D view is drawn at, stored under
/// "RenderScale": 0.5 to 1, 1 when nothing is stored. Below 1 the view is drawn small and
/// stretched to the window, and the interface is drawn over it at full size.
/// </summary>
public static class RenderScale
{
    public const string Key = "RenderScale";
    public const float Min = 0.5f;
    public const float Max = 1f;

    /// <summary>The stored scale held to its range; absent or not a number means full size.</summary>
    public static float Read(ISettingsStore store)
    {
        if (!store.HasKey(Key)) return Max;
        var scale = store.GetFloat(Key);
        return float.IsFinite(scale) ? Math.Clamp(scale, Min, Max) : Max;
    }
}
