namespace Strongbox.Engine.Input;

/// <summary>
/// The actions every action map starts with: moving through and answering menus, and the
/// window's own keys (frame statistics, screenshot, fullscreen, the walkable map, saving a replay).
/// </summary>
public static class EngineActions
{
    public static readonly ActionId Submit = new("Submit");
    public static readonly ActionId Cancel = new("Cancel");
    public static readonly ActionId NavigateUp = new("NavigateUp");
    public static readonly ActionId NavigateDown = new("NavigateDown");
    public static readonly ActionId NavigateLeft = new("NavigateLeft");
    public static readonly ActionId NavigateRight = new("NavigateRight");
    public static readonly ActionId StatsOverlay = new("StatsOverlay");
    public static readonly ActionId Screenshot = new("Screenshot");
    public static readonly ActionId Fullscreen = new("Fullscreen");
    public static readonly ActionId WalkableMap = new("WalkableMap");
    public static readonly ActionId SaveReplay = new("SaveReplay");

    public static IReadOnlyList<ActionBinding> Defaults { get; } =
    [
        new(Submit, [Key.Enter], [], [GamepadButton.South]),
        new(Cancel, [Key.Escape], [], [GamepadButton.East]),
        new(NavigateUp, [Key.Up], [], [GamepadButton.DpadUp]),
        new(NavigateDown, [Key.Down], [], [GamepadButton.DpadDown]),
        new(NavigateLeft, [Key.Left], [], [GamepadButton.DpadLeft]),
        new(NavigateRight, [Key.Right], [], [GamepadButton.DpadRight]),
        new(StatsOverlay, [Key.F3], [], []),
        new(Screenshot, [Key.F12], [], []),
        new(Fullscreen, [Key.F11], [], []),
        new(WalkableMap, [Key.F4], [], []),
        new(SaveReplay, [Key.F9], [], []),
    ];

    /// <summary>
    /// Menu actions are read only while a menu is up, the others only while playing, so one
    /// key may serve both (Esc pauses and backs out, the pad's South jumps and confirms).
    /// </summary>
    public static bool IsMenuAction(ActionId action) =>
        action == Submit || action == Cancel || action == NavigateUp || action == NavigateDown
            || action == NavigateLeft || action == NavigateRight;
}
