using System.Numerics;
using Strongbox.Engine.Navigation;

namespace Strongbox.ShooterKit.Npc;

// Walking by the level's walkable map: a path round walls, up stairs and past drops, asked for
// again when the goal moves. Without a map the NPC walks straight, as on open ground.
public sealed partial class NpcLogic
{
    /// <summary>Whose map it walks by; the level builds one for this profile.</summary>
    public WalkerProfile Walker = WalkerProfile.Standard;

    /// <summary>A goal that moved farther than this from the one the route was planned for gets a new route.</summary>
    public float RepathDistance = 1.5f;

    /// <summary>Seconds between new routes while the goal keeps moving.</summary>
    public float RepathSeconds = 0.75f;

    private const float CornerReach = 0.3f;
    private readonly List<Vector3> route = new(32);
    private int routeCorner;
    private Vector3 routeGoal;
    private bool hasRoute;
    private float repathTimer;

    /// <summary>True when the last walk asked for could not be made: nothing on the map leads there.</summary>
    public bool GoalUnreachable { get; private set; }

    /// <summary>The corners of the route being walked, for debugging and tests.</summary>
    public IReadOnlyList<Vector3> Route => route;

    /// <summary>
    /// Walks toward <paramref name="target"/> along the map; false once within stopping distance
    /// or when no walk leads there (then <see cref="GoalUnreachable"/> is set and the NPC stays put).
    /// </summary>
    private bool WalkTowards(Vector3 target, float speed, float dt)
    {
        var map = Host.Navigation.MapFor(Walker);
        if (map is null)
        {
            GoalUnreachable = false;
            return MoveTowards(target, speed, dt);
        }
        var position = Transform.Position;
        if (FlatDistance(position, target) <= StoppingDistance)
        {
            GoalUnreachable = false;
            return false;
        }
        repathTimer -= dt;
        var drift = Vector3.DistanceSquared(target, routeGoal);
        var moved = drift > RepathDistance * RepathDistance;
        // An unreachable goal is asked about again only on the timer, so it cannot eat every frame's budget.
        var stale = GoalUnreachable
            ? moved || repathTimer <= 0f
            : !hasRoute || moved || (repathTimer <= 0f && drift > 0.01f);
        if (stale && Host.Navigation.TryFindPath(Walker, position, target, route, out var found))
        {
            routeGoal = target;
            repathTimer = RepathSeconds;
            routeCorner = 1;
            hasRoute = found;
            GoalUnreachable = !found;
        }
        if (GoalUnreachable) return false;
        // The budget is spent this frame and there is no route yet: wait for the next frame.
        if (!hasRoute) return true;
        // A goal off the map (beside a wall, at a drop's edge) is walked to only as far as the map goes.
        return FollowRoute(map.IsWalkable(target) ? target : route[^1], speed, dt);
    }

    private bool FollowRoute(Vector3 target, float speed, float dt)
    {
        var position = Transform.Position;
        while (routeCorner < route.Count - 1 && FlatDistance(position, route[routeCorner]) <= CornerReach) routeCorner++;
        if (routeCorner >= route.Count - 1)
        {
            // Past the last corner the goal itself is in a straight walk.
            var moved = MoveTowards(target, speed, dt);
            if (!moved) hasRoute = false;
            return moved;
        }
        var corner = route[routeCorner];
        var flat = new Vector3(corner.X - position.X, 0f, corner.Z - position.Z);
        var remaining = flat.Length();
        if (remaining < 1e-4f) return true;
        var direction = flat / remaining;
        FaceAlong(direction, TurnSpeed * dt);
        var step = MathF.Min(speed * dt, remaining);
        Displace(direction * step);
        CurrentSpeed = step / dt;
        return true;
    }

    /// <summary>Forgets the route, so the next walk plans afresh.</summary>
    private void DropRoute()
    {
        hasRoute = false;
        GoalUnreachable = false;
        route.Clear();
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
