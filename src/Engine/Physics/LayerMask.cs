namespace Strongbox.Engine.Physics;

/// <summary>Bit masks over <see cref="Core.GameObject.Layer"/> (0..31) for queries.</summary>
public static class LayerMask
{
    public const int All = ~0;

    public const int Default = 0;

    /// <summary>Objects on this layer are skipped by queries that use <see cref="DefaultRaycastLayers"/>.</summary>
    public const int IgnoreRaycast = 2;

    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            if (layer is >= 0 and < 32) mask |= 1 << layer;
        return mask;
    }

    public static bool Includes(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
