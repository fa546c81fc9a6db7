using System.Globalization;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Mission;

namespace Strongbox.Game.State;

/// <summary>
/// Starting one level straight from the command line ("MODE:INDEX", index 0-based as in the
/// level lists). It sets the run up the way the main menu, the level list and the weapon shop
/// would, so the gameplay scene cannot tell the difference.
/// </summary>
public static class LevelLaunch
{
    /// <summary>Reads "MODE:INDEX"; null with <paramref name="error"/> set when it is not a level.</summary>
    public static (GameMode Mode, int Index)? Parse(string text, out string? error)
    {
        error = null;
        var parts = text.Split(':');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            error = $"Option '--level' needs MODE:INDEX, for example 1:0, not '{Printable.Of(text)}'.";
            return null;
        }
        if (GameModes.Find(number) is not { } mode)
        {
            error = $"There is no mode {number}; modes are 1 to {GameModes.All.Count}.";
            return null;
        }
        if (index >= mode.Levels)
        {
            error = $"Mode {number} has levels 0 to {mode.Levels - 1}; there is no level {index}.";
            return null;
        }
        return (mode, index);
    }

    /// <summary>Why the level cannot be played yet with this store, or null when it is open.</summary>
    public static string? Locked(ISettingsStore store, GameMode mode, int index)
    {
        if (!mode.IsOpen(store.GetInt(StoreKeys.Tank5)))
            return $"Mode {mode.Number} is locked; it opens once {mode.OpensAtTank5} levels of mode 5 are open. Add --unlock-all to play it anyway.";
        // The level list brings the open count into range before it shows the buttons; so does this.
        var open = OpenLevels.Clamp(store, mode);
        if (index >= open)
            return $"Level {mode.Number}:{index} is locked; mode {mode.Number} has {open} open (0 to {open - 1}). Add --unlock-all to play it anyway.";
        return null;
    }

    /// <summary>
    /// Chooses the mode and level for this run as the menus do. Stored progress is left as it
    /// is (the free pistol aside, which the shop gives anyway): an unlocked launch opens nothing
    /// for later runs.
    /// </summary>
    public static void Choose(EngineHost host, GameMode mode, int index)
    {
        var store = host.Store;
        var run = host.Services.Get<GlobalScripts>();
        store.SetInt(StoreKeys.Mode, mode.Number);
        run.CurrLevelIndex = index;
        run.CurrLevelIndex1 = index + 1;
        if (!Loadout.IsFirstWeaponChoice(run.weaponIndex)) run.weaponIndex = ShopWeapons.All[0].WeaponIndex;
        // The weapon shop hands everyone the pistol on the way in; a launch that skips the shop must too.
        store.SetInt(StoreKeys.PistolM1911, StoreKeys.Owned);
        host.Services.Get<CustomAnalytics>().logLevelStarted("LevelNumber", run.CurrLevelIndex1.ToString(CultureInfo.InvariantCulture));
    }
}
