/*
 * Finds where a ray first enters a capsule or an oriented box, giving the distance along the ray
 * and the outward normal there. Cast picks the test by shape kind, and the capsule test turns to
 * the sphere test for its round ends. The methods keep no state and need a unit-length direction,
 * because the quadratics leave out its squared length.
 */
using System.Numerics;

namespace Strongbox.Engine.Physics;

/// <summary>Ray against one placed shape. A ray that starts inside a shape does not hit it.</summary>
internal static class RayTests
{
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal) =>
        s.Kind == ShapeKind.Box
            ? Box(s, origin, dir, maxDistance, out t, out normal)
            : Capsule(s.A, s.B, s.Radius, origin, dir, maxDistance, out t, out normal);

    private static bool Sphere(Vector3 c, float r, Vector3 o, Vector3 d, float max, out float t)
    {
        t = 0f;
        // Solves t² + 2bt + k = 0 for the smaller root. With r = 1 at the origin and a ray from z
        // = -5 along +Z, b = -5, k = 24, disc = 1 and t = 4.
        var m = o - c;
        var b = Vector3.Dot(m, d);
        var k = m.LengthSquared() - r * r;
        if (k > 0f && b > 0f) return false;
        var disc = b * b - k;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f && t <= max;
    }

    private static bool Capsule(Vector3 a, Vector3 b, float r, Vector3 o, Vector3 d, float max, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.Zero;
        if ((o - SegmentMath.ClosestPoint(a, b, o)).LengthSquared() <= r * r) return false;
        var best = float.MaxValue;
        var ab = b - a;
        var dd = ab.LengthSquared();
        if (dd > 1e-12f)
        {
            var m = o - a;
            var md = Vector3.Dot(m, ab);
            var nd = Vector3.Dot(d, ab);
            // The side-wall quadratic is scaled by dd. qa nears zero when the ray runs along the
            // axis, and then just the ends can be hit.
            var qa = dd - nd * nd;
            if (qa > 1e-9f)
            {
                var qb = dd * Vector3.Dot(m, d) - nd * md;
                var qc = dd * (m.LengthSquared() - r * r) - md * md;
                var disc = qb * qb - qa * qc;
                // A ray that misses the endless cylinder misses both ends too, as they lie within
                // it.
                if (disc < 0f) return false;
                var tc = (-qb - MathF.Sqrt(disc)) / qa;
                // Position along the axis, also scaled by dd, so 0..dd spans the straight part.
                var along = md + tc * nd;
                if (tc >= 0f && tc <= max && along >= 0f && along <= dd) best = tc;
            }
        }
        if (best == float.MaxValue)
        {
            if (Sphere(a, r, o, d, max, out var ta)) best = ta;
            if (dd > 1e-12f && Sphere(b, r, o, d, max, out var tb) && tb < best) best = tb;
        }
        if (best == float.MaxValue) return false;
        t = best;
        var p = o + d * t;
        var n = p - SegmentMath.ClosestPoint(a, b, p);
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -d;
        return true;
    }

    private static bool Box(in WorldShape s, Vector3 o, Vector3 d, float max, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.Zero;
        var inverse = Quaternion.Conjugate(s.Rotation);
        var lo = Vector3.Transform(o - s.Center, inverse);
        var ld = Vector3.Transform(d, inverse);
        var h = s.Half;
        float tMin = float.MinValue, tMax = float.MaxValue;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(ld[i]) < 1e-12f)
            {
                if (lo[i] < -h[i] || lo[i] > h[i]) return false;
                continue;
            }
            var inv = 1f / ld[i];
            var t1 = (-h[i] - lo[i]) * inv;
            var t2 = (h[i] - lo[i]) * inv;
            // t1 starts as the crossing of the -h face, whose outward sign is -1. A ray heading
            // down the axis meets +h first, so times and sign swap.
            var s1 = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s1 = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = s1;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        // A negative entry means the ray starts inside the box or past it.
        if (axis < 0 || tMin < 0f || tMin > max) return false;
        t = tMin;
        var local = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
        normal = Vector3.Transform(local, s.Rotation);
        return true;
    }
}
