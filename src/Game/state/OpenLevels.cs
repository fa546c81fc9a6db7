using Strongbox.Engine.Store;

namespace Strongbox.Game.State;

/// <summary>
/// The open-level counts ("Tank1" to "Tank5"). The level selection brings each back into
/// 1..levels; a win of the last open level opens the next one.
/// </summary>
public static class OpenLevels
{
    /// <summary>Brings one mode's count into range and returns the value the screen shows.</summary>
    public static int Clamp(ISettingsStore store, GameMode mode)
    {
        if (store.GetInt(mode.OpenCountKey) <= 0) store.SetInt(mode.OpenCountKey, 1);
        if (store.GetInt(mode.OpenCountKey) >= mode.Levels) store.SetInt(mode.OpenCountKey, mode.Levels);
        return store.GetInt(mode.OpenCountKey);
    }

    /// <summary>Clamps modes 1 to 5 in order; entry i is the count of mode i + 1.</summary>
    public static int[] ClampAll(ISettingsStore store)
    {
        var counts = new int[GameModes.All.Count];
        for (var i = 0; i < counts.Length; i++) counts[i] = Clamp(store, GameModes.All[i]);
        return counts;
    }

    /// <summary>
    /// After a win of <paramref name="levelIndex"/>: when it was the last open level, opens the
    /// next one. The count may stand one above the cap until the next <see cref="Clamp"/>.
    /// Returns true when the count changed.
    /// </summary>
    public static bool UnlockAfterWin(ISettingsStore store, GameMode mode, int levelIndex)
    {
        if (levelIndex < 0 || levelIndex > mode.Levels - 1) return false;
        if (levelIndex + 1 != store.GetInt(mode.OpenCountKey)) return false;
        store.SetInt(mode.OpenCountKey, levelIndex + 2);
        return true;
    }
}
