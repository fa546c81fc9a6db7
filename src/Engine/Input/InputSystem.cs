using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Input;

/// <summary>
/// The action map read by scripts, fed by a backend once per frame. Edges (pressed, released)
/// compare this frame's poll with the last one, so they hold for exactly one frame. Without a
/// backend nothing is ever held.
/// </summary>
public sealed class InputSystem
{
    /// <summary>Stick deflection below this fraction counts as centred, unless the player set another.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Look degrees per count of raw mouse motion, unless the player set another.</summary>
    public const float DefaultMouseSensitivity = 0.06f;

    /// <summary>Look degrees per second at full right-stick deflection, unless the player set another.</summary>
    public const float DefaultStickLookSpeed = 180f;

    /// <summary>A trigger pulled past this counts as held.</summary>
    public const float TriggerThreshold = 0.5f;

    private const int ActionCount = (int)GameAction.Count;
    private readonly EngineHost host;
    private RawInput current = new();
    private RawInput previous = new();
    private readonly bool[] held = new bool[ActionCount];
    private readonly bool[] wasHeld = new bool[ActionCount];
    private readonly bool[] pulsed = new bool[ActionCount];

    internal InputSystem(EngineHost host) => this.host = host;

    public IInputBackend? Backend { get; set; }

    /// <summary>Device state polled at the start of this frame.</summary>
    public RawInput Raw => current;

    /// <summary>Device state of the frame before.</summary>
    public RawInput Previous => previous;

    /// <summary>The pointer's look and capture; the backend applies it.</summary>
    public Cursor Cursor { get; } = new();

    /// <summary>
    /// Whether the mouse is captured for looking: the game sets it (captured in play, released in
    /// menus) and the backend applies it. Mouse motion reaches <see cref="Look"/> only while captured.
    /// Same switch as <see cref="Cursor"/>'s lock state.
    /// </summary>
    public bool LookCaptured
    {
        get => Cursor.LockState == CursorLockMode.Locked;
        set => Cursor.LockState = value ? CursorLockMode.Locked : CursorLockMode.None;
    }

    /// <summary>The live bindings; the defaults until the player rebinds.</summary>
    public ActionMap Bindings { get; } = new();

    /// <summary>
    /// Look degrees per count of mouse motion. Counts go straight through, with no acceleration,
    /// so the same hand movement always turns the same angle.
    /// </summary>
    public float MouseSensitivity { get; set; } = DefaultMouseSensitivity;

    /// <summary>Look degrees per second at full right-stick deflection.</summary>
    public float StickLookSpeed { get; set; } = DefaultStickLookSpeed;

    /// <summary>Moving the mouse or the stick up looks down.</summary>
    public bool InvertLook { get; set; }

    /// <summary>Radial dead zone of both sticks, 0..0.9.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.9f) : StickDeadZone;
    }

    private float deadZone = StickDeadZone;

    /// <summary>Walk direction, x right and y forward, each −1..1 and never longer than 1.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>This frame's look turn in degrees, x right and y up.</summary>
    public Vector2 Look { get; private set; }

    /// <summary>Wheel steps this frame, positive when turned up.</summary>
    public float WheelScroll => current.Wheel;

    public Vector2 PointerPosition => current.MousePosition;

    public bool PointerHeld => current.MouseButtons[(int)MouseButton.Left];

    public bool PointerPressed => PointerHeld && !previous.MouseButtons[(int)MouseButton.Left];

    public bool PointerReleased => !PointerHeld && previous.MouseButtons[(int)MouseButton.Left];

    public bool FocusLostThisFrame => current.FocusLost;

    public bool HasFocus => current.Focused;

    public Vector2 ScreenSize => current.ScreenSize;

    public bool IsHeld(GameAction action) => Valid(action) && held[(int)action];

    public bool WasPressed(GameAction action) => Valid(action) && (pulsed[(int)action] || (held[(int)action] && !wasHeld[(int)action]));

    public bool WasReleased(GameAction action) => Valid(action) && !held[(int)action] && wasHeld[(int)action];

    public bool IsKeyHeld(Key key) => ValidKey(key) && current.Keys[(int)key];

    public bool WasKeyPressed(Key key) => ValidKey(key) && current.Keys[(int)key] && !previous.Keys[(int)key];

    public bool WasKeyReleased(Key key) => ValidKey(key) && !current.Keys[(int)key] && previous.Keys[(int)key];

    public bool IsMouseHeld(MouseButton button) => button is >= 0 and < MouseButton.Count && current.MouseButtons[(int)button];

    public bool IsPadHeld(GamepadButton button) =>
        current.GamepadConnected && button is >= 0 and < GamepadButton.Count && current.GamepadButtons[(int)button];

    /// <summary>Makes <paramref name="last"/> this frame's state, as if it had just been polled; a replay starts from it.</summary>
    internal void Prime(RawInput last)
    {
        last.CopyTo(current);
        foreach (var binding in Bindings.Table) held[(int)binding.Action] = Holds(binding);
        Array.Clear(pulsed);
    }

    internal void BeginFrame()
    {
        (previous, current) = (current, previous);
        current.Clear();
        // Positions and sizes carry over when a backend does not report them again.
        current.MousePosition = previous.MousePosition;
        current.ScreenSize = previous.ScreenSize;
        current.GamepadConnected = previous.GamepadConnected;
        current.Focused = previous.Focused;
        if (Backend is not null)
        {
            try { Backend.Poll(current); }
            catch (Exception ex)
            {
                host.Log.Exception(ex, "input backend poll");
                current.Clear();
            }
        }
        Array.Copy(held, wasHeld, ActionCount);
        foreach (var binding in Bindings.Table)
        {
            var i = (int)binding.Action;
            held[i] = Holds(binding);
            pulsed[i] = binding.WheelDirection != 0 && MathF.Sign(current.Wheel) == binding.WheelDirection || Tapped(binding);
        }
        // Losing focus mid-game counts as a pause press; a script that toggles can tell the two
        // apart with FocusLostThisFrame and only ever pause on it.
        if (current.FocusLost) pulsed[(int)GameAction.Pause] = true;
        Move = ReadMove();
        Look = ReadLook();
    }

    private bool Tapped(ActionBinding b)
    {
        foreach (var k in b.Keys)
            if (current.KeysTapped[(int)k]) return true;
        foreach (var m in b.MouseButtons)
            if (current.MouseButtonsClicked[(int)m]) return true;
        return false;
    }

    private bool Holds(ActionBinding b)
    {
        foreach (var k in b.Keys)
            if (current.Keys[(int)k]) return true;
        foreach (var m in b.MouseButtons)
            if (current.MouseButtons[(int)m]) return true;
        if (!current.GamepadConnected) return false;
        foreach (var p in b.PadButtons)
            if (current.GamepadButtons[(int)p]) return true;
        return b.Trigger switch
        {
            Trigger.Left => current.LeftTrigger >= TriggerThreshold,
            Trigger.Right => current.RightTrigger >= TriggerThreshold,
            _ => false,
        };
    }

    private Vector2 ReadMove()
    {
        var x = (held[(int)GameAction.MoveRight] ? 1f : 0f) - (held[(int)GameAction.MoveLeft] ? 1f : 0f);
        var y = (held[(int)GameAction.MoveForward] ? 1f : 0f) - (held[(int)GameAction.MoveBack] ? 1f : 0f);
        var move = new Vector2(x, y);
        if (current.GamepadConnected) move += ApplyDeadZone(current.LeftStick, deadZone);
        return ClampLength(move);
    }

    private Vector2 ReadLook()
    {
        var look = Vector2.Zero;
        if (LookCaptured)
        {
            var d = current.MouseDelta;
            look += new Vector2(d.X, -d.Y) * MouseSensitivity;
        }
        if (current.GamepadConnected)
            look += ApplyDeadZone(current.RightStick, deadZone) * StickLookSpeed * host.Time.UnscaledDeltaTime;
        if (InvertLook) look.Y = -look.Y;
        return look;
    }

    /// <summary>Radial dead zone: inside it reads zero, outside it the range is stretched back to 0..1.</summary>
    public static Vector2 ApplyDeadZone(Vector2 stick, float deadZone = StickDeadZone)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        var length = stick.Length();
        if (length <= deadZone) return Vector2.Zero;
        var scaled = MathF.Min((length - deadZone) / (1f - deadZone), 1f);
        return stick / length * scaled;
    }

    private static Vector2 ClampLength(Vector2 v)
    {
        var length = v.Length();
        return length > 1f ? v / length : v;
    }

    private static bool Valid(GameAction action) => action is >= 0 and < GameAction.Count;

    private static bool ValidKey(Key key) => key is > Key.None and < Key.Count;
}
