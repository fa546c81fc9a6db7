using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Gui;

/// <summary>The font and default styles of the immediate GUI.</summary>
public sealed class GuiSkin
{
    public const int DefaultFontSize = 14;

    /// <summary>Font name the backend looks up; empty means its default font.</summary>
    public string Font { get; set; } = "";

    public GuiStyle Label { get; set; } = new() { WordWrap = true };

    public GuiStyle Box { get; set; } = new()
    {
        Alignment = TextAlignment.UpperCenter,
        Normal = { Background = new Color(0.1f, 0.1f, 0.1f, 0.8f) },
        Padding = GuiOffset.All(4f),
    };

    public GuiStyle Button { get; set; } = new()
    {
        Alignment = TextAlignment.MiddleCenter,
        Normal = { TextColor = new Color(0.9f, 0.9f, 0.9f), Background = new Color(0.25f, 0.25f, 0.25f) },
        Hover = { TextColor = Color.White, Background = new Color(0.35f, 0.35f, 0.35f) },
        Active = { TextColor = Color.White, Background = new Color(0.15f, 0.15f, 0.15f) },
        Padding = GuiOffset.All(4f),
    };
}
