using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.UI;

/// <summary>Finds the rectangle an element is laid out in.</summary>
internal static class UiLayout
{
    /// <summary>The nearest UI rectangle above <paramref name="go"/>, skipping plain objects in between.</summary>
    public static UiRect? ParentRect(GameObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            var rect = t.GameObject.GetComponent<UiRect>();
            if (rect is not null) return rect;
            if (t.GameObject.GetComponent<Canvas>() is not null) return null;
        }
        return null;
    }

    /// <summary>The frame for an element with no UI rectangle above it: a bare canvas above, or the window.</summary>
    public static (Rect Frame, Vector2 Scale) FrameAbove(GameObject go)
    {
        var screen = go.Host.Ui.ScreenSize;
        var full = new Rect(0f, 0f, screen.X, screen.Y);
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null) return (full, new Vector2(canvas.ScaleFactor));
        }
        return (full, Vector2.One);
    }

    /// <summary>The rectangle of any object: its own UI rectangle, else it fills what it sits in.</summary>
    public static (Rect Rect, Vector2 Scale) Of(GameObject go)
    {
        var own = go.GetComponent<UiRect>();
        if (own is not null) return (own.ScreenRect, own.PixelScale);
        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null)
        {
            var screen = go.Host.Ui.ScreenSize;
            return (new Rect(0f, 0f, screen.X, screen.Y), new Vector2(canvas.ScaleFactor));
        }
        var parent = ParentRect(go);
        return parent is not null ? (parent.ScreenRect, parent.PixelScale) : FrameAbove(go);
    }
}
