using Strongbox.Engine.Input;

namespace Strongbox.ShooterKit.Input;

/// <summary>
/// What a shooter's player means while playing, whichever device said it. Default bindings live
/// in <see cref="ActionBindings"/>; the menu and window actions are the engine's own
/// (<see cref="EngineActions"/>). Each name files a stored binding, so it never changes.
/// </summary>
public static class GameAction
{
    public static readonly ActionId Fire = new("Fire");
    public static readonly ActionId Aim = new("Aim");
    public static readonly ActionId Reload = new("Reload");
    /// <summary>A strike at arm's length with whatever is in hand, loaded or not.</summary>
    public static readonly ActionId Melee = new("Melee");
    public static readonly ActionId Jump = new("Jump");
    public static readonly ActionId Crouch = new("Crouch");
    public static readonly ActionId Run = new("Run");
    public static readonly ActionId NextWeapon = new("NextWeapon");
    public static readonly ActionId PreviousWeapon = new("PreviousWeapon");
    public static readonly ActionId Weapon1 = new("Weapon1");
    public static readonly ActionId Weapon2 = new("Weapon2");
    public static readonly ActionId Weapon3 = new("Weapon3");
    public static readonly ActionId Weapon4 = new("Weapon4");
    public static readonly ActionId Weapon5 = new("Weapon5");
    public static readonly ActionId Weapon6 = new("Weapon6");
    public static readonly ActionId Pause = new("Pause");
    public static readonly ActionId OptionsMenu = new("OptionsMenu");
    public static readonly ActionId Interact = new("Interact");
    public static readonly ActionId MoveForward = new("MoveForward");
    public static readonly ActionId MoveBack = new("MoveBack");
    public static readonly ActionId MoveLeft = new("MoveLeft");
    public static readonly ActionId MoveRight = new("MoveRight");

    /// <summary>The number keys' weapon slots, first to sixth.</summary>
    public static IReadOnlyList<ActionId> WeaponSlots { get; } = [Weapon1, Weapon2, Weapon3, Weapon4, Weapon5, Weapon6];
}
