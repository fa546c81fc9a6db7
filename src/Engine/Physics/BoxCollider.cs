using System.Numerics;

namespace Strongbox.Engine.Physics;

/// <summary>A box of <see cref="Size"/> in local space; rotation and lossy scale apply (an oriented box).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; MarkShapeChanged(); }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var half = Vector3.Abs(size * t.LossyScale) * 0.5f;
        return WorldShape.Box(t.TransformPoint(Center), t.Rotation, half);
    }
}
