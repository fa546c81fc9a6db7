namespace Strongbox.Game.Frontend.ModeSelection;

/// <summary>What a mode card says: its title, a line about it and how it opens.</summary>
public sealed record ModeInfo(string Title, string Blurb, int Levels, int WinsToOpen)
{
    /// <summary>The cards in the order of the main menu's mode buttons: modes 1, 4, 3, 2 and 5.</summary>
    public static readonly IReadOnlyList<ModeInfo> ByButton =
    [
        new("GOLD TRAIN", "Take the gold back from the gangsters riding the train.", 15, 5),
        new("TRAIN STATION", "Hold the station and clear every platform.", 10, 11),
        new("TRIBAL AREA", "Push through the hill camps to the hidden cache.", 10, 17),
        new("GANGSTER ZONE", "Clear the gangs out of their part of town.", 15, 23),
        new("MIXED OPS", "All four areas in turn. Wins here open the other modes.", 35, 0),
    ];

    public string UnlockHint => $"Win {WinsToOpen} Mixed Ops levels to open";
}
