using System.Numerics;
using Strongbox.Engine.Events;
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
    public Hook BackPressed { get; } = new("back handler");

    /// <summary>Takes <paramref name="last"/> as the frame before, so a replay starting mid-run sees the same key edges.</summary>
    internal void PrimeNavigation(RawInput last)
    {
        Array.Copy(last.Keys, previousKeys, previousKeys.Length);
        Array.Copy(last.GamepadButtons, previousPad, previousPad.Length);
        previousStick = last.LeftStick;
    }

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
        // The bumpers walk the screen order like Tab, so a gamepad reaches everything without aiming.
        if (PadDown(GamepadButton.RightBumper)) { tab = true; backwards = false; }
        else if (PadDown(GamepadButton.LeftBumper)) { tab = true; backwards = true; }
        // Space is the jump while the mouse looks around; it confirms only in menus, where the pointer is free.
        var confirm = KeyDown(Key.Enter) || (KeyDown(Key.Space) && !host.Input.LookCaptured) || PadDown(GamepadButton.South);
        var back = KeyDown(Key.Escape) || PadDown(GamepadButton.East);

        Array.Copy(Pointer.Keys, previousKeys, previousKeys.Length);
        Array.Copy(Pointer.GamepadButtons, previousPad, previousPad.Length);
        previousStick = Pointer.LeftStick;

        // While the mouse steers the view the same keys walk and switch menus in the game
        // (arrows move, Tab opens the options); the focus waits until the pointer is free again.
        // A dialog the immediate GUI shades the screen for holds the keys as well.
        if (host.Input.LookCaptured || host.Gui.CoversScreen)
        {
            FocusVisible = false;
            return;
        }
        if (direction != Vector2.Zero) Navigate(direction);
        if (tab) Cycle(backwards ? -1 : 1);
        if (confirm) Confirm();
        if (back) RaiseBack();
    }

    // A key pressed and let go between two polls still counts once.
    private bool KeyDown(Key key) => Pointer.Keys[(int)key] && !previousKeys[(int)key] || Pointer.KeysTapped[(int)key];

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
        Focused = Nearest(Focused, direction) ?? NextInOrder(Focused, direction) ?? Focused;
    }

    // Nothing lies that way: step along the screen order so no control is ever out of reach.
    private Selectable? NextInOrder(Selectable from, Vector2 direction)
    {
        var index = reachable.IndexOf(from) + (direction.X + direction.Y > 0f ? 1 : -1);
        return index >= 0 && index < reachable.Count ? reachable[index] : null;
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
            if (TopButton(static b => b.IsDefault) is { } main)
            {
                FocusVisible = true;
                Focused = main;
                Guard(main, "confirm", main.Submit);
                return;
            }
            // Without a main action, the first confirm only shows where the focus is.
            Navigate(Vector2.Zero);
            return;
        }
        FocusVisible = true;
        Guard(control, "confirm", control.Submit);
    }

    private void RaiseBack()
    {
        if (TopButton(static b => b.IsCancel) is { } cancel)
        {
            FocusVisible = true;
            Focused = cancel;
            Guard(cancel, "back", cancel.Submit);
            return;
        }
        BackPressed.Raise(host.Log);
    }

    /// <summary>The topmost open panel's button of a kind: last in draw order among those a player could press.</summary>
    private Button? TopButton(Func<Button, bool> kind)
    {
        Button? top = null;
        foreach (var canvas in OrderedCanvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            foreach (var button in canvas.GameObject.GetComponentsInChildren<Button>())
                if (kind(button) && button.IsInteractive && ControlAt(button.ScreenRect.Center) == button) top = button;
        }
        return top;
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
        SortInScreenOrder(reachable);
    }

    /// <summary>
    /// Reading order: rows from the top, left to right inside a row. Controls share a row when
    /// each one's middle lies within the other's height, so a slightly taller neighbour does not
    /// jump ahead of the row it stands in.
    /// </summary>
    internal static void SortInScreenOrder(List<Selectable> controls)
    {
        controls.Sort(static (a, b) => a.ScreenRect.Y.CompareTo(b.ScreenRect.Y));
        var start = 0;
        while (start < controls.Count)
        {
            var leader = controls[start].ScreenRect;
            var end = start + 1;
            while (end < controls.Count && SameRow(leader, controls[end].ScreenRect)) end++;
            controls.Sort(start, end - start, ByLeft.Instance);
            start = end;
        }
    }

    private static bool SameRow(Rect a, Rect b) =>
        b.Center.Y >= a.Y && b.Center.Y <= a.Y + a.Height && a.Center.Y >= b.Y && a.Center.Y <= b.Y + b.Height;

    private sealed class ByLeft : IComparer<Selectable>
    {
        public static readonly ByLeft Instance = new();
        public int Compare(Selectable? a, Selectable? b) => a!.ScreenRect.X.CompareTo(b!.ScreenRect.X);
    }

    /// <summary>
    /// The reachable control that lies that way (within 45° of the direction, or overlapping
    /// across it, as a button straight below a wide one does), nearest first with sideways
    /// distance counting double.
    /// </summary>
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var here = from.ScreenRect;
        var origin = here.Center;
        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in reachable)
        {
            if (candidate == from) continue;
            var there = candidate.ScreenRect;
            var offset = there.Center - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 0.5f) continue;
            var side = MathF.Abs(Vector2.Dot(offset, across));
            var overlaps = across.X > 0f
                ? there.X < here.X + here.Width && here.X < there.X + there.Width
                : there.Y < here.Y + here.Height && here.Y < there.Y + there.Height;
            if (!overlaps && side > along) continue;
            var score = along + 2f * (overlaps ? 0f : side);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }
}
