using System.Numerics;
using Strongbox.Engine.Navigation;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>The bot's paths straight from a walkable map, for fixture scenes that build one.</summary>
internal sealed class NavMapPaths(NavMap map) : IBotPathfinder
{
    public BotPathAnswer FindPath(Vector3 from, Vector3 to, List<Vector3> path) =>
        map.TryFindPath(from, to, path) ? BotPathAnswer.Found : BotPathAnswer.NoWay;

    public bool TryNearestWalkable(Vector3 near, float within, out Vector3 onMap) => map.TryNearestWalkable(near, within, out onMap);
}
