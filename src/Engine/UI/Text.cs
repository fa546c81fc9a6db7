using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.UI;

/// <summary>A text label drawn inside its element's rectangle.</summary>
public sealed class Text : Component
{
    private string value = "";

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Font size in reference pixels; the canvas scale turns it into window pixels.</summary>
    public float FontSize { get; set; } = 24f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; otherwise text runs on past it.</summary>
    public bool WordWrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>Font size in window pixels at the current canvas scale.</summary>
    public float PixelFontSize => FontSize * UiLayout.Of(GameObject).Scale.Y;

    public override string ToString() => $"Text '{value}' on '{(GameObject is null ? "?" : GameObject.Name)}'";
}
