/*
 * Draws the frame figures held by FrameStats as a panel in the window's top left corner, one Row
 * call per line.
 */
using System.Numerics;
using Strongbox.Engine.Raylib.Text;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Diagnostics;

/// <summary>The F3 panel. Formats into a reused char buffer, so showing it allocates nothing.</summary>
public sealed class StatsOverlay
{
    private readonly char[] line = new char[96];

    public bool Visible { get; set; }

    public void Draw(FrameStats stats, TextRenderer text)
    {
        if (!Visible) return;
        RL.DrawRectangle(8, 8, 330, 132, new Raylib_cs.Color(0, 0, 0, 170));
        var y = 14f;
        Row(text, ref y, "frame ms ", stats.FrameSeconds * 1000f, "F2");
        // The rate of this one frame, not an average: 0.02 s shows as 50. A zero time shows 0
        // instead of dividing by it.
        Row(text, ref y, "fps      ", stats.FrameSeconds > 0 ? 1f / stats.FrameSeconds : 0f, "F0");
        Row(text, ref y, "draws    ", stats.DrawCalls, "F0");
        Row(text, ref y, "tris     ", stats.Triangles, "F0");
        Row(text, ref y, "shapes   ", stats.Renderers, "F0");
        Row(text, ref y, "alloc B  ", stats.AllocatedBytes, "F0");
    }

    /// <summary>
    /// Only the label and the digits just written are drawn, so leftovers of a longer row stay
    /// hidden. Advancing y by reference places the next row.
    /// </summary>
    private void Row(TextRenderer text, ref float y, string label, double value, string format)
    {
        label.AsSpan().CopyTo(line);
        value.TryFormat(line.AsSpan(label.Length), out var written, format, System.Globalization.CultureInfo.InvariantCulture);
        text.Draw(line.AsSpan(0, label.Length + written), new Vector2(16, y), 18f, Raylib_cs.Color.RayWhite);
        y += 20f;
    }
}
