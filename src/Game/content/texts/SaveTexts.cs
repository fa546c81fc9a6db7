namespace Strongbox.Game.Content.Texts;

/// <summary>What the player reads while progress is not reaching the disk.</summary>
public static class SaveTexts
{
    /// <summary>The line along the bottom of the screen, for the store's reason ("the disk is full").</summary>
    public static string Notice(string reason) => $"Progress cannot be saved right now: {reason}.";
}
