using Strongbox.Engine.UI;

namespace Strongbox.Engine.Gui;

/// <summary>How an immediate-mode control looks. A new style is plain: white text, no background, upper left.</summary>
public sealed class GuiStyle
{
    public GuiStyle() { }

    /// <summary>A deep copy, so changing the copy never changes the skin's style.</summary>
    public GuiStyle(GuiStyle other)
    {
        FontSize = other.FontSize;
        Alignment = other.Alignment;
        Normal = other.Normal.Copy();
        Hover = other.Hover.Copy();
        Active = other.Active.Copy();
        Padding = other.Padding;
        WordWrap = other.WordWrap;
        Bold = other.Bold;
    }

    /// <summary>Font size in window pixels; 0 uses the skin's default.</summary>
    public int FontSize { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    public GuiStyleState Normal { get; set; } = new();

    /// <summary>Colours while the pointer is over the control.</summary>
    public GuiStyleState Hover { get; set; } = new();

    /// <summary>Colours while the control is held down.</summary>
    public GuiStyleState Active { get; set; } = new();

    public GuiOffset Padding { get; set; }

    public bool WordWrap { get; set; }

    public bool Bold { get; set; }
}
