using System.Numerics;
using Strongbox.Engine.Physics;

namespace Strongbox.Engine.Navigation;

/// <summary>Where a vertical line enters and leaves a placed shape, with the surface normal at the top.</summary>
internal static class VerticalCut
{
    public static bool Through(in WorldShape shape, float x, float z, float above, float below, out float top, out float bottom, out Vector3 normal)
    {
        if (shape.Kind == ShapeKind.Box) return Box(shape, x, z, out top, out bottom, out normal);
        top = bottom = 0f;
        var length = above - below;
        if (!RayTests.Cast(shape, new Vector3(x, above, z), -Vector3.UnitY, length, out var down, out normal)) return false;
        top = above - down;
        bottom = RayTests.Cast(shape, new Vector3(x, below, z), Vector3.UnitY, length, out var up, out _) ? below + up : top;
        return true;
    }

    /// <summary>One slab test gives both ends: the line in the box's own frame against its three pairs of faces.</summary>
    private static bool Box(in WorldShape s, float x, float z, out float top, out float bottom, out Vector3 normal)
    {
        top = bottom = 0f;
        normal = Vector3.UnitY;
        var inverse = Quaternion.Conjugate(s.Rotation);
        var lo = Vector3.Transform(new Vector3(x, s.Center.Y, z) - s.Center, inverse);
        var ld = Vector3.Transform(Vector3.UnitY, inverse);
        var h = s.Half;
        float tMin = float.MinValue, tMax = float.MaxValue;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(ld[i]) < 1e-9f)
            {
                if (lo[i] < -h[i] || lo[i] > h[i]) return false;
                continue;
            }
            var inv = 1f / ld[i];
            var t1 = (-h[i] - lo[i]) * inv;
            var t2 = (h[i] - lo[i]) * inv;
            // t runs upward, so the top is the far end of the slab and its face normal points along the line.
            var s2 = 1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s2 = -1f;
            }
            tMin = MathF.Max(tMin, t1);
            if (t2 < tMax)
            {
                tMax = t2;
                axis = i;
                sign = s2;
            }
            if (tMin > tMax) return false;
        }
        if (axis < 0) return false;
        top = s.Center.Y + tMax;
        bottom = s.Center.Y + tMin;
        var local = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
        normal = Vector3.Transform(local, s.Rotation);
        return true;
    }
}
