/*
 * Computes texture pixels from their coordinates, with no stored images and no random state, so a
 * kind gives the same bytes on every run. Generate visits each pixel, Sample picks the colour for
 * the kind as floats, and ToByte packs it. Noise and Hash supply the irregularity. Nothing here is
 * shared or mutable, which TextureLibrary relies on when it calls Generate from several threads at
 * once.
 */
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The procedural textures as RGBA bytes. Every pattern tiles seamlessly, so texture scale
/// can repeat it across a floor. Colours are natural; a material colour tints them.
/// </summary>
public static class TexturePatterns
{
    /// <summary>
    /// Cell and tile sizes below (4, 8, 16, 32, 64) divide this evenly; a new value must keep that,
    /// or patterns are cut off at the edge. The plank joints and rail positions are written for
    /// 256.
    /// </summary>
    public const int Size = 256;

    public static byte[] Generate(TextureKind kind)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var (r, g, b) = Sample(kind, x, y);
                var i = (y * Size + x) * 4;
                pixels[i] = ToByte(r);
                pixels[i + 1] = ToByte(g);
                pixels[i + 2] = ToByte(b);
                pixels[i + 3] = 255;
            }
        return pixels;
    }

    private static (float R, float G, float B) Sample(TextureKind kind, int x, int y)
    {
        // Coarse and fine noise, weighted to sum to 1 so that n stays within 0 to 1.
        var n = Noise(x, y, 16) * 0.6f + Noise(x, y, 4) * 0.4f;
        switch (kind)
        {
            case TextureKind.Checker:
            {
                // Integer division numbers the 32-pixel squares: x = 40, y = 10 gives 1 + 0, which
                // is odd and so dark.
                var v = ((x / 32) + (y / 32)) % 2 == 0 ? 0.9f : 0.55f;
                return (v, v, v);
            }
            case TextureKind.Stripes:
            {
                var v = (x / 32) % 2 == 0 ? 0.92f : 0.6f;
                return (v, v, v);
            }
            case TextureKind.Planks:
            {
                var plank = y / 32;
                // Two-pixel gaps between planks, plus one end joint per plank. The factor 97
                // staggers the joints: plank 0 has its joint at x = 0 and 1, plank 1 at 159 and
                // 160.
                var seam = y % 32 < 2 || (x + plank * 97) % 256 < 2;
                // A sine along the plank, bent by up to 4 radians of noise; it swings between 0.7
                // and 1.
                var grain = 0.85f + 0.15f * MathF.Sin((x + plank * 40) * 0.09f + Noise(x, y, 8) * 4f);
                var v = seam ? 0.35f : grain * (0.85f + 0.15f * Hash(plank, 3));
                return (0.62f * v, 0.44f * v, 0.27f * v);
            }
            case TextureKind.Bricks:
            {
                var row = y / 32;
                // Odd rows shift by half a 64-pixel brick, giving a running bond.
                var offset = row % 2 == 0 ? 0 : 32;
                var mortar = y % 32 < 3 || (x + offset) % 64 < 3;
                if (mortar) return (0.72f, 0.7f, 0.66f);
                var brick = Hash((x + offset) / 64, row) * 0.15f;
                var v = 0.85f + brick + n * 0.1f;
                return (0.6f * v, 0.27f * v, 0.2f * v);
            }
            case TextureKind.Noise:
            {
                var v = 0.55f + 0.45f * n;
                return (v, v, v);
            }
            case TextureKind.Sand:
            {
                var v = 0.85f + 0.1f * n + 0.05f * Hash(x, y);
                return (0.86f * v, 0.76f * v, 0.55f * v);
            }
            case TextureKind.Grass:
            {
                var v = 0.7f + 0.25f * n + 0.1f * Hash(x, y);
                return (0.3f * v, 0.55f * v, 0.2f * v);
            }
            case TextureKind.Rails:
            {
                // Sleepers across, two steel rails along the texture's length.
                var rail = (x >= 56 && x < 72) || (x >= 184 && x < 200);
                if (rail) return (0.55f, 0.56f, 0.6f);
                // Tested after the rails, so steel covers the wood where they cross. Four sleepers
                // fit in a tile.
                var sleeper = y % 64 < 24 && x >= 24 && x < 232;
                if (sleeper) return (0.36f, 0.26f, 0.18f);
                var v = 0.45f + 0.2f * n + 0.15f * Hash(x, y);
                return (v, v * 0.95f, v * 0.9f);
            }
            default:
                return (1f, 1f, 1f);
        }
    }

    /// <summary>Smooth value noise on a grid of <paramref name="cell"/> pixels, wrapping at the edge.</summary>
    private static float Noise(int x, int y, int cell)
    {
        // Number of grid cells per side. Taking the corner indices modulo this makes the last cell
        // blend towards the first: with 16-pixel cells, x = 255 lies in cell 15 and its right-hand
        // corner is cell 0.
        var cells = Size / cell;
        var gx = x / cell;
        var gy = y / cell;
        var fx = Smooth((x % cell) / (float)cell);
        var fy = Smooth((y % cell) / (float)cell);
        var a = Hash(gx % cells, gy % cells);
        var b = Hash((gx + 1) % cells, gy % cells);
        var c = Hash(gx % cells, (gy + 1) % cells);
        var d = Hash((gx + 1) % cells, (gy + 1) % cells);
        // Bilinear blend of the four corners: it yields a at fx = fy = 0 and d at fx = fy = 1.
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Hash(int x, int y)
    {
        // The products are meant to overflow and wrap, so this must stay in an unchecked context.
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>
    /// Rounds to nearest; the clamp catches shades that the brightness factors push above 1.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
