using System.Numerics;

namespace Strongbox.ShooterKit.Bot;

/// <summary>Walks straight at the goal; for open ground and for scenes without a navigation map.</summary>
public sealed class StraightLinePaths : IBotPathfinder
{
    public static readonly StraightLinePaths Instance = new();

    public BotPathAnswer FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        path.Add(to);
        return BotPathAnswer.Found;
    }

    public bool TryNearestWalkable(Vector3 near, float within, out Vector3 onMap)
    {
        onMap = near;
        return true;
    }
}
