using System.Numerics;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Raylib.Text;

/// <summary>
/// Lays text out in a rectangle: explicit line breaks, optional word wrapping at the
/// rectangle's width, nine-way alignment. Works on spans with reused line storage, so
/// drawing a label every frame allocates nothing.
/// </summary>
public sealed class TextBlock(TextRenderer renderer)
{
    public const float LineSpacing = 1.15f;

    private readonly List<(int Start, int Length)> lines = new();

    public void Draw(string text, Rect rect, float size, TextAlignment alignment, bool wrap, bool bold, Raylib_cs.Color color)
    {
        if (text.Length == 0 || size <= 0.5f || color.A == 0) return;
        Break(text, wrap ? rect.Width : float.PositiveInfinity, size);
        var (h, v) = alignment.Factors();
        var lineHeight = size * LineSpacing;
        var total = lineHeight * (lines.Count - 1) + size;
        var y = rect.Y + (rect.Height - total) * v;
        var boldOffset = MathF.Max(1f, size / 28f);
        foreach (var (start, length) in lines)
        {
            var line = text.AsSpan(start, length);
            var width = renderer.Measure(line, size).X;
            var x = MathF.Round(rect.X + (rect.Width - width) * h);
            var at = new Vector2(x, MathF.Round(y));
            renderer.Draw(line, at, size, color);
            if (bold) renderer.Draw(line, at + new Vector2(boldOffset, 0f), size, color);
            y += lineHeight;
        }
    }

    /// <summary>Size of the laid-out block; used to give the UI real text measurements.</summary>
    public Vector2 Measure(string text, float size, float maxWidth = float.PositiveInfinity)
    {
        if (text.Length == 0) return new Vector2(0f, size);
        Break(text, maxWidth, size);
        var widest = 0f;
        foreach (var (start, length) in lines) widest = MathF.Max(widest, renderer.Measure(text.AsSpan(start, length), size).X);
        return new Vector2(widest, size * LineSpacing * (lines.Count - 1) + size);
    }

    private void Break(string text, float maxWidth, float size)
    {
        lines.Clear();
        var lineStart = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            Wrap(text, lineStart, i - lineStart, maxWidth, size);
            lineStart = i + 1;
        }
    }

    /// <summary>Greedy wrapping of one paragraph; a word longer than the width gets a line of its own.</summary>
    private void Wrap(string text, int start, int length, float maxWidth, float size)
    {
        var end = start + length;
        if (float.IsPositiveInfinity(maxWidth) || renderer.Measure(text.AsSpan(start, length), size).X <= maxWidth)
        {
            lines.Add((start, length));
            return;
        }
        var lineStart = start;
        var lastBreak = -1;
        for (var i = start; i <= end; i++)
        {
            if (i < end && text[i] != ' ') continue;
            if (renderer.Measure(text.AsSpan(lineStart, i - lineStart), size).X > maxWidth && lastBreak > lineStart)
            {
                lines.Add((lineStart, lastBreak - lineStart));
                lineStart = lastBreak + 1;
            }
            lastBreak = i;
        }
        if (lineStart <= end) lines.Add((lineStart, end - lineStart));
    }
}
