using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.UI;

/// <summary>
/// The root of a piece of retained interface. Its children are laid out in reference pixels
/// (1280×720 by default) and scaled to the window. Canvases draw in ascending sort order;
/// a higher one is on top for the pointer too.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(1280, 720);
    private CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private float matchWidthOrHeight = 0.5f;
    private float constantScale = 1f;
    private int sortOrder;

    internal long Sequence;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { referenceResolution = value; Changed(); }
    }

    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set { scaleMode = value; Changed(); }
    }

    /// <summary>0 follows the width only, 1 the height only, 0.5 blends both evenly (in log space).</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set { matchWidthOrHeight = Math.Clamp(value, 0f, 1f); Changed(); }
    }

    /// <summary>Scale used in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale
    {
        get => constantScale;
        set { constantScale = value > 0f && float.IsFinite(value) ? value : 1f; Changed(); }
    }

    public int SortOrder
    {
        get => sortOrder;
        set { sortOrder = value; Host.Ui.CanvasOrderChanged(); }
    }

    /// <summary>False lets the pointer pass through this canvas, e.g. for a heads-up display.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public Vector2 ScreenSize => Host.Ui.ScreenSize;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            if (scaleMode == CanvasScaleMode.ConstantPixelSize) return constantScale;
            var screen = ScreenSize;
            if (screen.X <= 0f || screen.Y <= 0f || referenceResolution.X <= 0f || referenceResolution.Y <= 0f) return 1f;
            if (scaleMode == CanvasScaleMode.Expand) return MathF.Min(screen.X / referenceResolution.X, screen.Y / referenceResolution.Y);
            // Blending in log space keeps a window twice as wide and half as high at scale 1.
            var logWidth = MathF.Log2(screen.X / referenceResolution.X);
            var logHeight = MathF.Log2(screen.Y / referenceResolution.Y);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
        }
    }

    protected internal override void OnEnable() => Host.Ui.Register(this);

    protected internal override void OnDisable() => Host.Ui.Unregister(this);

    private void Changed()
    {
        if (GameObject is not null) Host.Ui.InvalidateLayout();
    }
}
