namespace Strongbox.Engine.Input;

/// <summary>What happens to another action that already holds the input being bound.</summary>
public enum ConflictChoice
{
    /// <summary>The other action takes over what the rebound action had.</summary>
    Swap,

    /// <summary>The input is taken off the other action.</summary>
    Clear,
}
