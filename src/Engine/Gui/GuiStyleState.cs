using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Gui;

/// <summary>Colours of a style in one state (normal, hover, active).</summary>
public sealed class GuiStyleState
{
    public Color TextColor { get; set; } = Color.White;

    public Color Background { get; set; } = Color.Clear;

    public GuiStyleState Copy() => new() { TextColor = TextColor, Background = Background };
}
