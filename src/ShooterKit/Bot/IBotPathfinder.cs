using System.Numerics;

namespace Strongbox.ShooterKit.Bot;

/// <summary>Where the bot may walk: a path of corners from one point to another.</summary>
public interface IBotPathfinder
{
    /// <summary>
    /// Fills <paramref name="path"/> with the corners to walk, the goal last. A search that must
    /// wait for the next frame leaves <paramref name="path"/> as it was.
    /// </summary>
    BotPathAnswer FindPath(Vector3 from, Vector3 to, List<Vector3> path);

    /// <summary>The nearest point a walker may stand on within <paramref name="within"/> metres, for side steps.</summary>
    bool TryNearestWalkable(Vector3 near, float within, out Vector3 onMap);
}
