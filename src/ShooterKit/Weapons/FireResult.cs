namespace Strongbox.ShooterKit.Weapons;

/// <summary>What a pull of the trigger did.</summary>
public enum FireResult
{
    Fired,
    /// <summary>Too soon after the last shot, or still being drawn.</summary>
    Cooldown,
    Reloading,
    /// <summary>The magazine is empty; a reload starts when there is reserve ammunition.</summary>
    Empty,
    /// <summary>The weapon is not in the player's hands.</summary>
    NotReady,
}
