using System.Numerics;

namespace Strongbox.Engine.Input;

/// <summary>
/// Device state for one frame as a backend sees it. Positions are window pixels; the mouse
/// delta is pixels moved since the last frame; sticks and triggers are raw (dead zones are
/// applied by the input system). Sticks read x right and y up (a device that reports y down is
/// flipped by its backend); triggers read 0..1; the wheel is positive when turned up.
/// </summary>
public sealed class RawInput
{
    public bool[] Keys { get; } = new bool[(int)Key.Count];

    public bool[] MouseButtons { get; } = new bool[(int)MouseButton.Count];

    /// <summary>Keys that went down and came up again between two polls, so their state never showed them held.</summary>
    public bool[] KeysTapped { get; } = new bool[(int)Key.Count];

    /// <summary>Mouse buttons pressed and released between two polls: a quick click.</summary>
    public bool[] MouseButtonsClicked { get; } = new bool[(int)MouseButton.Count];

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public float Wheel { get; set; }

    public bool GamepadConnected { get; set; }

    public bool[] GamepadButtons { get; } = new bool[(int)GamepadButton.Count];

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    /// <summary>Window size in pixels, for the UI's scaling.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>True on the frame the window lost focus.</summary>
    public bool FocusLost { get; set; }

    /// <summary>Whether the window has the keyboard focus; true without a window.</summary>
    public bool Focused { get; set; } = true;

    public void CopyTo(RawInput other)
    {
        Keys.CopyTo(other.Keys, 0);
        MouseButtons.CopyTo(other.MouseButtons, 0);
        GamepadButtons.CopyTo(other.GamepadButtons, 0);
        KeysTapped.CopyTo(other.KeysTapped, 0);
        MouseButtonsClicked.CopyTo(other.MouseButtonsClicked, 0);
        other.MousePosition = MousePosition;
        other.MouseDelta = MouseDelta;
        other.Wheel = Wheel;
        other.GamepadConnected = GamepadConnected;
        other.LeftStick = LeftStick;
        other.RightStick = RightStick;
        other.LeftTrigger = LeftTrigger;
        other.RightTrigger = RightTrigger;
        other.ScreenSize = ScreenSize;
        other.FocusLost = FocusLost;
        other.Focused = Focused;
    }

    public RawInput Copy()
    {
        var copy = new RawInput();
        CopyTo(copy);
        return copy;
    }

    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Array.Clear(KeysTapped);
        Array.Clear(MouseButtonsClicked);
        Array.Clear(GamepadButtons);
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
        FocusLost = false;
    }
}
