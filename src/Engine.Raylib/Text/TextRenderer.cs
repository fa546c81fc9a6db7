using System.Numerics;
using System.Text;
using Raylib_cs;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Text;

/// <summary>
/// Draws and measures text with one TrueType font rasterised large and mipmapped, so it
/// stays crisp from small labels to big titles. Falls back to raylib's built-in font.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    public const int AtlasSize = 96;
    private const float SpacingRatio = 0.0f;

    private readonly bool owned;
    private byte[] buffer = new byte[256];

    public unsafe TextRenderer(Log log, string family = "DejaVu Sans")
    {
        var path = FontLocator.Find(family, log);
        if (path is not null)
        {
            // Latin-1 covers the game's texts; codepoints 32..255.
            var codepoints = new int[224];
            for (var i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
            var font = RL.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                RL.GenTextureMipmaps(ref font.Texture);
                RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Font = font;
                FontPath = path;
                owned = true;
                return;
            }
            log.Write($"Could not load font '{path}'; using the built-in font.");
        }
        Font = RL.GetFontDefault();
    }

    public Font Font { get; }

    /// <summary>The font file in use, or null for raylib's built-in font.</summary>
    public string? FontPath { get; }

    /// <summary>Width and height of a single line at a pixel size.</summary>
    public unsafe Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty) return new Vector2(0, size);
        fixed (byte* p = Encode(text)) return RL.MeasureTextEx(Font, (sbyte*)p, size, size * SpacingRatio);
    }

    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Raylib_cs.Color color)
    {
        if (text.IsEmpty) return;
        FrameRecorder.Active?.Text(text, position, size, color);
        fixed (byte* p = Encode(text)) RL.DrawTextEx(Font, (sbyte*)p, position, size, size * SpacingRatio, color);
    }

    /// <summary>UTF-8 with a terminator into a reused buffer, so drawing text allocates nothing.</summary>
    private byte[] Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        var written = Encoding.UTF8.GetBytes(text, buffer);
        buffer[written] = 0;
        return buffer;
    }

    public void Dispose()
    {
        if (owned) RL.UnloadFont(Font);
    }
}
