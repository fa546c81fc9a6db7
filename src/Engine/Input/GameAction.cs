namespace Strongbox.Engine.Input;

/// <summary>What the player means, whichever device said it. Bindings live in <see cref="ActionBindings"/>.</summary>
public enum GameAction
{
    Fire,
    Aim,
    Reload,
    Jump,
    Crouch,
    Run,
    NextWeapon,
    PreviousWeapon,
    Weapon1,
    Weapon2,
    Weapon3,
    Weapon4,
    Weapon5,
    Weapon6,
    Pause,
    OptionsMenu,
    Screenshot,
    Interact,
    Submit,
    Cancel,
    NavigateUp,
    NavigateDown,
    NavigateLeft,
    NavigateRight,
    StatsOverlay,
    Count,
}
