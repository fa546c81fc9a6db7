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

    private readonly EngineHost host;
    private RawInput current = new();
    private RawInput previous = new();
    private bool[] held = [];
    private bool[] wasHeld = [];
    private bool[] pulsed = [];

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
    /// The four actions that walk, forward, back, left and right, which <see cref="Move"/> adds
    /// to the left stick; none until a game names them.
    /// </summary>
    public (ActionId Forward, ActionId Back, ActionId Left, ActionId Right)? MoveActions { get; set; }

    /// <summary>
    /// The action that losing focus presses, so that a game can pause when its window goes to
    /// the background; none until a game names one.
    /// </summary>
    public ActionId? FocusLossAction { get; set; }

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

    public bool IsHeld(ActionId action) => Slot(action) is var i and >= 0 && held[i];

    public bool WasPressed(ActionId action) => Slot(action) is var i and >= 0 && (pulsed[i] || (held[i] && !wasHeld[i]));

    public bool WasReleased(ActionId action) => Slot(action) is var i and >= 0 && !held[i] && wasHeld[i];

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
        FitSlots();
        var table = Bindings.Table;
        for (var i = 0; i < table.Count; i++) held[i] = Holds(table[i]);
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
        FitSlots();
        Array.Copy(held, wasHeld, held.Length);
        var table = Bindings.Table;
        for (var i = 0; i < table.Count; i++)
        {
            var binding = table[i];
            held[i] = Holds(binding);
            pulsed[i] = binding.WheelDirection != 0 && MathF.Sign(current.Wheel) == binding.WheelDirection || Tapped(binding);
        }
        // Losing focus mid-game counts as a press of the game's pause; a script that toggles can
        // tell the two apart with FocusLostThisFrame and only ever pause on it.
        if (current.FocusLost && FocusLossAction is { } onFocusLoss && Slot(onFocusLoss) is var lost and >= 0) pulsed[lost] = true;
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

    private bool Holds(ActionBinding b) => Holds(current, b);

    private static bool Holds(RawInput raw, ActionBinding b)
    {
        foreach (var k in b.Keys)
            if (raw.Keys[(int)k]) return true;
        foreach (var m in b.MouseButtons)
            if (raw.MouseButtons[(int)m]) return true;
        if (!raw.GamepadConnected) return false;
        foreach (var p in b.PadButtons)
            if (raw.GamepadButtons[(int)p]) return true;
        return b.Trigger switch
        {
            Trigger.Left => raw.LeftTrigger >= TriggerThreshold,
            Trigger.Right => raw.RightTrigger >= TriggerThreshold,
            _ => false,
        };
    }

    private Vector2 ReadMove()
    {
        var move = Vector2.Zero;
        if (MoveActions is { } walk)
        {
            move.X = (IsHeld(walk.Right) ? 1f : 0f) - (IsHeld(walk.Left) ? 1f : 0f);
            move.Y = (IsHeld(walk.Forward) ? 1f : 0f) - (IsHeld(walk.Back) ? 1f : 0f);
        }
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

    // Actions a game defines after the first frame get their slots here, held as the frame
    // before held them, so an input held across the definition (or across a replay's primed
    // start) makes no press edge, as if the action had been known all along.
    private void FitSlots()
    {
        var count = Bindings.Count;
        if (held.Length == count) return;
        var known = held.Length;
        Array.Resize(ref held, count);
        Array.Resize(ref wasHeld, count);
        Array.Resize(ref pulsed, count);
        var table = Bindings.Table;
        for (var i = known; i < count; i++) held[i] = Holds(previous, table[i]);
    }

    private int Slot(ActionId action) => Bindings.SlotOf(action) is var i and >= 0 && i < held.Length ? i : -1;

    private static bool ValidKey(Key key) => key is > Key.None and < Key.Count;
}
