/*
 * Measures segments against points, other segments and boxes centred on the origin, with
 * parameters running from 0 at a segment's first end to 1 at its second. ClosestPoint builds on
 * ClosestParameter, and ClosestParameterToBox scores its candidates with DistanceSquaredToBox. The
 * methods keep no state. Near-zero lengths and direction components are branched off before any
 * division by them.
 */
using System.Numerics;

namespace Strongbox.Engine.Physics;

/// <summary>Closest points on segments, the core of every capsule test.</summary>
internal static class SegmentMath
{
    public static float ClosestParameter(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return 0f;
        return Math.Clamp(Vector3.Dot(point - a, ab) / len2, 0f, 1f);
    }

    public static Vector3 ClosestPoint(Vector3 a, Vector3 b, Vector3 point) =>
        a + (b - a) * ClosestParameter(a, b, point);

    /// <summary>Closest points between segments p1..q1 and p2..q2.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments have no single nearest pair, so s = 0 is taken and t follows
                // from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t leaves 0..1 it is pinned to that end and s is solved again for the fixed
                // point, as the old s belonged to another t. For (0,0,0)..(4,0,0) and
                // (1,1,0)..(1,3,0), s = 0.25 gives t = -0.5; t becomes 0, s stays 0.25, and the
                // points are (1,0,0) and (1,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Parameter of the point on a..b nearest the box [-h, h] (all in the box's frame). The squared
    /// distance is a convex piecewise quadratic in t; each piece between face crossings is solved exactly.
    /// </summary>
    public static float ClosestParameterToBox(Vector3 a, Vector3 b, Vector3 h)
    {
        var d = b - a;
        // Eight slots hold both ends and at most two face crossings on each of three axes.
        Span<float> cuts = stackalloc float[8];
        var n = 0;
        cuts[n++] = 0f;
        for (var i = 0; i < 3; i++)
        {
            var di = d[i];
            if (MathF.Abs(di) < 1e-12f) continue;
            var t1 = (-h[i] - a[i]) / di;
            var t2 = (h[i] - a[i]) / di;
            if (t1 > 0f && t1 < 1f) cuts[n++] = t1;
            if (t2 > 0f && t2 < 1f) cuts[n++] = t2;
        }
        cuts[n++] = 1f;
        cuts = cuts[..n];
        cuts.Sort();
        var bestT = 0f;
        var best = float.MaxValue;
        for (var k = 0; k + 1 < cuts.Length; k++)
        {
            var t0 = cuts[k];
            var t1 = cuts[k + 1];
            // No face is crossed inside a piece, so its midpoint tells for the whole piece which
            // axes lie outside the box and beyond which face.
            var mid = (t0 + t1) * 0.5f;
            float num = 0f, den = 0f;
            for (var i = 0; i < 3; i++)
            {
                var p = a[i] + d[i] * mid;
                if (p >= -h[i] && p <= h[i]) continue;
                var bound = p < -h[i] ? -h[i] : h[i];
                num += d[i] * (a[i] - bound);
                den += d[i] * d[i];
            }
            // Clamping keeps the minimum within the piece its formula holds for; a zero den means
            // the distance is constant there. For (-3,2,0)..(3,2,0) and h = 1 the first piece ends
            // at 1/3, with num = -12 and den = 36, so t = 1/3.
            var t = den > 1e-12f ? Math.Clamp(-num / den, t0, t1) : t0;
            var f = DistanceSquaredToBox(a + d * t, h);
            if (f < best)
            {
                best = f;
                bestT = t;
            }
        }
        return bestT;
    }

    public static float DistanceSquaredToBox(Vector3 p, Vector3 h) =>
        (p - Vector3.Clamp(p, -h, h)).LengthSquared();

    /// <summary>Whether segment a..b touches the box [-h, h].</summary>
    public static bool SegmentTouchesBox(Vector3 a, Vector3 b, Vector3 h)
    {
        var d = b - a;
        // Starting from 0..1 limits the slab test to the segment itself: one wholly inside the box
        // counts as touching, and so does one that only grazes a face.
        float tMin = 0f, tMax = 1f;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (a[i] < -h[i] || a[i] > h[i]) return false;
                continue;
            }
            var inv = 1f / d[i];
            var t1 = (-h[i] - a[i]) * inv;
            var t2 = (h[i] - a[i]) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        return true;
    }
}
