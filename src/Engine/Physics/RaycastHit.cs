/*
 * Holds one ray hit as a plain value; object, transform and body are read through Collider at each
 * access, so they throw on a default hit.
 */
using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    public readonly GameObject GameObject => Collider.GameObject;

    public readonly Transform Transform => Collider.Transform;

    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public override readonly string ToString() => $"hit {Collider} at {Point} ({Distance:0.###} m)";
}
