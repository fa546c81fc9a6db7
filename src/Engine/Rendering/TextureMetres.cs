using System.Numerics;

namespace Strongbox.Engine.Rendering;

/// <summary>
/// How many metres of world one repeat of each procedural texture covers. Builders tile by
/// this, so a brick, a plank or a sleeper is the same size on every wall, crate and track.
/// </summary>
public static class TextureMetres
{
    /// <summary>The metres one repeat of <paramref name="kind"/> spans, in both directions.</summary>
    public static float PerRepeat(TextureKind kind) => kind switch
    {
        // Sixteen courses of 12.5 cm: a stylised brick, readable at arm's length and at 30 m.
        TextureKind.Bricks => 2f,
        // Eight boards of 25 cm; the crates and decks people stand beside.
        TextureKind.Planks => 2f,
        // Four sleepers per repeat; the track runs along the texture's length.
        TextureKind.Rails => 2f,
        _ => 2f,
    };

    /// <summary>
    /// The texture scale that repeats a pattern every <paramref name="metres"/> across a shape of
    /// <paramref name="size"/>: along the length and height of a wall, or the two sides of a
    /// floor. Whole repeats only, at least one, so the pattern meets itself at the edges.
    /// </summary>
    public static Vector2 Tiling(PrimitiveShape shape, Vector3 size, float metres) => Repeats(shape, size, metres, MathF.Round);

    /// <summary>
    /// As <see cref="Tiling"/>, but a repeat never spans more than <paramref name="metres"/>: whole
    /// repeats rounded up, so a surface is never textured coarser than asked.
    /// </summary>
    public static Vector2 TilingAtMost(PrimitiveShape shape, Vector3 size, float metres) =>
        Repeats(shape, size, metres, static x => MathF.Ceiling(x - 1e-4f)); // 0.6 / 0.3 is a hair over 2 in floats

    private static Vector2 Repeats(PrimitiveShape shape, Vector3 size, float metres, Func<float, float> whole)
    {
        var flat = shape == PrimitiveShape.Plane || (size.Y <= size.X && size.Y <= size.Z);
        var u = flat ? size.X : MathF.Max(size.X, size.Z);
        var v = flat ? size.Z : size.Y;
        return new Vector2(MathF.Max(1f, whole(u / metres)), MathF.Max(1f, whole(v / metres)));
    }
}
