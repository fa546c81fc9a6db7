namespace Strongbox.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>Reference pixels are scaled to the window, blending width and height by the match value.</summary>
    ScaleWithScreenSize,

    /// <summary>A fixed scale factor, whatever the window size.</summary>
    ConstantPixelSize,
}
