using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.UI;

// The back-to-front list a backend draws.
public sealed partial class UiSystem
{
    /// <summary>
    /// Appends every visible image and text in draw order: canvases by sort order, then tree
    /// order within a canvas (a parent before its children, earlier siblings first). On one
    /// object the image comes before the text.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> items)
    {
        foreach (var canvas in OrderedCanvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            CollectFrom(canvas.GameObject, canvas, items, root: true);
        }
        AddFocusRing(items);
    }

    /// <summary>Colour of the outline around the keyboard or gamepad focus.</summary>
    public Color FocusRingColor { get; set; } = new(1f, 0.85f, 0.35f);

    /// <summary>Outline thickness and gap from the control, in reference pixels.</summary>
    public float FocusRingWidth { get; set; } = 3f;

    // Only while the player steers with keys or a gamepad; a mouse user sees the hover tint instead.
    private void AddFocusRing(List<UiDrawItem> items)
    {
        if (!FocusVisible || Focused is not { IsInteractive: true } control) return;
        var canvas = control.GameObject.GetComponentInParent<Canvas>();
        if (canvas is null || !canvas.IsActiveAndEnabled) return;
        var (rect, scale) = UiLayout.Of(control.GameObject);
        var grow = (FocusRingWidth + 3f) * scale.Y;
        var ring = new Rect(rect.X - grow, rect.Y - grow, rect.Width + 2f * grow, rect.Height + 2f * grow);
        items.Add(new UiDrawItem(UiDrawKind.FocusRing, ring, FocusRingColor, scale.Y, canvas, control.TargetGraphic, null));
    }

    private static void CollectFrom(GameObject go, Canvas canvas, List<UiDrawItem> items, bool root)
    {
        if (!go.ActiveInHierarchy) return;
        // A nested canvas is drawn in its own turn, by its own sort order.
        if (!root && go.GetComponent<Canvas>() is not null) return;
        var image = go.GetComponent<Image>();
        var text = go.GetComponent<Text>();
        var lines = go.GetComponent<LineSet>();
        if (image is not null && image.Enabled || text is not null && text.Enabled || lines is not null && lines.Enabled)
        {
            var (rect, scale) = UiLayout.Of(go);
            if (image is not null && image.Enabled)
                items.Add(new UiDrawItem(UiDrawKind.Image, rect, image.DrawColor, scale.Y, canvas, image, null));
            if (lines is not null && lines.Enabled && lines.Count > 0)
                items.Add(new UiDrawItem(UiDrawKind.Lines, rect, lines.Color, scale.Y, canvas, null, null, lines));
            if (text is not null && text.Enabled && text.Value.Length > 0)
                items.Add(new UiDrawItem(UiDrawKind.Text, rect, text.Color, scale.Y, canvas, null, text));
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectFrom(children[i].GameObject, canvas, items, root: false);
    }
}
