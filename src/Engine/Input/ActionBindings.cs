namespace Strongbox.Engine.Input;

/// <summary>
/// The default action map; each input system plays from its own <see cref="ActionMap"/> copy,
/// which the player can rebind. Escape both pauses and cancels, and the pad's South and East buttons
/// both act (jump, crouch) and answer dialogs (submit, cancel): scripts read whichever applies
/// where they are. The wheel turned up selects the next weapon, down the previous one.
/// </summary>
public static class ActionBindings
{
    private static readonly ActionBinding[] table = Build();

    public static IReadOnlyList<ActionBinding> All => table;

    public static ActionBinding For(GameAction action) => table[(int)action];

    /// <summary>
    /// Menu actions are read only while a menu is up, play actions only while playing, so one
    /// key may serve both (Esc pauses and backs out, the pad's South jumps and confirms).
    /// </summary>
    public static bool IsMenuAction(GameAction action) =>
        action is GameAction.Submit or GameAction.Cancel or GameAction.NavigateUp or GameAction.NavigateDown
            or GameAction.NavigateLeft or GameAction.NavigateRight;

    private static ActionBinding[] Build()
    {
        ActionBinding[] list =
        [
            new(GameAction.Fire, [], [MouseButton.Left], [], Trigger.Right),
            new(GameAction.Aim, [], [MouseButton.Right], [], Trigger.Left),
            new(GameAction.Reload, [Key.R], [], [GamepadButton.West]),
            new(GameAction.Jump, [Key.Space], [], [GamepadButton.South]),
            new(GameAction.Crouch, [Key.C, Key.LeftControl], [], [GamepadButton.East]),
            new(GameAction.Run, [Key.LeftShift], [], [GamepadButton.LeftStickPress]),
            new(GameAction.NextWeapon, [Key.E], [], [GamepadButton.North, GamepadButton.RightBumper], WheelDirection: 1),
            new(GameAction.PreviousWeapon, [Key.Q], [], [GamepadButton.LeftBumper], WheelDirection: -1),
            new(GameAction.Weapon1, [Key.Digit1], [], []),
            new(GameAction.Weapon2, [Key.Digit2], [], []),
            new(GameAction.Weapon3, [Key.Digit3], [], []),
            new(GameAction.Weapon4, [Key.Digit4], [], []),
            new(GameAction.Weapon5, [Key.Digit5], [], []),
            new(GameAction.Weapon6, [Key.Digit6], [], []),
            new(GameAction.Pause, [Key.Escape], [], [GamepadButton.Start]),
            new(GameAction.OptionsMenu, [Key.Tab, Key.M], [], [GamepadButton.Back]),
            new(GameAction.Screenshot, [Key.F12], [], []),
            new(GameAction.Interact, [Key.F], [], []),
            new(GameAction.Submit, [Key.Enter], [], [GamepadButton.South]),
            new(GameAction.Cancel, [Key.Escape], [], [GamepadButton.East]),
            new(GameAction.NavigateUp, [Key.Up], [], [GamepadButton.DpadUp]),
            new(GameAction.NavigateDown, [Key.Down], [], [GamepadButton.DpadDown]),
            new(GameAction.NavigateLeft, [Key.Left], [], [GamepadButton.DpadLeft]),
            new(GameAction.NavigateRight, [Key.Right], [], [GamepadButton.DpadRight]),
            new(GameAction.StatsOverlay, [Key.F3], [], []),
            new(GameAction.MoveForward, [Key.W, Key.Up], [], []),
            new(GameAction.MoveBack, [Key.S, Key.Down], [], []),
            new(GameAction.MoveLeft, [Key.A, Key.Left], [], []),
            new(GameAction.MoveRight, [Key.D, Key.Right], [], []),
        ];
        for (var i = 0; i < list.Length; i++)
            if ((int)list[i].Action != i) throw new InvalidOperationException($"Binding table out of order at {list[i].Action}.");
        return list;
    }
}
