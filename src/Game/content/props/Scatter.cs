namespace Strongbox.Game.Content.Props;

/// <summary>
/// Fixed pseudo-random numbers for laying out scenery: the same index always lands the same
/// rock in the same place, so levels, tests and screenshots agree from run to run.
/// </summary>
public static class Scatter
{
    /// <summary>A value in [0, 1) for an index and a salt.</summary>
    public static float Unit(int index, int salt)
    {
        var h = (uint)(index * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    public static float Range(int index, int salt, float min, float max) => min + (max - min) * Unit(index, salt);
}
