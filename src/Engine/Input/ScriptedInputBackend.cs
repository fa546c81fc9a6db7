using System.Numerics;

namespace Strongbox.Engine.Input;

/// <summary>
/// An input backend driven by test code. Held keys and buttons stay held until released; mouse
/// motion, wheel turns and focus loss are delivered with the next poll only.
/// </summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    private readonly bool[] keys = new bool[(int)Key.Count];
    private readonly bool[] mouse = new bool[(int)MouseButton.Count];
    private readonly bool[] pad = new bool[(int)GamepadButton.Count];
    private Vector2 pendingDelta;
    private float pendingWheel;
    private bool pendingFocusLoss;

    public bool GamepadConnected { get; set; }

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    public Vector2 PointerPosition { get; set; }

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public void Hold(Key key) => keys[(int)key] = true;

    public void Release(Key key) => keys[(int)key] = false;

    public void Hold(MouseButton button) => mouse[(int)button] = true;

    public void Release(MouseButton button) => mouse[(int)button] = false;

    /// <summary>Holds a pad button, connecting the pad if it was not.</summary>
    public void Hold(GamepadButton button)
    {
        GamepadConnected = true;
        pad[(int)button] = true;
    }

    public void Release(GamepadButton button) => pad[(int)button] = false;

    /// <summary>Sets both sticks and connects the pad.</summary>
    public void SetSticks(Vector2 left, Vector2 right)
    {
        GamepadConnected = true;
        LeftStick = left;
        RightStick = right;
    }

    /// <summary>Mouse motion in pixels, summed until the next poll.</summary>
    public void MoveMouse(Vector2 deltaPixels) => pendingDelta += deltaPixels;

    public void Scroll(float steps) => pendingWheel += steps;

    /// <summary>The window goes to the background: one focus-lost frame, then unfocused until <see cref="RegainFocus"/>.</summary>
    public void LoseFocus()
    {
        pendingFocusLoss = true;
        Focused = false;
    }

    public void RegainFocus() => Focused = true;

    public bool Focused { get; private set; } = true;

    /// <summary>Lets go of everything and centres the sticks.</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(mouse);
        Array.Clear(pad);
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
    }

    public void Poll(RawInput raw)
    {
        keys.CopyTo(raw.Keys, 0);
        mouse.CopyTo(raw.MouseButtons, 0);
        pad.CopyTo(raw.GamepadButtons, 0);
        raw.GamepadConnected = GamepadConnected;
        raw.LeftStick = LeftStick;
        raw.RightStick = RightStick;
        raw.LeftTrigger = LeftTrigger;
        raw.RightTrigger = RightTrigger;
        raw.MousePosition = PointerPosition;
        raw.MouseDelta = pendingDelta;
        raw.Wheel = pendingWheel;
        raw.FocusLost = pendingFocusLoss;
        raw.Focused = Focused;
        raw.ScreenSize = ScreenSize;
        pendingDelta = Vector2.Zero;
        pendingWheel = 0f;
        pendingFocusLoss = false;
    }
}
