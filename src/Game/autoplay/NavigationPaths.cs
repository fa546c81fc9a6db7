using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.Game.Autoplay;

/// <summary>
/// The bot's paths over the level's walkable map for someone the player's size. The level
/// loader builds the map; where it built none the bot goes by eye, straight on.
/// </summary>
public sealed class NavigationPaths : IBotPathfinder
{
    private const float NearbyReach = 12f;
    private const float UnmappedBeyond = 3f;
    private const float HopReach = 10f;
    private const float HopHeight = 2f;

    private readonly EngineHost host;

    public NavigationPaths(EngineHost host) => this.host = host;

    /// <summary>The walker the bot's paths are for: the player, who is enemy-sized.</summary>
    public static WalkerProfile Walker => WalkerProfile.Standard;

    public bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        // Off the map altogether (a moving train's roof is never on it): go by eye, straight on.
        if (Map is not { } map || !map.TryNearestWalkable(from, UnmappedBeyond, out _)) return StraightLinePaths.Instance.TryFindPath(from, to, path);
        // One walker rarely meets the shared budget; when it does, its single search goes ahead anyway.
        if (host.Navigation.TryFindPath(Walker, from, to, path, out var found) ? found : map.TryFindPath(from, to, path)) return true;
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
        if (Map is not { } map || !map.TryNearestWalkable(near, UnmappedBeyond, out _)) { onMap = near; return true; }
        return map.TryNearestWalkable(near, within, out onMap);
    }

    private NavMap? Map => host.Navigation.MapFor(Walker);
}
