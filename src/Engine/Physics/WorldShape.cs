using System.Numerics;

namespace Strongbox.Engine.Physics;

/// <summary>A collider's shape placed in the world: a swept sphere (A..B, Radius) or an oriented box.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 A, B;
    public float Radius;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 Half;

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new()
    {
        Kind = ShapeKind.Capsule, A = a, B = b, Radius = radius, Center = (a + b) * 0.5f, Rotation = Quaternion.Identity,
    };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) => new()
    {
        Kind = ShapeKind.Box, Center = center, Rotation = rotation, Half = half, A = center, B = center,
    };

    public readonly WorldShape Moved(Vector3 delta)
    {
        var s = this;
        s.A += delta;
        s.B += delta;
        s.Center += delta;
        return s;
    }

    public readonly Aabb ComputeBounds()
    {
        if (Kind == ShapeKind.Capsule)
        {
            var r = new Vector3(Radius);
            return new Aabb(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
        }
        // The box's extent on each world axis is the sum of its rotated half axes' reach.
        var m = Matrix4x4.CreateFromQuaternion(Rotation);
        var e = new Vector3(
            MathF.Abs(m.M11) * Half.X + MathF.Abs(m.M21) * Half.Y + MathF.Abs(m.M31) * Half.Z,
            MathF.Abs(m.M12) * Half.X + MathF.Abs(m.M22) * Half.Y + MathF.Abs(m.M32) * Half.Z,
            MathF.Abs(m.M13) * Half.X + MathF.Abs(m.M23) * Half.Y + MathF.Abs(m.M33) * Half.Z);
        return Aabb.FromCenter(Center, e);
    }
}
