using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Mission;

/// <summary>
/// The walkable maps of a placed level, built once per load: the setting's fenced area, kept
/// clear of every kill zone, for each kind of walker the level has.
/// </summary>
public static class LevelNavigation
{
    /// <summary>Someone the player's size (the enemies, and the bot at the player's controls) first, then the hostage.</summary>
    public static IReadOnlyList<WalkerProfile> Walkers => [WalkerProfile.Standard, Hostage.Walker];

    /// <summary>The setting's area for any walker.</summary>
    public static NavBuildSettings SettingsFor(Zone zone)
    {
        var local = EnvironmentTemplates.LocalBounds(zone);
        var origin = Zones.Position(zone);
        return new NavBuildSettings
        {
            Bounds = new Aabb(local.Min + origin, local.Max + origin),
            BlockedTriggerTags = [KillZone.Tag],
            Passable = IsDoorLeaf,
        };
    }

    /// <summary>A door slides open as the player comes up to it, so its leaf is no wall to those who walk with the player.</summary>
    public static bool IsDoorLeaf(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Name == DoorProp.LeafName) return true;
        return false;
    }

    /// <summary>Every walker's map; returns the first, the player-sized one.</summary>
    public static NavMap Build(EngineHost host, Zone zone) => host.Navigation.Build(SettingsFor(zone), Walkers)[0];
}
