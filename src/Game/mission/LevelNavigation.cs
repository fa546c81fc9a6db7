using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Mission;

/// <summary>
/// The walkable map of a placed level: the setting's fenced area, walked by someone the
/// player's size, keeping clear of every kill zone.
/// </summary>
public static class LevelNavigation
{
    /// <summary>The player's and the enemies' climbing limits, with the wider of their two radii.</summary>
    public static NavBuildSettings SettingsFor(Zone zone)
    {
        var local = EnvironmentTemplates.LocalBounds(zone);
        var origin = Zones.Position(zone);
        return new NavBuildSettings
        {
            Bounds = new Aabb(local.Min + origin, local.Max + origin),
            AgentRadius = 0.4f,
            AgentHeight = 1.8f,
            StepHeight = 0.35f,
            SlopeLimit = 45f,
            BlockedTriggerTags = [KillZone.Tag],
            Passable = IsDoorLeaf,
        };
    }

    // A door slides open as the player comes up to it, so its leaf is no wall.
    private static bool IsDoorLeaf(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Name == DoorProp.LeafName) return true;
        return false;
    }

    public static NavMap Build(EngineHost host, Zone zone) => host.Navigation.Build(SettingsFor(zone));
}
