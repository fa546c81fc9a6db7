/*
 * Supplies the controls list with its order and its wording. The list fixes which actions appear
 * and in what sequence, while the switch turns one action into its label. The two are independent,
 * so a new action needs an entry in the list to be shown, and a switch arm only if its enum name
 * reads badly.
 */
using Strongbox.Engine.Input;

namespace Strongbox.Game.Options;

/// <summary>What the controls list calls each action, in the order it lists them.</summary>
public static class ActionNames
{
    public static readonly IReadOnlyList<GameAction> Listed =
    [
        GameAction.MoveForward, GameAction.MoveBack, GameAction.MoveLeft, GameAction.MoveRight,
        GameAction.Fire, GameAction.Aim, GameAction.Reload, GameAction.Jump, GameAction.Crouch, GameAction.Run,
        GameAction.NextWeapon, GameAction.PreviousWeapon, GameAction.Weapon1, GameAction.Weapon2, GameAction.Weapon3,
        GameAction.Weapon4, GameAction.Weapon5, GameAction.Weapon6, GameAction.Interact, GameAction.Pause,
        GameAction.OptionsMenu, GameAction.Screenshot, GameAction.StatsOverlay, GameAction.Submit, GameAction.Cancel,
        GameAction.NavigateUp, GameAction.NavigateDown, GameAction.NavigateLeft, GameAction.NavigateRight,
    ];

    /// <summary>
    /// Weapon labels are computed from the distance to Weapon1, so Weapon3 gives 2 + 1, "Weapon 3";
    /// this needs the six weapon values to stay consecutive in the enum. Actions without an arm,
    /// such as Fire or Reload, show their enum name.
    /// </summary>
    public static string For(GameAction action) => action switch
    {
        GameAction.MoveForward => "Move forward",
        GameAction.MoveBack => "Move back",
        GameAction.MoveLeft => "Move left",
        GameAction.MoveRight => "Move right",
        GameAction.Aim => "Aim down sights",
        GameAction.NextWeapon => "Next weapon",
        GameAction.PreviousWeapon => "Previous weapon",
        >= GameAction.Weapon1 and <= GameAction.Weapon6 => $"Weapon {action - GameAction.Weapon1 + 1}",
        GameAction.OptionsMenu => "Mission options menu",
        GameAction.StatsOverlay => "Frame statistics",
        GameAction.Submit => "Menu: confirm",
        GameAction.Cancel => "Menu: back",
        GameAction.NavigateUp => "Menu: up",
        GameAction.NavigateDown => "Menu: down",
        GameAction.NavigateLeft => "Menu: left",
        GameAction.NavigateRight => "Menu: right",
        _ => action.ToString(),
    };
}
