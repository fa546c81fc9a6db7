/*
 * Turns two UI sources into raylib calls. DrawRetained has the host fill a draw list and sends
 * each item to a focus ring, line, image or text path, while DrawGui replays the immediate GUI's
 * recorded commands. Both draw in list order, so later entries cover earlier ones, and both put
 * text through the shared TextBlock. The calls need an open window and a frame being drawn.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Gui;
using Strongbox.Engine.Raylib.Rendering;
using Strongbox.Engine.Raylib.Text;
using Strongbox.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Ui;

/// <summary>
/// Draws the retained UI (canvases back to front over the 3D view) and the immediate GUI's
/// recorded commands. Returns draw-call estimates for the statistics.
/// </summary>
public sealed class UiRenderer(TextBlock text)
{
    /// <summary>
    /// Reused by each DrawRetained call to spare a new list per frame; the contents only mean
    /// something during that call.
    /// </summary>
    private readonly List<UiDrawItem> items = new();

    public int DrawRetained(EngineHost host)
    {
        items.Clear();
        host.Ui.CollectDrawList(items);
        foreach (var item in items)
        {
            // Kind is tested together with its payload, so an item whose Lines or Image is null
            // falls through to the text branch, and draws nothing if Text is null too.
            if (item.Kind == UiDrawKind.FocusRing) DrawFocusRing(host, item);
            else if (item.Kind == UiDrawKind.Lines && item.Lines is { } lines) DrawLines(lines, item);
            else if (item.Kind == UiDrawKind.Image && item.Image is { } image) DrawImage(image, item.Rect, WorldConversion.ToRaylib(item.Color), item.Scale);
            else if (item.Text is { } label)
                text.Draw(label.Value, item.Rect, label.FontSize * item.Scale, label.Alignment, label.WordWrap, label.Bold, WorldConversion.ToRaylib(item.Color));
        }
        // Counts items, not raylib calls: a fully transparent image still adds one.
        return items.Count;
    }

    public int DrawGui(EngineHost host)
    {
        var commands = host.Gui.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            // A transparent background is skipped, but the text below is still drawn.
            if (c.BackgroundColor.A > 0f)
            {
                var bg = WorldConversion.ToRaylib(c.BackgroundColor);
                FrameRecorder.Active?.Shape(-1, c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height, bg);
                if (c.Kind == GuiCommandKind.Label) RL.DrawRectangleRec(SpritePainter.ToRect(c.Rect), bg);
                else RL.DrawRectangleRounded(SpritePainter.ToRect(c.Rect), 0.15f, 6, bg);
            }
            var inner = c.Rect.Shrink(c.Padding.Left, c.Padding.Top, c.Padding.Right, c.Padding.Bottom);
            // A font size of zero or less means the skin's default.
            var size = c.FontSize > 0 ? c.FontSize : GuiSkin.DefaultFontSize;
            text.Draw(c.Text, inner, size, c.Alignment, c.WordWrap, c.Bold, WorldConversion.ToRaylib(c.TextColor));
        }
        return commands.Count;
    }

    private static void DrawLines(LineSet lines, UiDrawItem item)
    {
        var r = item.Rect;
        var color = WorldConversion.ToRaylib(item.Color);
        var width = MathF.Max(1f, lines.Thickness * item.Scale);
        var points = lines.Points;
        // Points are read as separate segments, not a joined strip: five points give 0-1 and 2-3,
        // and the last is ignored. Coordinates are fractions of the rectangle, so X 0.5 in a
        // rectangle at 100 with width 40 lands on 120.
        for (var i = 0; i + 1 < lines.Count; i += 2)
        {
            var a = new Vector2(r.X + points[i].X * r.Width, r.Y + points[i].Y * r.Height);
            var b = new Vector2(r.X + points[i + 1].X * r.Width, r.Y + points[i + 1].Y * r.Height);
            RL.DrawLineEx(a, b, width, color);
        }
    }

    private static void DrawFocusRing(EngineHost host, UiDrawItem item)
    {
        var r = SpritePainter.ToRect(item.Rect);
        var radius = ((item.Image?.CornerRadius ?? 0f) + host.Ui.FocusRingWidth + 3f) * item.Scale;
        // raylib takes roundness as a fraction of half the shorter side, so the pixel radius is
        // converted. Corner radius 8, ring width 2 and scale 1 give 13; on a 100x40 rectangle that
        // is 26 / 40 = 0.65.
        var roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
        RL.DrawRectangleRoundedLinesEx(r, roundness, 8, host.Ui.FocusRingWidth * item.Scale, WorldConversion.ToRaylib(item.Color));
    }

    private static void DrawImage(Image image, Rect rect, Raylib_cs.Color color, float scale)
    {
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        if (image.PreserveAspect && image.Sprite != SpriteKind.None)
        {
            // Shrinks to a centred square before any fill is worked out, so the fill is measured
            // on the square: 100x40 at the origin becomes 40x40 at X 30.
            var side = MathF.Min(rect.Width, rect.Height);
            rect = new Rect(rect.Center.X - side / 2f, rect.Center.Y - side / 2f, side, side);
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                var filled = image.FilledRect(rect);
                if (filled.Width <= 0f || filled.Height <= 0f) return;
                // The shape stays put and is cut by the fill, like a progress bar revealing itself.
                BeginClip(filled);
                SpritePainter.Paint(image.Sprite, rect, color, image.CornerRadius * scale);
                RL.EndScissorMode();
                break;
            case FillMethod.Radial360:
                DrawRadial(image, rect, color, scale);
                break;
            default:
                SpritePainter.Paint(image.Sprite, rect, color, image.CornerRadius * scale);
                break;
        }
    }

    private static void DrawRadial(Image image, Rect rect, Raylib_cs.Color color, float scale)
    {
        // The sweep is signed, so the ends are swapped when it is negative: start 90 with sweep
        // -120 draws from -30 to 90.
        var (start, sweep) = image.RadialSweep();
        if (MathF.Abs(sweep) < 0.01f) return;
        var centre = rect.Center;
        var (from, to) = sweep >= 0f ? (start, start + sweep) : (start + sweep, start);
        switch (image.Sprite)
        {
            case SpriteKind.Ring:
                var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
                RL.DrawRing(centre, r * 0.78f, r, from, to, 64, color);
                break;
            case SpriteKind.Circle:
                RL.DrawCircleSector(centre, MathF.Min(rect.Width, rect.Height) * 0.5f, from, to, 64, color);
                break;
            default:
                // A sector past the corners, cut to the rectangle, sweeps the whole shape.
                var reach = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) * 0.5f + 1f;
                BeginClip(rect);
                RL.DrawCircleSector(centre, reach, from, to, 64, color);
                RL.EndScissorMode();
                break;
        }
    }

    /// <summary>
    /// Scissor bounds are whole pixels, so the origin rounds down and the size up. Each call needs
    /// its own EndScissorMode, which turns clipping off altogether, so clips cannot be nested.
    /// </summary>
    private static void BeginClip(Rect r) =>
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}
