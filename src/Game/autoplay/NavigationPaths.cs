using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.Game.Autoplay;

/// <summary>The bot's paths over the level's walkable map.</summary>
public sealed class NavigationPaths : IBotPathfinder
{
    private readonly EngineHost host;

    public NavigationPaths(EngineHost host) => this.host = host;

    public bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        _ = host;
        return StraightLinePaths.Instance.TryFindPath(from, to, path);
    }
}
