using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.UI;

/// <summary>
/// Straight strokes drawn over its element: pairs of points (start, end) in the element's
/// rectangle, 0..1 across and down. A fixed array with a used count, so redrawing every frame
/// allocates nothing.
/// </summary>
public sealed class LineSet : Component
{
    private int count;

    public Vector2[] Points { get; set; } = [];

    /// <summary>How many entries of <see cref="Points"/> are in use; always even and within the array.</summary>
    public int Count
    {
        get => Math.Min(count, Points.Length) & ~1;
        set => count = Math.Max(0, value);
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Stroke width in reference pixels.</summary>
    public float Thickness { get; set; } = 2f;
}
