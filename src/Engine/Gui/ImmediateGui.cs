using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Gui;

/// <summary>
/// The immediate-mode GUI. Scripts call it from their GUI callback; once per frame the engine
/// opens a frame, runs every GUI callback, and closes it. Every call is recorded as a
/// <see cref="GuiCommand"/>, which the backend draws and tests read. It reads the same pointer
/// and window size as the retained interface.
/// </summary>
public sealed class ImmediateGui
{
    private readonly EngineHost host;
    private List<GuiCommand> building = new();
    private List<GuiCommand> finished = new();
    private bool wasDown;
    private bool pressedThisFrame;
    private bool releasedThisFrame;
    private Vector2 pointer;
    private int controlIndex;
    private int activeControl = -1;
    private int releasedControl = -1;

    internal ImmediateGui(EngineHost host) => this.host = host;

    public GuiSkin Skin { get; set; } = new();

    /// <summary>Tint for everything drawn: text and backgrounds.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Tint for text only.</summary>
    public Color ContentColor { get; set; } = Color.White;

    /// <summary>Tint for backgrounds only.</summary>
    public Color BackgroundColor { get; set; } = Color.White;

    public int ScreenWidth => (int)host.Ui.Pointer.ScreenSize.X;

    public int ScreenHeight => (int)host.Ui.Pointer.ScreenSize.Y;

    /// <summary>What the last completed frame drew, in call order.</summary>
    public IReadOnlyList<GuiCommand> Commands => finished;

    public void Label(Rect rect, string text, GuiStyle? style = null) =>
        Record(GuiCommandKind.Label, rect, text, style ?? Skin.Label, (style ?? Skin.Label).Normal);

    public void Box(Rect rect, string text, GuiStyle? style = null) =>
        Record(GuiCommandKind.Box, rect, text, style ?? Skin.Box, (style ?? Skin.Box).Normal);

    /// <summary>
    /// Draws a button; true on the frame the pointer is released over it after going down on it.
    /// Buttons are told apart by their call order within the frame.
    /// </summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= Skin.Button;
        var id = controlIndex++;
        var over = rect.Contains(pointer);
        if (pressedThisFrame && over && activeControl < 0) activeControl = id;
        var clicked = releasedThisFrame && releasedControl == id && over;
        var state = activeControl == id && over ? style.Active
            : over && (activeControl < 0 || activeControl == id) ? style.Hover
            : style.Normal;
        Record(GuiCommandKind.Button, rect, text, style, state);
        return clicked;
    }

    /// <summary>
    /// Whether the last completed frame drew a box or a button over <paramref name="point"/>.
    /// The immediate GUI is drawn over every canvas, so there the pointer is its alone.
    /// </summary>
    public bool Covers(Vector2 point)
    {
        for (var i = 0; i < finished.Count; i++)
            if (TakesPointer(finished[i]) && finished[i].Rect.Contains(point)) return true;
        return false;
    }

    /// <summary>
    /// Whether the last completed frame drew a box or button over the whole screen: a shade
    /// under a dialog, which then holds the keys as well as the pointer.
    /// </summary>
    public bool CoversScreen
    {
        get
        {
            float w = ScreenWidth, h = ScreenHeight;
            for (var i = 0; i < finished.Count; i++)
            {
                var r = finished[i].Rect;
                if (TakesPointer(finished[i]) && r.X <= 0f && r.Y <= 0f && r.X + r.Width >= w && r.Y + r.Height >= h) return true;
            }
            return false;
        }
    }

    private static bool TakesPointer(in GuiCommand command) => command.Kind is GuiCommandKind.Box or GuiCommandKind.Button;

    /// <summary>Takes the left button of <paramref name="last"/> as last frame's, for a replay starting mid-run.</summary>
    internal void Prime(RawInput last) => wasDown = last.MouseButtons[(int)MouseButton.Left];

    internal void BeginFrame()
    {
        var raw = host.Ui.Pointer;
        var down = raw.MouseButtons[(int)MouseButton.Left];
        pointer = raw.MousePosition;
        pressedThisFrame = down && !wasDown;
        releasedThisFrame = !down && wasDown;
        releasedControl = releasedThisFrame ? activeControl : -1;
        if (!down) activeControl = -1;
        wasDown = down;
        controlIndex = 0;
        building.Clear();
    }

    internal void EndFrame()
    {
        (building, finished) = (finished, building);
        building.Clear();
    }

    private void Record(GuiCommandKind kind, Rect rect, string text, GuiStyle style, GuiStyleState state)
    {
        var fontSize = style.FontSize > 0 ? style.FontSize : GuiSkin.DefaultFontSize;
        building.Add(new GuiCommand(
            kind, rect, text ?? "",
            state.TextColor * ContentColor * Color,
            state.Background * BackgroundColor * Color,
            fontSize, style.Alignment, style.WordWrap, style.Bold, Skin.Font, style.Padding));
    }
}
