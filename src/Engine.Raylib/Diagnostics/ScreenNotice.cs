using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Engine.Raylib.Text;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Diagnostics;

/// <summary>
/// Lines of text low in the middle of the window, clear of the HUD's counters along the top:
/// a lasting status (a replay's) and a passing message (a saved file).
/// </summary>
public sealed class ScreenNotice
{
    private string? message;
    private double messageUntil;

    /// <summary>Shown every frame while set.</summary>
    public string? Status { get; set; }

    public void Show(string text, double now, double seconds = 4)
    {
        message = text;
        messageUntil = now + seconds;
    }

    /// <param name="area">Where the HUD keeps room for notices, in window pixels; without one, low in the middle.</param>
    public void Draw(TextRenderer text, double now, Rect? area = null)
    {
        var passing = message is not null && now < messageUntil ? message : null;
        var lines = (passing is null ? 0 : 1) + (Status is null ? 0 : 1);
        if (lines == 0) return;
        var place = Place(area, RL.GetScreenWidth(), RL.GetScreenHeight(), lines);
        var size = MathF.Min(FontSize, place.Height / lines - 14f);
        var y = place.Y;
        if (passing is not null) y = Line(text, passing, place, y, size);
        if (Status is { } status) Line(text, status, place, y, size);
    }

    public const float FontSize = 20f;

    /// <summary>The band the lines go in: the given area, or where they always went.</summary>
    public static Rect Place(Rect? area, float width, float height, int lines) =>
        area is { Width: > 0f, Height: > 0f } a ? a : new Rect(0f, height - 140f, width, lines * (FontSize + 14f));

    public bool Showing(double now) => Status is not null || (message is not null && now < messageUntil);

    private static float Line(TextRenderer text, string line, Rect area, float y, float size)
    {
        // A narrow band gets smaller letters rather than a line running over its neighbours.
        var measured = text.Measure(line, size).X;
        if (measured + 24f > area.Width && measured > 0f) size *= MathF.Max(0f, area.Width - 24f) / measured;
        if (size < 6f) return y;
        var width = Math.Min((int)text.Measure(line, size).X + 24, (int)area.Width);
        var x = (int)(area.X + (area.Width - width) / 2f);
        RL.DrawRectangle(x, (int)y, width, (int)size + 10, new Raylib_cs.Color(0, 0, 0, 180));
        text.Draw(line, new Vector2(x + 12, y + 4), size, Raylib_cs.Color.RayWhite);
        return y + size + 14f;
    }
}
