using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;

namespace Strongbox.Engine.UI;

// Hit testing and the mouse.
public sealed partial class UiSystem
{
    private bool pointerWasDown;
    private Vector2 lastPointer;
    private bool hasLastPointer;

    /// <summary>Takes <paramref name="last"/> as the frame before, so a button held over a replay's start is not a new press.</summary>
    internal void PrimePointer(RawInput last)
    {
        pointerWasDown = last.MouseButtons[(int)MouseButton.Left];
        lastPointer = last.MousePosition;
        hasLastPointer = true;
    }

    /// <summary>The interactive control under the pointer this frame.</summary>
    public Selectable? HoveredControl { get; private set; }

    /// <summary>The control the held pointer went down on; a release over it clicks it.</summary>
    public Selectable? PressedControl { get; private set; }

    /// <summary>
    /// The topmost object under <paramref name="point"/> that catches the pointer: an enabled
    /// image with <see cref="Image.RaycastTarget"/>, or a live control. Canvases that do not block
    /// raycasts are skipped.
    /// </summary>
    public GameObject? Raycast(Vector2 point)
    {
        GameObject? hit = null;
        foreach (var canvas in OrderedCanvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.BlocksRaycasts) continue;
            RaycastIn(canvas.GameObject, point, ref hit, root: true);
        }
        return hit;
    }

    /// <summary>
    /// The control that a press at <paramref name="point"/> reaches: the one owning the topmost
    /// hit, if it is interactive. Null when nothing is hit, a blocker is on top, or the control is disabled.
    /// </summary>
    public Selectable? ControlAt(Vector2 point) => OwnerOf(Raycast(point)) is { IsInteractive: true } control ? control : null;

    /// <summary>The control an object belongs to: the first one on it or above it.</summary>
    public static Selectable? OwnerOf(GameObject? hit) => hit?.GetComponentInParent<Selectable>();

    private static void RaycastIn(GameObject go, Vector2 point, ref GameObject? hit, bool root)
    {
        if (!go.ActiveInHierarchy) return;
        if (!root && go.GetComponent<Canvas>() is not null) return;
        if (CatchesPointer(go) && UiLayout.Of(go).Rect.Contains(point)) hit = go;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) RaycastIn(children[i].GameObject, point, ref hit, root: false);
    }

    private static bool CatchesPointer(GameObject go)
    {
        var image = go.GetComponent<Image>();
        if (image is not null && image.Enabled && image.RaycastTarget) return true;
        var control = go.GetComponent<Selectable>();
        return control is not null && control.IsActiveAndEnabled;
    }

    private void DispatchPointer()
    {
        var position = Pointer.MousePosition;
        var down = Pointer.MouseButtons[(int)MouseButton.Left];
        var moved = hasLastPointer && position != lastPointer;
        var pressed = down && !pointerWasDown;
        var released = !down && pointerWasDown;
        var quickClick = !down && !pointerWasDown && Pointer.MouseButtonsClicked[(int)MouseButton.Left];
        if (moved || pressed || quickClick) FocusVisible = false;

        // Where the immediate GUI drew, it is on top; the canvases under it never hear that press.
        var over = host.Gui.Covers(position) ? null : ControlAt(position);
        HoveredControl = over;

        if (quickClick && over is not null)
        {
            // Down and up fell between two frames: the press and the click happen together.
            Focused = over;
            Press(over, position);
            Guard(over, "click", over.PointerClick);
        }

        if (pressed)
        {
            PressedControl = over;
            if (over is not null)
            {
                Focused = over;
                Press(over, position);
            }
        }
        else if (down && PressedControl is { } held)
        {
            if (!held.IsInteractive) PressedControl = null;
            else if (moved) Drag(held, position);
        }
        else if (released)
        {
            var target = PressedControl;
            PressedControl = null;
            if (target is not null && target == over) Guard(target, "click", target.PointerClick);
        }

        pointerWasDown = down;
        lastPointer = position;
        hasLastPointer = true;
    }

    // Kept out of DispatchPointer: a lambda there would make every frame allocate its closure.
    private void Press(Selectable control, Vector2 position) => Guard(control, "press", () => control.PointerDown(position));

    private void Drag(Selectable control, Vector2 position) => Guard(control, "drag", () => control.PointerDrag(position));

    private void ForgetDeadControls()
    {
        if (HoveredControl is { IsInteractive: false }) HoveredControl = null;
        if (PressedControl is { IsInteractive: false }) PressedControl = null;
        if (Focused is { IsInteractive: false }) Focused = null;
    }

    private void Guard(Selectable control, string what, Action action)
    {
        try { action(); }
        catch (Exception ex) { host.Log.Exception(ex, $"{what} of '{control.Name}'"); }
    }
}
