using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The procedural textures as RGBA bytes. Every pattern tiles seamlessly, so texture scale
/// can repeat it across a floor. Colours are natural; a material colour tints them.
/// </summary>
public static class TexturePatterns
{
    /// <summary>Side in texels. Over the two metres a repeat spans that is 256 texels a metre.</summary>
    public const int Size = 512;

    // The patterns are laid out on a 256-unit grid; each unit is this many texels, so the
    // seams, mortar and grain stay a fixed width in texels and come out sharp, not stretched.
    private const int K = Size / 256;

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
        var n = Noise(x, y, 16 * K) * 0.6f + Noise(x, y, 4 * K) * 0.4f;
        // Texel-scale speckle: the grit that reads as a surface up close and averages away in the mips.
        var grit = Hash(x, y) - 0.5f;
        switch (kind)
        {
            case TextureKind.Checker:
            {
                // Tread plate: alternate squares, each with a raised rivet at its middle.
                var cell = 32 * K;
                var v = ((x / cell) + (y / cell)) % 2 == 0 ? 0.9f : 0.55f;
                var dx = x % cell - cell / 2 + 0.5f;
                var dy = y % cell - cell / 2 + 0.5f;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                if (d < 3f * K) v = 0.95f - 0.25f * (d / (3f * K)) * (dx + dy > 0 ? 1f : 0f);
                else if (d < 3.5f * K) v *= 0.6f;
                v += grit * 0.05f;
                return (v, v, v);
            }
            case TextureKind.Stripes:
            {
                var band = 32 * K;
                var v = (x / band) % 2 == 0 ? 0.92f : 0.6f;
                // A dark line where one band meets the next, as on painted sheet.
                if (x % band < K) v *= 0.7f;
                v += grit * 0.05f + (n - 0.5f) * 0.06f;
                return (v, v, v);
            }
            case TextureKind.Planks:
            {
                var board = 32 * K;
                var plank = y / board;
                var along = x + plank * 97 * K;
                var seam = y % board < 2 * K || along % Size < 2 * K;
                if (seam) return (0.2f, 0.14f, 0.09f);
                // Nail heads at each board end, a few texels from the butt joint.
                var fromEnd = along % Size;
                var across = y % board - board / 2;
                if ((fromEnd is >= 5 * K and < 8 * K || fromEnd >= Size - 8 * K && fromEnd < Size - 5 * K) && Math.Abs(across) is >= 8 * K and < 11 * K)
                    return (0.3f, 0.28f, 0.26f);
                var grain = 0.85f + 0.15f * MathF.Sin((x + plank * 40 * K) * (0.09f / K) + Noise(x, y, 8 * K) * 4f + MathF.Sin(y * (0.8f / K)) * 0.6f);
                var v = grain * (0.85f + 0.15f * Hash(plank, 3)) + grit * 0.06f;
                return (0.62f * v, 0.44f * v, 0.27f * v);
            }
            case TextureKind.Bricks:
            {
                var course = 32 * K;
                var row = y / course;
                var offset = row % 2 == 0 ? 0 : course;
                var mortar = y % course < 3 * K || (x + offset) % (2 * course) < 3 * K;
                if (mortar) { var m = 1f + grit * 0.12f; return (0.72f * m, 0.7f * m, 0.66f * m); }
                // The brick's edge next to the mortar sits a little in shadow, giving it depth.
                var edge = y % course < 4 * K || (x + offset) % (2 * course) < 4 * K ? 0.85f : 1f;
                var brick = Hash((x + offset) / (2 * course), row) * 0.15f;
                var v = (0.85f + brick + n * 0.1f + grit * 0.08f) * edge;
                return (0.6f * v, 0.27f * v, 0.2f * v);
            }
            case TextureKind.Noise:
            {
                var v = 0.55f + 0.45f * n + grit * 0.06f;
                return (v, v, v);
            }
            case TextureKind.Sand:
            {
                var v = 0.85f + 0.1f * n + 0.08f * grit;
                return (0.86f * v, 0.76f * v, 0.55f * v);
            }
            case TextureKind.Grass:
            {
                var v = 0.7f + 0.25f * n + 0.14f * grit;
                return (0.3f * v, 0.55f * v, 0.2f * v);
            }
            case TextureKind.Rails:
            {
                // Sleepers across, two steel rails along the texture's length.
                var rail = (x >= 56 * K && x < 72 * K) || (x >= 184 * K && x < 200 * K);
                if (rail)
                {
                    // The running head is bright where wheels polish it.
                    var head = (x % (128 * K)) is >= 61 * K and < 67 * K;
                    return head ? (0.78f, 0.79f, 0.82f) : (0.5f, 0.51f, 0.55f);
                }
                var sleeper = y % (64 * K) < 24 * K && x >= 24 * K && x < 232 * K;
                if (sleeper)
                {
                    var v0 = 0.9f + 0.1f * MathF.Sin(x * (0.2f / K) + Noise(x, y, 8 * K) * 3f) + grit * 0.08f;
                    return (0.36f * v0, 0.26f * v0, 0.18f * v0);
                }
                var v = 0.45f + 0.2f * n + 0.2f * grit;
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
