namespace Strongbox.Game.Mission;

/// <summary>The four settings; the value is the entry in the level manager's environment templates.</summary>
public enum Zone
{
    GoldTrain = 0,
    GangsterZone = 1,
    TribalArea = 2,
    TrainStation = 3,
}
