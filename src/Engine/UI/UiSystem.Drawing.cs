using Strongbox.Engine.Core;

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
    }

    private static void CollectFrom(GameObject go, Canvas canvas, List<UiDrawItem> items, bool root)
    {
        if (!go.ActiveInHierarchy) return;
        // A nested canvas is drawn in its own turn, by its own sort order.
        if (!root && go.GetComponent<Canvas>() is not null) return;
        var image = go.GetComponent<Image>();
        var text = go.GetComponent<Text>();
        if (image is not null && image.Enabled || text is not null && text.Enabled)
        {
            var (rect, scale) = UiLayout.Of(go);
            if (image is not null && image.Enabled)
                items.Add(new UiDrawItem(UiDrawKind.Image, rect, image.DrawColor, scale.Y, canvas, image, null));
            if (text is not null && text.Enabled && text.Value.Length > 0)
                items.Add(new UiDrawItem(UiDrawKind.Text, rect, text.Color, scale.Y, canvas, null, text));
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectFrom(children[i].GameObject, canvas, items, root: false);
    }
}
