using System.Numerics;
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

    public void Draw(TextRenderer text, double now)
    {
        var y = RL.GetScreenHeight() - 140f;
        if (message is { } m && now < messageUntil) y = Line(text, m, y);
        if (Status is { } status) Line(text, status, y);
    }

    private static float Line(TextRenderer text, string line, float y)
    {
        const float size = 20f;
        var width = (int)text.Measure(line, size).X + 24;
        var x = Math.Max((RL.GetScreenWidth() - width) / 2, 0);
        RL.DrawRectangle(x, (int)y - 4, width, (int)size + 10, new Raylib_cs.Color(0, 0, 0, 180));
        text.Draw(line, new Vector2(x + 12, y), size, Raylib_cs.Color.RayWhite);
        return y + size + 14f;
    }
}
