using System.Numerics;
using Raylib_cs;
using Strongbox.Engine.Input;
using RL = Raylib_cs.Raylib;
using EngineButton = Strongbox.Engine.Input.GamepadButton;
using EngineMouse = Strongbox.Engine.Input.MouseButton;

namespace Strongbox.Engine.Raylib.Input;

/// <summary>
/// Keyboard, mouse and the first gamepad read from raylib once per frame. While the look is
/// captured the cursor is hidden and locked, and the first delta after capturing is dropped so
/// the view does not jump. Stick Y is positive up (forward); mouse delta is window pixels.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly Raylib_cs.GamepadButton[] PadMap = BuildPadMap();

    private bool captured;
    private bool dropNextDelta;
    private bool wasFocused = true;

    private bool cursorHidden;

    /// <summary>The engine's cursor state (capture for looking, visibility), read every poll.</summary>
    public Cursor? Cursor { get; set; }

    private bool LookCaptured => Cursor?.LockState == CursorLockMode.Locked;

    public void Poll(RawInput raw)
    {
        ApplyCapture();
        PollKeys(raw);
        raw.MouseButtons[(int)EngineMouse.Left] = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        raw.MouseButtons[(int)EngineMouse.Right] = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        raw.MouseButtons[(int)EngineMouse.Middle] = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        raw.MousePosition = RL.GetMousePosition();
        var delta = RL.GetMouseDelta();
        if (dropNextDelta)
        {
            delta = Vector2.Zero;
            dropNextDelta = false;
        }
        raw.MouseDelta = delta;
        raw.Wheel = RL.GetMouseWheelMove();
        raw.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());

        var focused = RL.IsWindowFocused();
        raw.FocusLost = wasFocused && !focused;
        raw.Focused = focused;
        wasFocused = focused;

        PollGamepad(raw);
    }

    /// <summary>The keyboard alone, taps included, leaving the cursor as it is: a replay's watcher's keys.</summary>
    public static void PollKeys(RawInput raw)
    {
        var keys = raw.Keys;
        for (var i = 1; i < KeyMap.Length; i++) keys[i] = KeyMap[i] != KeyboardKey.Null && RL.IsKeyDown(KeyMap[i]);
        ReadTaps(raw);
    }

    /// <summary>
    /// raylib keeps only the last state of a key per frame, so a key pressed and let go between
    /// two frames would vanish; its queue of pressed keys still holds it. (Mouse buttons have no
    /// such queue in raylib: a click shorter than a frame stays invisible to this backend.)
    /// </summary>
    private static void ReadTaps(RawInput raw)
    {
        int code;
        while ((code = (int)RL.GetKeyPressed()) != 0)
        {
            var key = Array.IndexOf(KeyMap, (KeyboardKey)code);
            if (key > 0 && !raw.Keys[key]) raw.KeysTapped[key] = true;
        }
    }

    private void ApplyCapture()
    {
        // The system arrow hides for an invisible cursor and while the game draws its own image.
        var hide = !LookCaptured && Cursor is { } c && (!c.Visible || Ui.SoftwareCursor.Wanted(c));
        if (hide != cursorHidden)
        {
            cursorHidden = hide;
            if (hide) RL.HideCursor();
            else RL.ShowCursor();
        }
        if (LookCaptured == captured) return;
        captured = LookCaptured;
        if (captured) RL.DisableCursor();
        else RL.EnableCursor();
        dropNextDelta = true;
    }

    private static void PollGamepad(RawInput raw)
    {
        const int pad = 0;
        var connected = RL.IsGamepadAvailable(pad);
        raw.GamepadConnected = connected;
        var buttons = raw.GamepadButtons;
        if (!connected)
        {
            Array.Clear(buttons);
            raw.LeftStick = raw.RightStick = Vector2.Zero;
            raw.LeftTrigger = raw.RightTrigger = 0f;
            return;
        }
        for (var i = 0; i < PadMap.Length; i++) buttons[i] = RL.IsGamepadButtonDown(pad, PadMap[i]);
        raw.LeftStick = new Vector2(RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        raw.RightStick = new Vector2(RL.GetGamepadAxisMovement(pad, GamepadAxis.RightX), -RL.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        raw.LeftTrigger = Trigger(RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger));
        raw.RightTrigger = Trigger(RL.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger));
    }

    /// <summary>Triggers rest at -1 and read 1 fully pressed.</summary>
    private static float Trigger(float axis) => Math.Clamp((axis + 1f) * 0.5f, 0f, 1f);

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (var i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (var i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (var i = 0; i < 12; i++) map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }

    private static Raylib_cs.GamepadButton[] BuildPadMap()
    {
        var map = new Raylib_cs.GamepadButton[(int)EngineButton.Count];
        map[(int)EngineButton.South] = Raylib_cs.GamepadButton.RightFaceDown;
        map[(int)EngineButton.East] = Raylib_cs.GamepadButton.RightFaceRight;
        map[(int)EngineButton.West] = Raylib_cs.GamepadButton.RightFaceLeft;
        map[(int)EngineButton.North] = Raylib_cs.GamepadButton.RightFaceUp;
        map[(int)EngineButton.LeftBumper] = Raylib_cs.GamepadButton.LeftTrigger1;
        map[(int)EngineButton.RightBumper] = Raylib_cs.GamepadButton.RightTrigger1;
        map[(int)EngineButton.Back] = Raylib_cs.GamepadButton.MiddleLeft;
        map[(int)EngineButton.Start] = Raylib_cs.GamepadButton.MiddleRight;
        map[(int)EngineButton.LeftStickPress] = Raylib_cs.GamepadButton.LeftThumb;
        map[(int)EngineButton.RightStickPress] = Raylib_cs.GamepadButton.RightThumb;
        map[(int)EngineButton.DpadUp] = Raylib_cs.GamepadButton.LeftFaceUp;
        map[(int)EngineButton.DpadDown] = Raylib_cs.GamepadButton.LeftFaceDown;
        map[(int)EngineButton.DpadLeft] = Raylib_cs.GamepadButton.LeftFaceLeft;
        map[(int)EngineButton.DpadRight] = Raylib_cs.GamepadButton.LeftFaceRight;
        return map;
    }
}
