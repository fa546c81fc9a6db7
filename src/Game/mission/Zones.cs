using System.Numerics;

namespace Strongbox.Game.Mission;

/// <summary>Where each setting is placed, and which setting a mixed-mode level plays in.</summary>
public static class Zones
{
    /// <summary>Mixed levels 0 to 30 take the three areas in turn; later ones stay in the gangster zone.</summary>
    public const int LastRotatingMixedIndex = 30;

    public static Vector3 Position(Zone zone) => zone switch
    {
        Zone.GangsterZone => new Vector3(200f, 0f, 343f),
        Zone.TribalArea => new Vector3(1627f, 0f, 0f),
        Zone.TrainStation => new Vector3(0f, 0f, -438f),
        _ => Vector3.Zero,
    };

    public static bool InMixedRotation(int levelIndex) => levelIndex is >= 0 and <= LastRotatingMixedIndex;

    /// <summary>The setting a mode-5 level is played in.</summary>
    public static Zone ForMixed(int levelIndex) => !InMixedRotation(levelIndex)
        ? Zone.GangsterZone
        : (levelIndex % 3) switch { 0 => Zone.TrainStation, 1 => Zone.TribalArea, _ => Zone.GangsterZone };
}
