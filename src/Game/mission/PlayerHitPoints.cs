namespace Strongbox.Game.Mission;

/// <summary>The player's hit points by level index, the same in every mode.</summary>
public static class PlayerHitPoints
{
    /// <summary>The level's hit points, or null below index 0 where the scene's own values stay.</summary>
    public static float? For(int levelIndex) => levelIndex switch
    {
        0 or 9 => 300f,
        1 or 2 or 7 or 8 => 400f,
        3 or 5 or 6 => 500f,
        4 => 600f,
        10 or 11 => 350f,
        12 or 13 => 400f,
        >= 14 => 600f,
        _ => null,
    };
}
