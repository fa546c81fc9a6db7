using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Testing;

// Pressing real controls the way a player does: through the pointer and the routing.
public sealed partial class TestHost
{
    /// <summary>The raw input the interface reads; tests write the pointer, keys and window size here.</summary>
    public RawInput Pointer => Host.Ui.Pointer;

    /// <summary>
    /// Clicks the control named <paramref name="objectName"/> at its centre: pointer there, press,
    /// one frame, release, one frame. Fails clearly if it is hidden, disabled, not interactable or covered.
    /// </summary>
    public void Click(string objectName)
    {
        ReachableControl<Selectable>(objectName, c => c.ScreenRect.Center, out var point);
        PressAt(point);
    }

    /// <summary>Sets a toggle through a click, only when its state differs.</summary>
    public void SetToggle(string objectName, bool on)
    {
        var toggle = ReachableControl<Toggle>(objectName, c => c.ScreenRect.Center, out var point);
        if (toggle.IsOn == on) return;
        PressAt(point);
        if (toggle.IsOn != on) throw new InvalidOperationException($"Toggle '{objectName}' did not change to {on} when clicked.");
    }

    /// <summary>Presses a slider at the point for <paramref name="value"/>, drags onto it and releases.</summary>
    public void SetSlider(string objectName, float value)
    {
        var slider = ReachableControl<Slider>(objectName, c => c.PointFor(value), out var point);
        var rect = slider.ScreenRect;
        // Go down a little off the target and drag onto it, so both press and drag are exercised.
        var start = new Vector2(Math.Clamp(point.X + (point.X > rect.Center.X ? -4f : 4f), rect.X, rect.Right - 0.01f), point.Y);
        MovePointer(start);
        SetMouse(true);
        Step();
        MovePointer(point);
        Step();
        SetMouse(false);
        Step();
    }

    /// <summary>Holds a key for one frame, then releases it for one frame.</summary>
    public void PressKey(Key key)
    {
        SetKey(key, true);
        Step();
        SetKey(key, false);
        Step();
    }

    /// <summary>Holds a gamepad button for one frame, then releases it for one frame.</summary>
    public void PressButton(GamepadButton button)
    {
        SetPad(button, true);
        Step();
        SetPad(button, false);
        Step();
    }

    /// <summary>A raw press and release at a window point, with no checks: whatever is there gets it.</summary>
    public void PressAt(Vector2 point)
    {
        MovePointer(point);
        SetMouse(true);
        Step();
        SetMouse(false);
        Step();
    }

    // With a scripted backend installed the raw state is rebuilt every frame from it,
    // so presses go through the backend; without one they are written straight in.
    private ScriptedInputBackend? Scripted => Host.Input.Backend as ScriptedInputBackend;

    private void MovePointer(Vector2 point)
    {
        if (Scripted is { } s) s.PointerPosition = point;
        else Pointer.MousePosition = point;
    }

    private void SetMouse(bool down)
    {
        if (Scripted is { } s) { if (down) s.Hold(MouseButton.Left); else s.Release(MouseButton.Left); }
        else Pointer.MouseButtons[(int)MouseButton.Left] = down;
    }

    private void SetKey(Key key, bool down)
    {
        if (Scripted is { } s) { if (down) s.Hold(key); else s.Release(key); }
        else Pointer.Keys[(int)key] = down;
    }

    private void SetPad(GamepadButton button, bool down)
    {
        if (Scripted is { } s) { if (down) s.Hold(button); else s.Release(button); }
        else Pointer.GamepadButtons[(int)button] = down;
    }

    private T ReachableControl<T>(string objectName, Func<T, Vector2> pointOf, out Vector2 point) where T : Selectable
    {
        var go = Get(objectName);
        var control = go.GetComponent<T>()
            ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}.");
        if (!go.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot click '{objectName}': it is hidden ({InactiveReason(go)}).");
        if (!control.Enabled)
            throw new InvalidOperationException($"Cannot click '{objectName}': its {control.GetType().Name} is disabled.");
        if (!control.Interactable)
            throw new InvalidOperationException($"Cannot click '{objectName}': it is not interactable.");
        point = pointOf(control);
        var screen = Host.Ui.ScreenSize;
        if (point.X < 0f || point.Y < 0f || point.X >= screen.X || point.Y >= screen.Y)
            throw new InvalidOperationException($"Cannot click '{objectName}': its point {point} is off the {screen.X}x{screen.Y} screen.");
        if (Host.Gui.Covers(point))
            throw new InvalidOperationException($"Cannot click '{objectName}': the immediate GUI drew over it at {point}.");
        var hit = Host.Ui.Raycast(point);
        if (hit is null)
            throw new InvalidOperationException($"Cannot click '{objectName}': nothing takes the pointer at {point} (is it on a live canvas?).");
        if (UiSystem.OwnerOf(hit) != control)
            throw new InvalidOperationException($"Cannot click '{objectName}': it is covered by '{hit.Name}' at {point}.");
        return control;
    }

    private static string InactiveReason(GameObject go)
    {
        if (!go.ActiveSelf) return "the object itself is inactive";
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return $"its parent '{t.GameObject.Name}' is inactive";
        return "not active in the hierarchy";
    }
}
