using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Input;

namespace Strongbox.Game.Options;

/// <summary>
/// The player's bindings in the store: "Binding.Fire" holds the keyboard and mouse side and
/// "Binding.Fire.Pad" the gamepad side, as input names joined by commas; "-" is a side left
/// unbound and an absent key the default. A side naming anything unknown is dropped, logged and
/// stored back as its default.
/// </summary>
public static class StoredBindings
{
    public const string Unbound = "-";

    public static string KeyOf(ActionId action, bool pad) => StoreKeys.BindingPrefix + action.Name + (pad ? ".Pad" : "");

    /// <summary>Gives the map the shooter's actions and then the stored bindings of every action it knows.</summary>
    public static void Load(ISettingsStore store, Log log, ActionMap map)
    {
        map.Define(ActionBindings.All);
        map.RestoreDefaults();
        foreach (var action in map.Actions.ToList())
            foreach (var pad in (bool[])[false, true])
                LoadSide(store, log, map, action, pad);
    }

    public static void Save(ISettingsStore store, ActionMap map, ActionId action, bool pad)
    {
        var codes = map.Codes(action, pad);
        store.SetString(KeyOf(action, pad), codes.Count == 0 ? Unbound : string.Join(",", codes.Select(c => c.Name)));
    }

    public static void SaveAll(ISettingsStore store, ActionMap map)
    {
        foreach (var action in map.Actions)
        {
            Save(store, map, action, false);
            Save(store, map, action, true);
        }
    }

    private static void LoadSide(ISettingsStore store, Log log, ActionMap map, ActionId action, bool pad)
    {
        var key = KeyOf(action, pad);
        var text = store.GetString(key).Trim();
        if (text.Length == 0) return;
        if (text == Unbound)
        {
            map.Set(action, pad, []);
            return;
        }
        var codes = new List<InputCode>();
        foreach (var name in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (InputCode.TryParse(name, out var code) && code.IsPad == pad)
            {
                codes.Add(code);
                continue;
            }
            log.Write($"Options: stored {key} '{Printable.Of(text)}' names an unknown input '{Printable.Of(name)}'; the default {map.DisplayNames(action, pad)} is restored");
            Save(store, map, action, pad);
            return;
        }
        map.Set(action, pad, codes);
    }
}
