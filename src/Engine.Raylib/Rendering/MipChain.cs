namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// A square RGBA image followed by each smaller level down to 1×1, every texel the mean of the
/// four below it: the layout raylib uploads in one go, so the driver has no mipmaps left to make.
/// </summary>
public static class MipChain
{
    public static int Levels(int size)
    {
        var levels = 1;
        while (size > 1) { size /= 2; levels++; }
        return levels;
    }

    /// <summary>The bytes of the whole chain for a <paramref name="size"/>-square RGBA image.</summary>
    public static int Bytes(int size)
    {
        var total = 0;
        for (var s = size; s >= 1; s /= 2) total += s * s * 4;
        return total;
    }

    /// <summary>The chain for <paramref name="pixels"/>, a <paramref name="size"/>-square image whose side is a power of two.</summary>
    public static byte[] Build(byte[] pixels, int size)
    {
        var chain = new byte[Bytes(size)];
        pixels.AsSpan(0, size * size * 4).CopyTo(chain);
        var from = 0;
        for (var s = size; s > 1; s /= 2)
        {
            var to = from + s * s * 4;
            var half = s / 2;
            for (var y = 0; y < half; y++)
                for (var x = 0; x < half; x++)
                    for (var c = 0; c < 4; c++)
                    {
                        var a = from + ((2 * y) * s + 2 * x) * 4 + c;
                        var b = a + s * 4;
                        chain[to + (y * half + x) * 4 + c] = (byte)((chain[a] + chain[a + 4] + chain[b] + chain[b + 4] + 2) / 4);
                    }
            from = to;
        }
        return chain;
    }
}
