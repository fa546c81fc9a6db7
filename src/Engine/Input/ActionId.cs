namespace Strongbox.Engine.Input;

/// <summary>
/// One thing the player can mean, whichever device says it. The name is what a stored binding is
/// filed under, so it never changes once players have saved one. The engine defines its own
/// (<see cref="EngineActions"/>); a game defines the rest and adds them to the action map.
/// </summary>
public readonly record struct ActionId(string Name)
{
    public override string ToString() => Name;
}
