using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Game.Outcome;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.Game.Autoplay;

/// <summary>
/// The bot's paths over the level's walkable map. A level that set up no map gets one built
/// here around the player, keeping clear of the kill zones, the first time a path is asked for.
/// </summary>
public sealed class NavigationPaths : IBotPathfinder
{
    private const float Reach = 80f;

    private readonly EngineHost host;

    public NavigationPaths(EngineHost host) => this.host = host;

    public bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        var map = host.Navigation.Map ?? Build(from);
        // One walker rarely meets the shared budget; when it does, its single search goes ahead anyway.
        if (host.Navigation.Map is not null && host.Navigation.TryFindPath(from, to, path, out var found)) return found;
        return map.TryFindPath(from, to, path);
    }

    private NavMap Build(Vector3 around) => host.Navigation.Build(new NavBuildSettings
    {
        Bounds = new Aabb(around - new Vector3(Reach, 20f, Reach), around + new Vector3(Reach, 30f, Reach)),
        BlockedTriggerTags = [KillZone.Tag],
    });
}
