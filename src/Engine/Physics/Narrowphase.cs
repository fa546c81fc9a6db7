/*
 * Tests two placed shapes for overlap and works out how to part them. Penetrate picks a routine by
 * shape kind: two capsules compare their core segments, a capsule and a box are solved in the
 * box's local frame, and two boxes go through separating axes. CapsuleBox only takes the capsule
 * first, so the reverse order is solved swapped and its result turned round. All of it is
 * stateless and works on the shapes as given, so callers must refresh cached shapes beforehand.
 */
using System.Numerics;

namespace Strongbox.Engine.Physics;

/// <summary>Exact overlap tests between placed shapes; boxes are oriented (separating axes).</summary>
internal static class Narrowphase
{
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Penetrate(a, b, out _);

    /// <summary>True when a and b overlap; the result's normal points from b towards a.</summary>
    public static bool Penetrate(in WorldShape a, in WorldShape b, out Penetration result)
    {
        if (a.Kind == ShapeKind.Capsule)
            return b.Kind == ShapeKind.Capsule
                ? CapsuleCapsule(a, b, out result)
                : CapsuleBox(a.A, a.B, a.Radius, b, out result);
        if (b.Kind == ShapeKind.Capsule)
        {
            // The swapped call yields a point on box a and a normal out of it, while callers
            // expect a point on b. Stepping back by the depth reaches the capsule's deepest point,
            // and must happen before the normal flips. With a box face at 1, a core at 1.3 and
            // radius 0.5, the depth is 0.2 and the point moves from 1 to 0.8.
            if (!CapsuleBox(b.A, b.B, b.Radius, a, out result)) return false;
            result.Point -= result.Normal * result.Depth;
            result.Normal = -result.Normal;
            return true;
        }
        return BoxBox(a, b, out result);
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Penetration result)
    {
        SegmentMath.ClosestPoints(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var delta = pa - pb;
        var r = a.Radius + b.Radius;
        var d2 = delta.LengthSquared();
        result = default;
        // Comparing squares leaves the square root to real overlaps; capsules that just touch do
        // not count.
        if (d2 >= r * r) return false;
        var d = MathF.Sqrt(d2);
        // Cores that cross have no direction between them, so up is used instead of dividing by
        // almost zero.
        result.Normal = d > 1e-6f ? delta / d : Vector3.UnitY;
        result.Depth = r - d;
        result.Point = pb + result.Normal * b.Radius;
        return true;
    }

    /// <summary>Capsule a..b (radius r) against an oriented box; normal points out of the box.</summary>
    public static bool CapsuleBox(Vector3 a, Vector3 b, float r, in WorldShape box, out Penetration result)
    {
        result = default;
        // The conjugate undoes a unit rotation, so in this frame the box is axis-aligned, centred
        // on the origin and spans -h to h.
        var inverse = Quaternion.Conjugate(box.Rotation);
        var la = Vector3.Transform(a - box.Center, inverse);
        var lb = Vector3.Transform(b - box.Center, inverse);
        var h = box.Half;
        Vector3 normal, point;
        float depth;
        if (SegmentMath.SegmentTouchesBox(la, lb, h))
        {
            // The core is inside: push out through the face that needs the least travel.
            depth = float.MaxValue;
            normal = Vector3.UnitY;
            for (var i = 0; i < 3; i++)
            {
                var lo = MathF.Min(la[i], lb[i]);
                var hi = MathF.Max(la[i], lb[i]);
                // The whole capsule must clear the face, so the end farthest from it counts, plus
                // the radius. With h 1, a segment from 0.5 to 2 and radius 0.25, leaving upwards
                // costs 0.75 and downwards 3.25, so up wins.
                var up = h[i] - lo + r;
                var down = hi + h[i] + r;
                if (up < depth) { depth = up; normal = Axis(i, 1f); }
                if (down < depth) { depth = down; normal = Axis(i, -1f); }
            }
            var core = la + (lb - la) * SegmentMath.ClosestParameter(la, lb, Vector3.Zero);
            point = Vector3.Clamp(core, -h, h);
        }
        else
        {
            var t = SegmentMath.ClosestParameterToBox(la, lb, h);
            var p = la + (lb - la) * t;
            var q = Vector3.Clamp(p, -h, h);
            var delta = p - q;
            var d2 = delta.LengthSquared();
            if (d2 >= r * r) return false;
            var d = MathF.Sqrt(d2);
            // The division needs a core that lies off the box, which is why the touching case is
            // split off above.
            normal = delta / d;
            depth = r - d;
            point = q;
        }
        result.Normal = Vector3.Transform(normal, box.Rotation);
        result.Depth = depth;
        result.Point = Vector3.Transform(point, box.Rotation) + box.Center;
        return true;
    }

    private static Vector3 Axis(int i, float sign) => i switch
    {
        0 => new Vector3(sign, 0, 0),
        1 => new Vector3(0, sign, 0),
        _ => new Vector3(0, 0, sign),
    };

    private static bool BoxBox(in WorldShape a, in WorldShape b, out Penetration result)
    {
        result = default;
        var ma = Matrix4x4.CreateFromQuaternion(a.Rotation);
        var mb = Matrix4x4.CreateFromQuaternion(b.Rotation);
        // System.Numerics uses row vectors, so each matrix row is one of the box's local axes in
        // world space.
        Span<Vector3> axesA = [new(ma.M11, ma.M12, ma.M13), new(ma.M21, ma.M22, ma.M23), new(ma.M31, ma.M32, ma.M33)];
        Span<Vector3> axesB = [new(mb.M11, mb.M12, mb.M13), new(mb.M21, mb.M22, mb.M23), new(mb.M31, mb.M32, mb.M33)];
        var between = b.Center - a.Center;
        var best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        // Two boxes are apart if any of 15 axes separates them: three face normals from each, then
        // the nine cross products of their edges. The first gap found ends the test.
        for (var i = 0; i < 3; i++)
        {
            if (!TestAxis(axesA[i], a, b, axesA, axesB, between, 1f, ref best, ref bestAxis)) return false;
            if (!TestAxis(axesB[i], a, b, axesA, axesB, between, 1f, ref best, ref bestAxis)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                var len = axis.Length();
                // Nearly parallel edges give a cross product too short to normalise, and the face
                // axes already cover that direction.
                if (len < 1e-4f) continue;
                // Edge axes win only when clearly shallower, so resting boxes keep a face normal.
                if (!TestAxis(axis / len, a, b, axesA, axesB, between, 1.05f, ref best, ref bestAxis)) return false;
            }
        // The vector between runs from a to b, so an axis that agrees with it is reversed to push
        // a away from b.
        result.Normal = Vector3.Dot(between, bestAxis) > 0f ? -bestAxis : bestAxis;
        result.Depth = best;
        // The contact point is the point of b nearest to a's centre, or that centre itself when it
        // lies inside b.
        var local = Vector3.Transform(a.Center - b.Center, Quaternion.Conjugate(b.Rotation));
        result.Point = Vector3.Transform(Vector3.Clamp(local, -b.Half, b.Half), b.Rotation) + b.Center;
        return true;
    }

    /// <summary>
    /// Projects both boxes onto a unit axis and compares their reach with the distance between
    /// centres: reaches of 1 and 1 with centres 1.5 apart overlap by 0.5. The axis must have unit
    /// length for the overlap to be a distance.
    /// </summary>
    private static bool TestAxis(Vector3 axis, in WorldShape a, in WorldShape b, Span<Vector3> axesA, Span<Vector3> axesB,
        Vector3 between, float bias, ref float best, ref Vector3 bestAxis)
    {
        var ra = a.Half.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + a.Half.Y * MathF.Abs(Vector3.Dot(axesA[1], axis)) + a.Half.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
        var rb = b.Half.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + b.Half.Y * MathF.Abs(Vector3.Dot(axesB[1], axis)) + b.Half.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
        var overlap = ra + rb - MathF.Abs(Vector3.Dot(between, axis));
        if (overlap <= 0f) return false;
        // The bias only handicaps the comparison; the true overlap is stored. Against a best of
        // 0.2 and a bias of 1.05, an overlap of 0.195 loses (0.20475) and 0.19 wins (0.1995).
        if (overlap * bias < best)
        {
            best = overlap;
            bestAxis = axis;
        }
        return true;
    }
}
