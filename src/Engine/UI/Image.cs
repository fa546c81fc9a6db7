using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.UI;

/// <summary>
/// A coloured procedural shape filling its element's rectangle, optionally only partly
/// (<see cref="FillAmount"/>). With <see cref="RaycastTarget"/> it catches the pointer, which
/// is how panels block the controls behind them.
/// </summary>
public sealed class Image : Component
{
    private float fillAmount = 1f;

    public Color Color { get; set; } = Color.White;

    public SpriteKind Sprite { get; set; } = SpriteKind.None;

    /// <summary>Corner radius of <see cref="SpriteKind.Rounded"/>, in reference pixels.</summary>
    public float CornerRadius { get; set; } = 10f;

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Direction of a radial fill, seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Share of the image shown, 0..1; anything else (including NaN) is clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draw the shape square (centred) instead of stretched to the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The control that tints this image by its state, if any.</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>The colour to draw with: <see cref="Color"/> times the owning control's current tint.</summary>
    public Color DrawColor =>
        TintSource is { } source && source.IsAlive && ReferenceEquals(source.TargetGraphic, this) ? Color * source.CurrentTint : Color;

    /// <summary>
    /// The visible part of <paramref name="rect"/> for a horizontal or vertical fill; the whole
    /// rectangle for other methods (a radial fill is drawn as a sweep, see <see cref="RadialSweep"/>).
    /// </summary>
    public Rect FilledRect(Rect rect)
    {
        var f = fillAmount;
        return FillMethod switch
        {
            FillMethod.Horizontal when FillOrigin == FillOrigin.Right => new Rect(rect.Right - rect.Width * f, rect.Y, rect.Width * f, rect.Height),
            FillMethod.Horizontal => new Rect(rect.X, rect.Y, rect.Width * f, rect.Height),
            FillMethod.Vertical when FillOrigin == FillOrigin.Top => new Rect(rect.X, rect.Y, rect.Width, rect.Height * f),
            FillMethod.Vertical => new Rect(rect.X, rect.Bottom - rect.Height * f, rect.Width, rect.Height * f),
            _ => rect,
        };
    }

    /// <summary>
    /// Where a radial fill starts, in screen degrees (0 right, 90 down), in place of
    /// <see cref="FillOrigin"/>: for arcs that point somewhere, like a hit indicator.
    /// </summary>
    public float? RadialStartDegrees { get; set; }

    /// <summary>
    /// Start angle and signed sweep of a radial fill, in degrees on screen: 0 points right,
    /// 90 points down (y grows downwards), a positive sweep turns clockwise on screen.
    /// </summary>
    public (float StartDegrees, float SweepDegrees) RadialSweep()
    {
        var start = RadialStartDegrees ?? FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var sweep = 360f * fillAmount;
        return (start, FillClockwise ? sweep : -sweep);
    }
}
