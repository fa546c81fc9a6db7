using Strongbox.Engine.Input;

namespace Strongbox.ShooterKit.Input;

/// <summary>
/// The shooter's default bindings, added to an input system's action map beside the engine's
/// menu actions; the player can rebind them there. Escape both pauses and cancels, and the pad's
/// South and East buttons both act (jump, crouch) and answer dialogs (submit, cancel): scripts
/// read whichever applies where they are. The wheel turned up selects the next weapon, down the
/// previous one.
/// </summary>
public static class ActionBindings
{
    public static IReadOnlyList<ActionBinding> All { get; } =
    [
        new(GameAction.Fire, [], [MouseButton.Left], [], Trigger.Right),
        new(GameAction.Aim, [], [MouseButton.Right], [], Trigger.Left),
        new(GameAction.Reload, [Key.R], [], [GamepadButton.West]),
        new(GameAction.Melee, [Key.V], [MouseButton.Middle], [GamepadButton.RightStickPress]),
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
        new(GameAction.Interact, [Key.F], [], []),
        new(GameAction.MoveForward, [Key.W, Key.Up], [], []),
        new(GameAction.MoveBack, [Key.S, Key.Down], [], []),
        new(GameAction.MoveLeft, [Key.A, Key.Left], [], []),
        new(GameAction.MoveRight, [Key.D, Key.Right], [], []),
    ];

    /// <summary>
    /// Gives <paramref name="input"/> the shooter's actions, walking on the four move actions and
    /// pausing when the window loses focus. The kit's installer calls it when a host is made; a
    /// second call changes nothing, so bindings the player set stay.
    /// </summary>
    public static void Install(InputSystem input)
    {
        input.Bindings.Define(All);
        input.MoveActions = (GameAction.MoveForward, GameAction.MoveBack, GameAction.MoveLeft, GameAction.MoveRight);
        input.FocusLossAction = GameAction.Pause;
    }

    /// <summary>A map holding the engine's actions and the shooter's, at their defaults.</summary>
    public static ActionMap NewMap() => new(All);
}
