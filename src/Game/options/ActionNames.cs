/*
 * Turns an action id into the wording a player reads, and fixes the order in which actions are
 * listed. The texts sit in a private table that holds only actions whose own name would not read
 * well enough, so a lookup through For falls back to the name carried by the id. The options
 * screen uses For in its capture and conflict prompts.
 */
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Input;

namespace Strongbox.Game.Options;

/// <summary>What the controls list calls each action, in the order it lists them.</summary>
public static class ActionNames
{
    /// <summary>
    /// Order matters here, since readers take the list as it stands. It mixes game and engine
    /// actions, and an action left out still gets a text from For.
    /// </summary>
    public static readonly IReadOnlyList<ActionId> Listed =
    [
        GameAction.MoveForward, GameAction.MoveBack, GameAction.MoveLeft, GameAction.MoveRight,
        GameAction.Fire, GameAction.Aim, GameAction.Reload, GameAction.Melee, GameAction.Jump, GameAction.Crouch, GameAction.Run,
        GameAction.NextWeapon, GameAction.PreviousWeapon, GameAction.Weapon1, GameAction.Weapon2, GameAction.Weapon3,
        GameAction.Weapon4, GameAction.Weapon5, GameAction.Weapon6, GameAction.Interact, GameAction.Pause,
        GameAction.OptionsMenu, EngineActions.Screenshot, EngineActions.StatsOverlay, EngineActions.Fullscreen,
        EngineActions.SaveReplay, EngineActions.WalkableMap, EngineActions.Submit, EngineActions.Cancel,
        EngineActions.NavigateUp, EngineActions.NavigateDown, EngineActions.NavigateLeft, EngineActions.NavigateRight,
    ];

    /// <summary>
    /// Listed actions such as Fire, Reload and Jump have no entry on purpose of the fallback: For
    /// then shows their own Name.
    /// </summary>
    private static readonly IReadOnlyDictionary<ActionId, string> Names = new Dictionary<ActionId, string>
    {
        [GameAction.MoveForward] = "Move forward",
        [GameAction.MoveBack] = "Move back",
        [GameAction.MoveLeft] = "Move left",
        [GameAction.MoveRight] = "Move right",
        [GameAction.Aim] = "Aim down sights",
        [GameAction.Melee] = "Melee strike",
        [GameAction.NextWeapon] = "Next weapon",
        [GameAction.PreviousWeapon] = "Previous weapon",
        [GameAction.Weapon1] = "Weapon 1",
        [GameAction.Weapon2] = "Weapon 2",
        [GameAction.Weapon3] = "Weapon 3",
        [GameAction.Weapon4] = "Weapon 4",
        [GameAction.Weapon5] = "Weapon 5",
        [GameAction.Weapon6] = "Weapon 6",
        [GameAction.OptionsMenu] = "Mission options menu",
        [EngineActions.StatsOverlay] = "Frame statistics",
        [EngineActions.SaveReplay] = "Save the recent play as a replay",
        [EngineActions.WalkableMap] = "Walkable map",
        [EngineActions.Submit] = "Menu: confirm",
        [EngineActions.Cancel] = "Menu: back",
        [EngineActions.NavigateUp] = "Menu: up",
        [EngineActions.NavigateDown] = "Menu: down",
        [EngineActions.NavigateLeft] = "Menu: left",
        [EngineActions.NavigateRight] = "Menu: right",
    };

    /// <summary>
    /// MoveForward gives "Move forward" from the table; Fire is not in it and gives Fire's own
    /// Name.
    /// </summary>
    public static string For(ActionId action) => Names.TryGetValue(action, out var name) ? name : action.Name;
}
