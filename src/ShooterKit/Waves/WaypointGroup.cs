using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Waves;

/// <summary>An ordered patrol route. Without listed waypoints the object's children are the route, in order.</summary>
public sealed class WaypointGroup : Component
{
    public List<Transform> Waypoints = new();

    /// <summary>After the last waypoint: back to the first (true) or walk the route back (false).</summary>
    public bool Loop = true;

    public int Count => Waypoints.Count;

    protected override void Awake()
    {
        if (Waypoints.Count == 0)
            foreach (var child in Transform.Children) Waypoints.Add(child);
    }

    /// <summary>Clamps any index onto the route (0 for an empty one).</summary>
    public int Clamp(int index) => Count == 0 ? 0 : Math.Clamp(index, 0, Count - 1);

    public Vector3 PositionOf(int index) =>
        Count == 0 ? Transform.Position : Waypoints[Clamp(index)].Position;

    /// <summary>The waypoint after <paramref name="index"/>; <paramref name="direction"/> (+1/-1) flips at the ends of a back-and-forth route.</summary>
    public int Next(int index, ref int direction)
    {
        if (Count <= 1) return 0;
        if (direction == 0) direction = 1;
        if (Loop) return (Clamp(index) + 1) % Count;
        var next = Clamp(index) + direction;
        if (next < 0 || next >= Count)
        {
            direction = -direction;
            next = Clamp(index) + direction;
        }
        return next;
    }
}
