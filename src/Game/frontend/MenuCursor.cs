using Strongbox.Engine.Input;

namespace Strongbox.Game.Frontend;

/// <summary>The menus' pointer: a light arrow with a dark rim, its tip at the image's top-left corner.</summary>
public static class MenuCursor
{
    private static readonly Lazy<CursorImage> arrow = new(Make);

    public static CursorImage Arrow => arrow.Value;

    private static CursorImage Make()
    {
        const int width = 14, height = 22;
        var px = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // The arrow widens down to two thirds of its height, then a short tail.
            var edge = y < 15 ? y * 0.62f : y < 19 ? 3.5f : -1f;
            for (var x = 0; x < width; x++)
            {
                if (x > edge) continue;
                var rim = x == 0 || x >= edge - 1f || y == 0 || y == 14 || y == 18;
                var i = (y * width + x) * 4;
                var v = rim ? (byte)20 : (byte)245;
                px[i] = v;
                px[i + 1] = v;
                px[i + 2] = rim ? (byte)20 : (byte)235;
                px[i + 3] = 255;
            }
        }
        return new CursorImage("Menu Arrow", width, height, px);
    }
}
