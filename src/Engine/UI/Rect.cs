using System.Numerics;

namespace Strongbox.Engine.UI;

/// <summary>A rectangle in screen pixels: origin at the top left, y grows downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Left and top edges are inside, right and bottom edges are not, so neighbours never share a pixel.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The rectangle with each edge moved inwards by the given amounts.</summary>
    public Rect Shrink(float left, float top, float right, float bottom) =>
        new(X + left, Y + top, MathF.Max(0f, Width - left - right), MathF.Max(0f, Height - top - bottom));

    /// <summary>Where a block of <paramref name="size"/> sits inside this rectangle for an alignment.</summary>
    public Rect Place(Vector2 size, TextAlignment alignment)
    {
        var (h, v) = alignment.Factors();
        return new Rect(X + (Width - size.X) * h, Y + (Height - size.Y) * v, size.X, size.Y);
    }

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
