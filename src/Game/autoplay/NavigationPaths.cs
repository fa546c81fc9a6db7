using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.Game.Autoplay;

/// <summary>
/// The bot's paths over the level's walkable map for someone the player's size. Every search
/// goes through the shared per-frame budget, as the enemies' do; the level loader builds the
/// map, and where it built none the bot goes by eye, straight on.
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

    public BotPathAnswer FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        // Off the map altogether (a moving train's roof is never on it): go by eye, straight on.
        if (Map is not { } map || !map.TryNearestWalkable(from, UnmappedBeyond, out _)) return StraightLinePaths.Instance.FindPath(from, to, path);
        if (Joined(map, from, to))
        {
            var direct = Search(from, to, path);
            if (direct != BotPathAnswer.NoWay) return direct;
        }
        // Someone on a roof or across a fence: get as near as the walkable ground allows. The
        // area check costs no search, so only the one spot picked is searched for.
        for (var radius = 2f; radius <= NearbyReach; radius += 2f)
        {
            for (var k = 0; k < 12; k++)
            {
                var (sin, cos) = MathF.SinCos(k * MathF.PI / 6f);
                var probe = to + new Vector3(cos * radius, 0f, sin * radius);
                if (!map.TryNearestWalkable(probe, 2f, out var onMap) || !map.IsReachable(from, onMap)) continue;
                var answer = Search(from, onMap, path);
                if (answer != BotPathAnswer.Found) return answer;
                // The last stretch is a hop down or a jump up that the map has no link for.
                if (radius <= HopReach && MathF.Abs(onMap.Y - to.Y) <= HopHeight) path.Add(to);
                return BotPathAnswer.Found;
            }
        }
        path.Clear();
        return BotPathAnswer.NoWay;
    }

    public bool TryNearestWalkable(Vector3 near, float within, out Vector3 onMap)
    {
        if (Map is not { } map || !map.TryNearestWalkable(near, UnmappedBeyond, out _)) { onMap = near; return true; }
        return map.TryNearestWalkable(near, within, out onMap);
    }

    private NavMap? Map => host.Navigation.MapFor(Walker);

    // Both ends snap onto the map as a search would snap them, and lie in one walkable area.
    private static bool Joined(NavMap map, Vector3 from, Vector3 to)
    {
        var a = map.Nearest(from, map.SnapDistance);
        var b = map.Nearest(to, map.SnapDistance);
        return a >= 0 && b >= 0 && map.AreaOf(a) == map.AreaOf(b);
    }

    private BotPathAnswer Search(Vector3 from, Vector3 to, List<Vector3> path)
    {
        if (!host.Navigation.TryFindPath(Walker, from, to, path, out var found)) return BotPathAnswer.NotYet;
        return found ? BotPathAnswer.Found : BotPathAnswer.NoWay;
    }
}
