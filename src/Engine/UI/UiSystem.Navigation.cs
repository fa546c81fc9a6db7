using System.Numerics;
using Strongbox.Engine.Input;

namespace Strongbox.Engine.UI;

// Keyboard and gamepad focus, so every menu works without a mouse.
public sealed partial class UiSystem
{
    private const float StickThreshold = 0.5f;

    private readonly bool[] previousKeys = new bool[(int)Key.Count];
    private readonly bool[] previousPad = new bool[(int)GamepadButton.Count];
    private Vector2 previousStick;
    private readonly List<Selectable> reachable = new();

    /// <summary>The control keyboard and gamepad input acts on.</summary>
    public Selectable? Focused { get; set; }

    /// <summary>True after navigation input, false again once the mouse moves or presses.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Escape or the gamepad's East button. Each handler runs on its own; one that throws is logged.</summary>
    public event Action? BackPressed;

    private void DispatchNavigation()
    {
        var direction = Vector2.Zero;
        if (KeyDown(Key.Up) || PadDown(GamepadButton.DpadUp)) direction = -Vector2.UnitY;
        else if (KeyDown(Key.Down) || PadDown(GamepadButton.DpadDown)) direction = Vector2.UnitY;
        else if (KeyDown(Key.Left) || PadDown(GamepadButton.DpadLeft)) direction = -Vector2.UnitX;
        else if (KeyDown(Key.Right) || PadDown(GamepadButton.DpadRight)) direction = Vector2.UnitX;
        else direction = StickDirection();

        var tab = KeyDown(Key.Tab);
        var backwards = Pointer.Keys[(int)Key.LeftShift] || Pointer.Keys[(int)Key.RightShift];
        var confirm = KeyDown(Key.Enter) || KeyDown(Key.Space) || PadDown(GamepadButton.South);
        var back = KeyDown(Key.Escape) || PadDown(GamepadButton.East);

        Array.Copy(Pointer.Keys, previousKeys, previousKeys.Length);
        Array.Copy(Pointer.GamepadButtons, previousPad, previousPad.Length);
        previousStick = Pointer.LeftStick;

        // While the mouse is captured for play the keys are the game's: Space jumps and the
        // arrows walk, so neither may focus or press whatever button happens to be on screen.
        if (host.Input.LookCaptured) return;
        if (direction != Vector2.Zero) Navigate(direction);
        if (tab) Cycle(backwards ? -1 : 1);
        if (confirm) Confirm();
        if (back) RaiseBack();
    }

    private bool KeyDown(Key key) => Pointer.Keys[(int)key] && !previousKeys[(int)key];

    private bool PadDown(GamepadButton button) => Pointer.GamepadButtons[(int)button] && !previousPad[(int)button];

    /// <summary>A stick counts once each time it crosses the threshold; y grows downwards like the screen.</summary>
    private Vector2 StickDirection()
    {
        var now = Pointer.LeftStick;
        if (MathF.Abs(now.X) >= MathF.Abs(now.Y))
        {
            if (now.X >= StickThreshold && previousStick.X < StickThreshold) return Vector2.UnitX;
            if (now.X <= -StickThreshold && previousStick.X > -StickThreshold) return -Vector2.UnitX;
        }
        else
        {
            if (now.Y >= StickThreshold && previousStick.Y < StickThreshold) return Vector2.UnitY;
            if (now.Y <= -StickThreshold && previousStick.Y > -StickThreshold) return -Vector2.UnitY;
        }
        return Vector2.Zero;
    }

    private void Navigate(Vector2 direction)
    {
        FocusVisible = true;
        CollectReachable();
        if (Focused is null || !reachable.Contains(Focused))
        {
            Focused = reachable.Count > 0 ? reachable[0] : null;
            return;
        }
        if (direction.Y == 0f && Focused is { } current && TryAdjust(current, (int)direction.X)) return;
        Focused = Nearest(Focused, direction) ?? Focused;
    }

    private bool TryAdjust(Selectable control, int step)
    {
        try { return control.Adjust(step); }
        catch (Exception ex)
        {
            host.Log.Exception(ex, $"adjusting '{control.Name}'");
            return true;
        }
    }

    private void Cycle(int step)
    {
        FocusVisible = true;
        CollectReachable();
        if (reachable.Count == 0) { Focused = null; return; }
        var index = Focused is null ? -1 : reachable.IndexOf(Focused);
        if (index < 0) { Focused = step > 0 ? reachable[0] : reachable[^1]; return; }
        Focused = reachable[(index + step + reachable.Count) % reachable.Count];
    }

    private void Confirm()
    {
        if (Focused is not { IsInteractive: true } control)
        {
            // The first confirm with nothing focused only shows where the focus is.
            Navigate(Vector2.Zero);
            return;
        }
        FocusVisible = true;
        Guard(control, "confirm", control.Submit);
    }

    private void RaiseBack()
    {
        if (BackPressed is null) return;
        foreach (var handler in BackPressed.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception ex) { host.Log.Exception(ex, "back handler"); }
        }
    }

    /// <summary>Controls a player could press right now (not hidden, disabled or covered), in reading order.</summary>
    public IReadOnlyList<Selectable> ReachableControls()
    {
        CollectReachable();
        return reachable.ToArray();
    }

    private void CollectReachable()
    {
        reachable.Clear();
        foreach (var canvas in OrderedCanvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            foreach (var control in canvas.GameObject.GetComponentsInChildren<Selectable>())
                if (control.IsInteractive && !reachable.Contains(control) && ControlAt(control.ScreenRect.Center) == control)
                    reachable.Add(control);
        }
        reachable.Sort(static (a, b) =>
        {
            var ca = a.ScreenRect.Center;
            var cb = b.ScreenRect.Center;
            var byRow = MathF.Round(ca.Y).CompareTo(MathF.Round(cb.Y));
            return byRow != 0 ? byRow : ca.X.CompareTo(cb.X);
        });
    }

    /// <summary>The reachable control best lined up with <paramref name="direction"/>: near and close to the axis.</summary>
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var origin = from.ScreenRect.Center;
        Selectable? best = null;
        var bestScore = 0f;
        foreach (var candidate in reachable)
        {
            if (candidate == from) continue;
            var offset = candidate.ScreenRect.Center - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 0.5f) continue;
            var score = along / offset.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }
}
