using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.UI;

/// <summary>
/// Where a UI element sits inside its parent's rectangle. Everything is top-left based with y
/// downwards, in reference pixels: anchor (0,0) is the parent's top-left corner, (1,1) its
/// bottom-right; a positive <see cref="AnchoredPosition"/>.Y moves the element down. The anchor
/// corners span a box in the parent; <see cref="SizeDelta"/> is added to that box's size and the
/// element's <see cref="Pivot"/> point is placed at the pivot-weighted point of the box plus
/// <see cref="AnchoredPosition"/>. The transform's local X/Y scale enlarges the element around its pivot.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    private Rect cachedRect;
    private Vector2 cachedScale = Vector2.One;
    private long cacheStamp = -1;
    private int cacheTransformVersion = -1;
    private UiRect? cacheParent;
    private int cacheParentRevision = -1;

    /// <summary>Rises whenever the resolved rectangle changes, so children know to redo theirs.</summary>
    internal int Revision { get; private set; }

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Changed(); } }

    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Changed(); } }

    public Vector2 Pivot { get => pivot; set { pivot = value; Changed(); } }

    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Changed(); } }

    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Changed(); } }

    /// <summary>The element's rectangle in window pixels, resolved from the canvas scale and window size.</summary>
    public Rect ScreenRect
    {
        get { Resolve(); return cachedRect; }
    }

    /// <summary>Window pixels per reference pixel at this element (canvas scale times local scales).</summary>
    public Vector2 PixelScale
    {
        get { Resolve(); return cachedScale; }
    }

    /// <summary>Sets both anchors to one point and places the pivot there too, so positions count from that point.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        Changed();
        return this;
    }

    /// <summary>Fills the parent, with each edge inset by a margin in reference pixels.</summary>
    public UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        Changed();
        return this;
    }

    private void Changed()
    {
        if (GameObject is not null) Host.Ui.InvalidateLayout();
    }

    private void Resolve()
    {
        var ui = Host.Ui;
        // Reading the window size first bumps the stamp when the window was resized.
        _ = ui.ScreenSize;
        var stamp = ui.LayoutStamp;
        var parent = UiLayout.ParentRect(GameObject);
        var parentRevision = -1;
        if (parent is not null)
        {
            parent.Resolve();
            parentRevision = parent.Revision;
        }
        if (stamp == cacheStamp && Transform.Version == cacheTransformVersion && parent == cacheParent && parentRevision == cacheParentRevision)
            return;

        var canvas = GetComponent<Canvas>();
        Rect rect;
        Vector2 scale;
        if (canvas is not null)
        {
            // A canvas always covers the whole window.
            var screen = ui.ScreenSize;
            rect = new Rect(0f, 0f, screen.X, screen.Y);
            scale = new Vector2(canvas.ScaleFactor);
        }
        else
        {
            var (frame, frameScale) = parent is not null ? (parent.cachedRect, parent.cachedScale) : UiLayout.FrameAbove(GameObject);
            (rect, scale) = Layout(frame, frameScale);
        }

        if (rect != cachedRect || scale != cachedScale) Revision++;
        cachedRect = rect;
        cachedScale = scale;
        cacheStamp = stamp;
        cacheTransformVersion = Transform.Version;
        cacheParent = parent;
        cacheParentRevision = parentRevision;
    }

    private (Rect, Vector2) Layout(Rect frame, Vector2 frameScale)
    {
        var minX = frame.X + anchorMin.X * frame.Width;
        var maxX = frame.X + anchorMax.X * frame.Width;
        var minY = frame.Y + anchorMin.Y * frame.Height;
        var maxY = frame.Y + anchorMax.Y * frame.Height;
        var local = Transform.LocalScale;
        var width = (maxX - minX + sizeDelta.X * frameScale.X) * local.X;
        var height = (maxY - minY + sizeDelta.Y * frameScale.Y) * local.Y;
        var pivotX = minX + (maxX - minX) * pivot.X + anchoredPosition.X * frameScale.X;
        var pivotY = minY + (maxY - minY) * pivot.Y + anchoredPosition.Y * frameScale.Y;
        return (new Rect(pivotX - pivot.X * width, pivotY - pivot.Y * height, width, height), frameScale * new Vector2(local.X, local.Y));
    }
}
