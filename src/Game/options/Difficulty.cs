namespace Strongbox.Game.Options;

/// <summary>How hard the enemies fight; stored as its number.</summary>
public enum Difficulty
{
    Easy,
    Normal,
    Hard,
}
