using System.Numerics;
using Strongbox.Engine.Navigation;

namespace Strongbox.Game.Gameplay.Guide;

/// <summary>
/// The walk from the player to the target over the walkable map, asked again twice a second
/// (within the navigation's budget) or when the target moves, and the next corner along it.
/// </summary>
public sealed class GuideRoute
{
    public const float RepathSeconds = 0.5f;

    /// <summary>A corner this close (flat) counts as reached; the marker moves on to the next.</summary>
    public const float CornerReach = 1.2f;

    private readonly List<Vector3> path = new(64);
    private int corner;
    private float repathIn;
    private Vector3 goal;

    /// <summary>Where to head now: the next corner of the walk, or the target on its last leg or with no walk known.</summary>
    public Vector3 NextCorner { get; private set; }

    /// <summary>Metres left along the walk (straight, when no walk is known).</summary>
    public float Distance { get; private set; }

    /// <summary>A walk joins the player and the target.</summary>
    public bool Found => path.Count > 0;

    public void Reset()
    {
        path.Clear();
        corner = 0;
        repathIn = 0f;
    }

    public void Follow(NavigationSystem navigation, Vector3 from, Vector3 to, float dt)
    {
        repathIn -= dt;
        if (repathIn <= 0f || Flat(to - goal) > 1f) Ask(navigation, from, to);
        while (corner < path.Count - 1 && Flat(path[corner] - from) <= CornerReach) corner++;
        if (corner >= path.Count || corner == path.Count - 1)
        {
            NextCorner = to;
            Distance = Vector3.Distance(from, to);
            return;
        }
        NextCorner = path[corner];
        var length = Vector3.Distance(from, path[corner]);
        for (var i = corner; i < path.Count - 1; i++) length += Vector3.Distance(path[i], path[i + 1]);
        Distance = length + Vector3.Distance(path[^1], to);
    }

    private void Ask(NavigationSystem navigation, Vector3 from, Vector3 to)
    {
        // Budget spent this frame: the old walk stands and the question is asked again next frame.
        if (!navigation.TryFindPath(WalkerProfile.Standard, from, to, path, out var found)) return;
        repathIn = RepathSeconds;
        goal = to;
        if (!found) path.Clear();
        corner = path.Count > 1 ? 1 : 0;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
