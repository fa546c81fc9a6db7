namespace Strongbox.Game.Mission;

/// <summary>The briefing texts, typed into the mission panel at the start of a level.</summary>
public static class MissionStatements
{
    public const string HelicopterDrop =
        "Jump from helicopter and land on Train with parachute , and Rescue The Gold From Gangsters Who Occupied On The Train.";
    public const string GoldTrainChase =
        "Chase The Gold Train With Your Shooter and Rescue The Gold From Gangsters Who Occupied On The Train.";
    public const string GangsterZone = "You Have Entered in Gangster Zone.be Alert and Kill All Enemies.";
    public const string TribalArea = "You Have Entered in Tribal Area.be Alert and Kill All Gangsters.";
    public const string TrainStation = "You Have Entered in Train station.be Alert and Kill All Smugglers.";

    /// <summary>
    /// The statement for a mode and level index, or null where the scene's own text stays
    /// (mode 1 below 0, mode 2 from 15 up, modes outside 1 to 5).
    /// </summary>
    public static string? For(int mode, int levelIndex) => mode switch
    {
        1 when levelIndex == 2 => HelicopterDrop,
        1 when levelIndex >= 0 => GoldTrainChase,
        2 when levelIndex < 15 => GangsterZone,
        3 => TribalArea,
        4 => TrainStation,
        // Announce the zone that is actually placed, also for mixed levels past the rotation.
        5 => Zones.ForMixed(levelIndex) switch { Zone.TrainStation => TrainStation, Zone.TribalArea => TribalArea, _ => GangsterZone },
        _ => null,
    };
}
