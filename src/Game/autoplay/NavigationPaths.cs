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
    private const float NearbyReach = 12f;
    private const float UnmappedBeyond = 3f;
    private const float HopReach = 10f;
    private const float HopHeight = 2f;

    private readonly EngineHost host;

    // A build that failed is not tried again on every query, only once per scene.
    private NavMap? fallback;
    private string? fallbackScene;

    public NavigationPaths(EngineHost host) => this.host = host;

    public bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        var map = MapAround(from);
        // Off the map altogether (a moving train's roof is never on it): go by eye, straight on.
        if (!map.TryNearestWalkable(from, UnmappedBeyond, out _)) return StraightLinePaths.Instance.TryFindPath(from, to, path);
        // One walker rarely meets the shared budget; when it does, its single search goes ahead anyway.
        if (host.Navigation.TryFindPath(from, to, path, out var found) ? found : map.TryFindPath(from, to, path)) return true;
        // Someone on a roof or across a fence: get as near as the walkable ground allows.
        for (var radius = 2f; radius <= NearbyReach; radius += 2f)
        {
            for (var k = 0; k < 12; k++)
            {
                var (sin, cos) = MathF.SinCos(k * MathF.PI / 6f);
                var probe = to + new Vector3(cos * radius, 0f, sin * radius);
                if (!map.TryNearestWalkable(probe, 2f, out var onMap) || !map.IsReachable(from, onMap)) continue;
                if (!map.TryFindPath(from, onMap, path)) continue;
                // The last stretch is a hop down or a jump up that the map has no link for.
                if (radius <= HopReach && MathF.Abs(onMap.Y - to.Y) <= HopHeight) path.Add(to);
                return true;
            }
        }
        path.Clear();
        return false;
    }

    public bool TryNearestWalkable(Vector3 near, float within, out Vector3 onMap)
    {
        var map = MapAround(near);
        if (!map.TryNearestWalkable(near, UnmappedBeyond, out _)) { onMap = near; return true; }
        return map.TryNearestWalkable(near, within, out onMap);
    }

    private NavMap MapAround(Vector3 around)
    {
        if (host.Navigation.Map is { } map) return map;
        if (fallback is null || fallbackScene != host.Scenes.ActiveName)
        {
            fallback = Build(around);
            fallbackScene = host.Scenes.ActiveName;
        }
        return host.Navigation.Map ?? fallback;
    }

    private NavMap Build(Vector3 around) => host.Navigation.Build(new NavBuildSettings
    {
        Bounds = new Aabb(around - new Vector3(Reach, 20f, Reach), around + new Vector3(Reach, 30f, Reach)),
        BlockedTriggerTags = [KillZone.Tag],
    });
}
