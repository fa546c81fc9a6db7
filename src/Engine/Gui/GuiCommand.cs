using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Gui;

/// <summary>
/// One recorded immediate-mode draw, in window pixels, with final colours (style state times the
/// global, content and background colours). A transparent background means no background is drawn.
/// </summary>
public readonly record struct GuiCommand(
    GuiCommandKind Kind,
    Rect Rect,
    string Text,
    Color TextColor,
    Color BackgroundColor,
    int FontSize,
    TextAlignment Alignment,
    bool WordWrap,
    bool Bold,
    string Font,
    GuiOffset Padding);
