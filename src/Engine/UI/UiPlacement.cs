using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.UI;

/// <summary>Fluent placement for any UI component, e.g. <c>canvas.CreateButton(...).Place(UiAnchor.Bottom, new(0, -40), new(240, 64))</c>.</summary>
public static class UiPlacement
{
    /// <summary>Anchors and pivots at <paramref name="anchor"/>, offset by <paramref name="position"/> reference pixels.</summary>
    public static T Place<T>(this T element, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        RectOf(element).Place(anchor, position, size);
        return element;
    }

    /// <summary>Fills the parent with margins in reference pixels.</summary>
    public static T Stretch<T>(this T element, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) where T : Component
    {
        RectOf(element).Stretch(left, top, right, bottom);
        return element;
    }

    public static T Size<T>(this T element, float width, float height) where T : Component
    {
        RectOf(element).SizeDelta = new Vector2(width, height);
        return element;
    }

    public static UiRect RectOf(this Component element) =>
        element as UiRect ?? element.GetComponent<UiRect>() ?? element.GameObject.AddComponent<UiRect>();
}
