using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.UI;

/// <summary>
/// A control the pointer and the keyboard/gamepad focus can reach: button, toggle, slider. Its
/// state tints its target image (by default the image on its own object).
/// </summary>
public abstract class Selectable : Component
{
    private Image? targetGraphic;
    private bool targetResolved;

    /// <summary>A control that is not interactable shows its disabled tint and ignores every input.</summary>
    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.9f, 0.9f, 0.9f);
    public Color PressedColor { get; set; } = new(0.7f, 0.7f, 0.7f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>The image tinted by this control's state.</summary>
    public Image? TargetGraphic
    {
        get
        {
            if (!targetResolved && GameObject is not null)
            {
                targetResolved = true;
                TargetGraphic = GetComponent<Image>();
            }
            return targetGraphic;
        }
        set
        {
            targetResolved = true;
            if (targetGraphic is not null && targetGraphic.TintSource == this) targetGraphic.TintSource = null;
            targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    /// <summary>True while it can take input: alive, on an active object, enabled and interactable.</summary>
    public bool IsInteractive => Interactable && IsActiveAndEnabled;

    public SelectionState State
    {
        get
        {
            if (!IsInteractive) return SelectionState.Disabled;
            var ui = Host.Ui;
            if (ui.PressedControl == this && ui.HoveredControl == this) return SelectionState.Pressed;
            if (ui.HoveredControl == this && ui.PressedControl is null) return SelectionState.Highlighted;
            if (ui.Focused == this && ui.FocusVisible) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>The tint of the current state, multiplied into the target image's colour when drawn.</summary>
    public Color CurrentTint => State switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    public Rect ScreenRect => UiLayout.Of(GameObject).Rect;

    protected internal override void Awake() => _ = TargetGraphic;

    /// <summary>Pointer went down on this control.</summary>
    internal virtual void PointerDown(Vector2 position) { }

    /// <summary>Pointer moved while held after going down on this control.</summary>
    internal virtual void PointerDrag(Vector2 position) { }

    /// <summary>Pointer went down and came up over this control.</summary>
    internal virtual void PointerClick() { }

    /// <summary>Confirm pressed while this control has the focus.</summary>
    internal virtual void Submit() => PointerClick();

    /// <summary>Left/right while focused; returns true when the control used it (a slider does).</summary>
    internal virtual bool Adjust(int direction) => false;
}
