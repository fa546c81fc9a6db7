namespace Strongbox.ShooterKit.Player;

/// <summary>
/// An in-game menu the player's menu input opens and closes. A component implements
/// <see cref="Enabled"/> already; its enabled state is whether the menu shows.
/// </summary>
public interface IPlayerMenu
{
    /// <summary>While false the menu input leaves the menu alone.</summary>
    bool UseMainMenu { get; }

    bool Enabled { get; set; }
}
