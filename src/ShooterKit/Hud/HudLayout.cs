using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.ShooterKit.Hud;

/// <summary>
/// Places every heads-up element in a named region so no two shown ones overlap, whatever is
/// switched on, at any window shape and HUD scale. Corner regions stack from their edge
/// inwards; the centre regions sit between the corner columns and their elements narrow to the
/// room left there. Elements may come from several canvases as long as those share the
/// reference size this one lays out in. Re-arranges every late update, after the scripts
/// have switched things on and off.
/// </summary>
public sealed class HudLayout : Component
{
    /// <summary>Space between the window edge and the regions, and between stacked elements, in reference pixels.</summary>
    public const float Margin = 20f;
    public const float Gap = 10f;

    private readonly List<Entry> entries = new();
    private float scale = 1f;

    /// <summary>Multiplies every element's size. The game holds it to the range its options offer; here only a value that cannot size anything falls back to 1.</summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>A strip across the top, in reference pixels, that something drawn outside the HUD (a readout) is using.</summary>
    public float TopInset
    {
        get => topInset;
        set => topInset = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    private float topInset;

    /// <summary>The canvas whose reference pixels the regions are measured in (the one this sits on).</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>Adds an element; within a region, a lower order sits nearer the edge. Its current size is its size at scale 1.</summary>
    public void Add(HudRegion region, Component element, int order = 0)
    {
        var rect = element.GetComponent<UiRect>();
        if (rect is null) return;
        entries.RemoveAll(e => e.Rect == rect);
        entries.Add(new Entry(region, rect, rect.SizeDelta, order, entries.Count));
        entries.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
    }

    /// <summary>Every element placed so far with its region, for checks and tools.</summary>
    public IEnumerable<(HudRegion Region, UiRect Rect)> Elements => entries.Select(e => (e.Region, e.Rect));

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var canvas = Canvas ?? GetComponent<Canvas>();
        if (canvas is null) return;
        var factor = canvas.ScaleFactor;
        var screen = canvas.ScreenSize;
        if (factor <= 0f) return;
        var width = screen.X / factor;
        var height = screen.Y / factor;

        corners.Clear();
        var top = Margin + topInset;
        // A side whose top and bottom stacks together are taller than the window shrinks as one.
        var room = height - top - Margin;
        var left = SideFit(HudRegion.TopLeft, HudRegion.BottomLeft, room);
        var right = SideFit(HudRegion.TopRight, HudRegion.BottomRight, room);
        Stack(HudRegion.TopLeft, UiAnchor.TopLeft, new Vector2(Margin, top), 1f, float.MaxValue, left, height);
        Stack(HudRegion.TopRight, UiAnchor.TopRight, new Vector2(-Margin, top), 1f, float.MaxValue, right, height);
        Stack(HudRegion.BottomLeft, UiAnchor.BottomLeft, new Vector2(Margin, -Margin), -1f, float.MaxValue, left, height);
        Stack(HudRegion.BottomRight, UiAnchor.BottomRight, new Vector2(-Margin, -Margin), -1f, float.MaxValue, right, height);

        var centreHalf = 0f;
        foreach (var e in entries)
            if (e.Region == HudRegion.Centre && e.Rect.GameObject.ActiveInHierarchy)
                centreHalf = MathF.Max(centreHalf, Size(e, float.MaxValue, scale).Y * scale / 2f);
        Centre(HudRegion.TopCentre, UiAnchor.Top, 1f, (top, height / 2f - centreHalf - Gap), width, height);
        Centre(HudRegion.BottomCentre, UiAnchor.Bottom, -1f, (height / 2f + centreHalf + Gap, height - Margin), width, height);
    }

    private readonly List<(float Top, float Bottom, float Width)> corners = new();

    // The scale at which two stacks on one side leave a gap between them.
    private float SideFit(HudRegion upper, HudRegion lower, float room)
    {
        var heights = 0f;
        var count = 0;
        foreach (var e in entries)
            if ((e.Region == upper || e.Region == lower) && e.Rect.GameObject.ActiveInHierarchy)
            {
                heights += e.BaseSize.Y;
                count++;
            }
        if (heights <= 0f) return scale;
        var free = room - count * Gap;
        return MathF.Max(0.1f, MathF.Min(scale, free / heights));
    }

    // A centre region fills the band between the crosshair and the window edge, between the corner
    // stacks that reach into that band; a stack too tall for the band is scaled down until it fits.
    private void Centre(HudRegion region, Vector2 anchor, float down, (float Top, float Bottom) band, float width, float height)
    {
        var side = 0f;
        foreach (var c in corners)
            if (c.Top < band.Bottom && c.Bottom > band.Top) side = MathF.Max(side, c.Width);
        var room = width - 2f * (Margin + side + (side > 0f ? Gap : 0f));
        var heights = 0f;
        var count = 0;
        foreach (var e in entries)
            if (e.Region == region && e.Rect.GameObject.ActiveInHierarchy)
            {
                heights += Size(e, room, scale).Y;
                count++;
            }
        var free = band.Bottom - band.Top - (count - 1) * Gap;
        var fit = heights > 0f ? MathF.Max(0.1f, MathF.Min(scale, free / heights)) : scale;
        var start = down > 0f ? band.Top : -(height - band.Bottom);
        Stack(region, anchor, new Vector2(0f, start), down, room, fit, height);
    }

    // Lays the region's shown elements one after another from the edge; down is +1 for the top regions.
    private void Stack(HudRegion region, Vector2 anchor, Vector2 start, float down, float room, float at, float height)
    {
        var y = start.Y;
        foreach (var e in entries)
        {
            if (e.Region != region || !e.Rect.GameObject.ActiveInHierarchy) continue;
            var size = Size(e, room, at);
            e.Rect.AnchorMin = e.Rect.AnchorMax = e.Rect.Pivot = anchor;
            e.Rect.AnchoredPosition = new Vector2(start.X, y);
            var extent = size.Y * at;
            var top = down > 0f ? y : height + y - extent;
            if (region is not (HudRegion.TopCentre or HudRegion.BottomCentre)) corners.Add((top, top + extent, size.X * at));
            y += down * (extent + Gap);
        }
    }

    // Scale goes on the transform so labels and borders grow with the element; width narrows to the room.
    private static Vector2 Size(Entry e, float room, float at)
    {
        var size = new Vector2(MathF.Min(e.BaseSize.X, MathF.Max(room, 40f) / at), e.BaseSize.Y);
        if (e.Rect.SizeDelta != size) e.Rect.SizeDelta = size;
        var local = new Vector3(at, at, 1f);
        if (e.Rect.Transform.LocalScale != local) e.Rect.Transform.LocalScale = local;
        return size;
    }

    private readonly record struct Entry(HudRegion Region, UiRect Rect, Vector2 BaseSize, int Order, int Sequence);
}
