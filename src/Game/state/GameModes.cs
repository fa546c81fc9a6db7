namespace Strongbox.Game.State;

/// <summary>The mode table: levels, open-count keys and main-menu locks.</summary>
public static class GameModes
{
    public static readonly GameMode GoldTrain = new(1, 15, StoreKeys.Tank1, 0, 6);
    public static readonly GameMode GangsterZone = new(2, 15, StoreKeys.Tank2, 3, 24);
    public static readonly GameMode TribalArea = new(3, 10, StoreKeys.Tank3, 2, 18);
    public static readonly GameMode TrainStation = new(4, 10, StoreKeys.Tank4, 1, 12);
    public static readonly GameMode Mixed = new(5, 35, StoreKeys.Tank5, 4, null);

    /// <summary>Modes 1 to 5 in order; entry i is mode i + 1.</summary>
    public static readonly IReadOnlyList<GameMode> All = [GoldTrain, GangsterZone, TribalArea, TrainStation, Mixed];

    /// <summary>The mode with the stored number, or null for 0 and any other value.</summary>
    public static GameMode? Find(int number) => number is >= 1 and <= 5 ? All[number - 1] : null;
}
