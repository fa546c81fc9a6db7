using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Physics;

/// <summary>A capsule along the object's Y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; MarkShapeChanged(); }
    }

    internal override WorldShape BuildShape() => BuildCapsule(Transform, Center, radius, height);

    /// <summary>Radius scales with the larger of X and Z, height with Y.</summary>
    internal static WorldShape BuildCapsule(Transform t, Vector3 center, float radius, float height)
    {
        var s = t.LossyScale;
        var r = MathF.Abs(radius) * MaxAbs(s.X, s.Z);
        var half = MathF.Max(0f, MathF.Abs(height * s.Y) * 0.5f - r);
        var c = t.TransformPoint(center);
        var up = t.Up * half;
        return WorldShape.Capsule(c - up, c + up, r);
    }
}
