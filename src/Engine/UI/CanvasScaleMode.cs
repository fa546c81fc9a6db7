namespace Strongbox.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>Reference pixels are scaled to the window, blending width and height by the match value.</summary>
    ScaleWithScreenSize,

    /// <summary>A fixed scale factor, whatever the window size.</summary>
    ConstantPixelSize,

    /// <summary>
    /// The whole reference area always fits: the smaller of the width and height ratios, so a
    /// wider or taller window only adds room around a layout made for the reference size.
    /// </summary>
    Expand,
}
