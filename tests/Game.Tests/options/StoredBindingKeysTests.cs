/*
 * Checks the names and the text under which bindings are stored, with an in-memory store and a
 * fresh ActionMap instead of a running game. One test saves the default map and compares the whole
 * set of keys with the list of filed names. The other goes the opposite way and loads hand-written
 * entries into a map.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Game.Options;

namespace Strongbox.Game.Tests.Options;

/// <summary>Saved bindings are filed under the action names players' stores already hold.</summary>
public sealed class StoredBindingKeysTests
{
    // Every name a store written by an earlier build may hold; none may go or change.
    private static readonly string[] FiledNames =
    [
        "Fire", "Aim", "Reload", "Jump", "Crouch", "Run", "NextWeapon", "PreviousWeapon",
        "Weapon1", "Weapon2", "Weapon3", "Weapon4", "Weapon5", "Weapon6", "Pause", "OptionsMenu",
        "Screenshot", "Interact", "Submit", "Cancel", "NavigateUp", "NavigateDown", "NavigateLeft",
        "NavigateRight", "StatsOverlay", "MoveForward", "MoveBack", "MoveLeft", "MoveRight", "Melee",
        "Fullscreen", "WalkableMap", "SaveReplay",
    ];

    [Fact]
    public void Saving_all_files_each_action_under_its_old_key_with_the_old_default_text()
    {
        var store = new MemorySettingsStore();
        var map = new ActionMap();
        // The store is still empty, so the map keeps its defaults and SaveAll writes those out.
        StoredBindings.Load(store, new Log(), map);
        StoredBindings.SaveAll(store, map);

        // Each name gives two keys, such as Binding.Fire and Binding.Fire.Pad, so 33 names make
        // 66. Both sides are sorted and compared whole, so a missing, renamed or additional action
        // fails the test.
        var expected = FiledNames.SelectMany(n => new[] { "Binding." + n, "Binding." + n + ".Pad" }).Order(StringComparer.Ordinal);
        Assert.Equal(expected, store.Snapshot().Select(s => s.Key).Where(k => k.StartsWith("Binding.", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Assert.Equal("W,Up", store.GetString("Binding.MoveForward"));
        Assert.Equal("MouseLeft", store.GetString("Binding.Fire"));
        Assert.Equal("RightTrigger", store.GetString("Binding.Fire.Pad"));
        Assert.Equal("V,MouseMiddle", store.GetString("Binding.Melee"));
        Assert.Equal("PadRightStickPress", store.GetString("Binding.Melee.Pad"));
        Assert.Equal("Escape", store.GetString("Binding.Cancel"));
        Assert.Equal("PadEast", store.GetString("Binding.Cancel.Pad"));
    }

    [Fact]
    public void A_store_from_before_loads_into_the_shooter_and_menu_actions()
    {
        var store = new MemorySettingsStore();
        store.SetString("Binding.MoveForward", "I");
        store.SetString("Binding.Submit.Pad", "PadNorth");
        var map = new ActionMap();
        StoredBindings.Load(store, new Log(), map);

        // Reads the binding back through the map, which shows that the stored entry replaced the
        // default W,Up.
        Assert.Equal("I", map.DisplayNames(new ActionId("MoveForward"), pad: false));
        Assert.Equal("North (Y)", map.DisplayNames(EngineActions.Submit, pad: true));
    }
}
