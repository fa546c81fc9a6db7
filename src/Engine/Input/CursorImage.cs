/*
 * Holds mouse pointer pixels, four bytes each, and rejects a buffer that does not fit the given
 * size. The built-in crosshair is drawn on first use and that one instance is shared afterwards.
 */
namespace Strongbox.Engine.Input;

/// <summary>A small RGBA picture for the mouse pointer, row by row from the top-left corner.</summary>
public sealed class CursorImage
{
    private static readonly Lazy<CursorImage> crosshair = new(MakeCrosshair);

    public CursorImage(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Cursor '{name}' needs {width}×{height}×4 bytes, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        // The array is kept, not copied, so later writes by the caller show in the image.
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>A white cross with a dark outline, 21 pixels square, made in code.</summary>
    public static CursorImage Crosshair => crosshair.Value;

    private static CursorImage MakeCrosshair()
    {
        const int size = 21, mid = size / 2;
        var px = new byte[size * size * 4];
        void Set(int x, int y, byte v, byte a)
        {
            // Rows are stored one after another, so pixel (13, 10) starts at byte (10 × 21 + 13) ×
            // 4 = 892.
            var i = (y * size + x) * 4;
            if (px[i + 3] == 255 && v == 0) return;
            px[i] = px[i + 1] = px[i + 2] = v;
            px[i + 3] = a;
        }
        for (var k = 0; k < size; k++)
        {
            // Skips 8 to 12 around the middle at 10, leaving the centre transparent and arms at 0
            // to 7 and 13 to 20.
            if (Math.Abs(k - mid) < 3) continue;
            for (var w = -1; w <= 1; w++)
            {
                Set(k, mid + w, w == 0 ? (byte)255 : (byte)0, 255);
                Set(mid + w, k, w == 0 ? (byte)255 : (byte)0, 255);
            }
        }
        return new CursorImage("Crosshair", size, size, px);
    }
}
