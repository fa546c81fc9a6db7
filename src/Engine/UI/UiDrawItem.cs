using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.UI;

/// <summary>
/// One thing to draw, in back-to-front order. <see cref="Rect"/> is in window pixels;
/// <see cref="Color"/> already includes a control's state tint; <see cref="Scale"/> is window
/// pixels per reference pixel (multiply font sizes and corner radii by it). Shape, fill and
/// text details are read from <see cref="Image"/> or <see cref="Text"/>.
/// </summary>
public readonly record struct UiDrawItem(UiDrawKind Kind, Rect Rect, Color Color, float Scale, Canvas Canvas, Image? Image, Text? Text, LineSet? Lines = null);
