using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Minimap;

/// <summary>
/// A heading-up radar around <see cref="Center"/> (the player): each frame it lists the shown
/// markers within <see cref="Range"/> (and the pinned ones beyond it, on the rim), for a HUD to draw.
/// </summary>
public sealed class Minimap : Component
{
    private readonly List<MinimapBlip> blips = new();

    public Transform? Center;

    public float Range = 40f;

    public IReadOnlyList<MinimapBlip> Blips => blips;

    private Vector3 origin;
    private float sin;
    private float cos = 1f;

    /// <summary>The centre's heading at the last refresh, radians clockwise from world +Z seen from above.</summary>
    public float Heading { get; private set; }

    /// <summary>
    /// A world point as the radar shows it after the last refresh, in units of the range: +Y
    /// straight ahead, +X to the right. Points beyond the range come out longer than 1.
    /// </summary>
    public Vector2 ToRadar(Vector3 world)
    {
        var d = world - origin;
        return Rotate(new Vector2(d.X, d.Z)) / MathF.Max(Range, 0.001f);
    }

    /// <summary>The world point at height <paramref name="y"/> that the radar shows at <paramref name="onRadar"/> (units of the range).</summary>
    public Vector3 FromRadar(Vector2 onRadar, float y)
    {
        var local = onRadar * Range;
        // The inverse of the heading turn: rotate back by the same angle the other way.
        var flat = new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
        return new Vector3(origin.X + flat.X, y, origin.Z + flat.Y);
    }

    /// <summary>A world direction on the flat (x, z) as the radar shows it, unit length kept.</summary>
    public Vector2 DirectionOnRadar(Vector2 flat) => Rotate(flat);

    private Vector2 Rotate(Vector2 flat) => new(flat.X * cos + flat.Y * sin, -flat.X * sin + flat.Y * cos);

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        blips.Clear();
        var center = Center ?? Transform;
        if (!center.GameObject.Exists() || Range <= 0f) return;
        origin = center.Position;
        var forward = center.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z);
        Heading = heading;
        (sin, cos) = MathF.SinCos(-heading);
        foreach (var marker in MinimapRegistry.For(Host).Markers)
        {
            if (!marker.Shown || marker.Transform == center) continue;
            var d = marker.Transform.Position - origin;
            var flat = new Vector2(d.X, d.Z);
            var distance = flat.Length();
            if (distance > Range && !marker.Pinned) continue;
            // Rotate the world offset so the centre's heading points up the radar.
            var local = Rotate(flat) / Range;
            if (distance > Range) local /= distance / Range;
            blips.Add(new MinimapBlip(marker, local, distance));
        }
    }
}
