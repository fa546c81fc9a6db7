using System.Numerics;

namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// Follows a path of corners to a goal and notices when it is stuck: the same goal asked again
/// keeps the path, a moved goal or a stall asks for a fresh one.
/// </summary>
public sealed class BotLegs
{
    private const float CornerReach = 0.9f;
    // At the foot or head of a stair the way on is only as wide as the flight: a corner cut
    // there walks along the side of the steps instead of up them.
    private const float ClimbCornerReach = 0.35f;
    private const float ClimbRise = 0.5f;
    private const float RepathSeconds = 1.5f;
    private const float StallSeconds = 1.2f;
    private const float StallDistance = 0.6f;
    private const float ArriveHeight = 1.6f;

    private readonly List<Vector3> path = new(256);
    private int corner;
    private Vector3 goal;
    private bool hasGoal;
    private float sinceRepath;
    private float sinceProgress;
    private Vector3 progressFrom;

    /// <summary>How many stalls in a row without getting anywhere; the caller gives up on a goal after a few.</summary>
    public int Stalls { get; private set; }

    /// <summary>Whether the last path query found a way.</summary>
    public bool PathFound { get; private set; } = true;

    public IReadOnlyList<Vector3> Path => path;

    public void Stop()
    {
        hasGoal = false;
        path.Clear();
        sinceProgress = 0f;
        Stalls = 0;
        PathFound = true;
    }

    /// <summary>The flat direction to walk this frame toward <paramref name="to"/>, zero when there.</summary>
    public Vector3 Steer(Vector3 at, Vector3 to, float arriveWithin, float dt, IBotPathfinder paths)
    {
        sinceRepath += dt;
        if (!hasGoal || Vector3.DistanceSquared(goal, to) > 4f || sinceRepath > RepathSeconds)
        {
            var answer = paths.FindPath(at, to, path);
            if (answer != BotPathAnswer.NotYet)
            {
                goal = to;
                hasGoal = true;
                sinceRepath = 0f;
                PathFound = answer == BotPathAnswer.Found && path.Count > 0;
                corner = 0;
            }
            // The search waits for next frame's share: stand still with no path yet, else walk the old one meanwhile.
            else if (!hasGoal) return Vector3.Zero;
        }
        // No known way: stand rather than walk blind off a ledge; the caller picks another goal.
        if (!PathFound)
        {
            path.Clear();
            return Vector3.Zero;
        }
        if (FlatDistance(at, to) <= arriveWithin && MathF.Abs(at.Y - to.Y) < ArriveHeight)
        {
            sinceProgress = 0f;
            Stalls = 0;
            return Vector3.Zero;
        }
        while (corner < path.Count - 1 && FlatDistance(at, path[corner]) < ReachAt(corner)) corner++;
        var d = path[corner] - at;
        d.Y = 0f;
        var length = d.Length();
        if (length < 1e-4f) return Vector3.Zero;

        sinceProgress += dt;
        if (FlatDistance(progressFrom, at) > StallDistance)
        {
            progressFrom = at;
            sinceProgress = 0f;
            Stalls = 0;
        }
        else if (sinceProgress > StallSeconds)
        {
            sinceProgress = 0f;
            Stalls++;
            hasGoal = false;
        }
        return d / length;
    }

    private float ReachAt(int i) =>
        i + 1 < path.Count && MathF.Abs(path[i + 1].Y - path[i].Y) > ClimbRise ? ClimbCornerReach : CornerReach;

    /// <summary>True for a short while after a stall, when a jump or a side step may free the bot.</summary>
    public bool JustStalled => Stalls > 0 && sinceProgress < 0.5f;

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var d = a - b;
        d.Y = 0f;
        return d.Length();
    }
}
