using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.UI;

namespace Strongbox.ShooterKit.Hud;

/// <summary>
/// A top-down outline of the level on the radar: the footprints of the solid, standing boxes
/// (walls, cars, crates tall enough to block a walk) turned with the radar and cut at its rim.
/// The footprints are gathered again every so often, since levels switch their pieces on and off.
/// </summary>
public sealed class RadarWalls : Component
{
    /// <summary>Boxes lower than this (kerbs, floors) and wider than <see cref="MaxFootprint"/> (the ground) are left out.</summary>
    public const float MinHeight = 1.2f;
    public const float MaxFootprint = 120f;

    private readonly List<Vector3> corners = new();
    private readonly List<BoxCollider> boxes = new();
    private float sinceGathered = float.MaxValue;

    public Minimap.Minimap? Minimap;

    public LineSet? Lines;

    /// <summary>Where the rim lies in the face's rectangle, as a share of its half width.</summary>
    public float RimShare = 0.93f;

    public float GatherSeconds = 1.5f;

    protected override void LateUpdate()
    {
        if (Minimap is null || Lines is null) return;
        sinceGathered += Time.UnscaledDeltaTime;
        if (sinceGathered >= GatherSeconds) Gather();
        Draw(Minimap, Lines);
    }

    /// <summary>Collects the footprint corners, four per box, of every standing static box now in the level.</summary>
    public void Gather()
    {
        sinceGathered = 0f;
        corners.Clear();
        Host.FindAll(boxes);
        foreach (var box in boxes)
        {
            if (box.IsTrigger || !box.IsActiveAndEnabled || box.AttachedRigidbody is not null) continue;
            var t = box.Transform;
            var half = Vector3.Abs(box.Size * t.LossyScale) * 0.5f;
            if (half.Y * 2f < MinHeight || half.X * 2f > MaxFootprint || half.Z * 2f > MaxFootprint) continue;
            var centre = t.TransformPoint(box.Center);
            var right = Vector3.Transform(Vector3.UnitX, t.Rotation) * half.X;
            var forward = Vector3.Transform(Vector3.UnitZ, t.Rotation) * half.Z;
            corners.Add(centre - right - forward);
            corners.Add(centre + right - forward);
            corners.Add(centre + right + forward);
            corners.Add(centre - right + forward);
        }
    }

    private void Draw(Minimap.Minimap minimap, LineSet lines)
    {
        var points = lines.Points;
        if (points.Length < 2) return;
        var used = 0;
        for (var i = 0; i + 3 < corners.Count && used + 1 < points.Length; i += 4)
            for (var edge = 0; edge < 4 && used + 1 < points.Length; edge++)
            {
                var a = minimap.ToRadar(corners[i + edge]);
                var b = minimap.ToRadar(corners[i + (edge + 1) % 4]);
                if (!ClipToCircle(ref a, ref b)) continue;
                points[used++] = OnFace(a);
                points[used++] = OnFace(b);
            }
        lines.Count = used;
    }

    // Radar units (+y ahead) to the face's 0..1 rectangle (y down).
    private Vector2 OnFace(Vector2 p) => new(0.5f + p.X * 0.5f * RimShare, 0.5f - p.Y * 0.5f * RimShare);

    /// <summary>Cuts the segment to the unit circle; false when none of it lies inside.</summary>
    public static bool ClipToCircle(ref Vector2 a, ref Vector2 b)
    {
        var inA = a.LengthSquared() <= 1f;
        var inB = b.LengthSquared() <= 1f;
        if (inA && inB) return true;
        var d = b - a;
        var qa = Vector2.Dot(d, d);
        if (qa < 1e-8f) return false;
        var qb = 2f * Vector2.Dot(a, d);
        var qc = Vector2.Dot(a, a) - 1f;
        var disc = qb * qb - 4f * qa * qc;
        if (disc < 0f) return false;
        var root = MathF.Sqrt(disc);
        var t0 = MathF.Max(0f, (-qb - root) / (2f * qa));
        var t1 = MathF.Min(1f, (-qb + root) / (2f * qa));
        if (t0 >= t1) return false;
        var start = a + d * t0;
        b = a + d * t1;
        a = start;
        return true;
    }
}
