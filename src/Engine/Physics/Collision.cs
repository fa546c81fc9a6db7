using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Physics;

/// <summary>
/// What a collision-enter callback is told about the contact: the other side, where, and how
/// hard. The physics world hands the same objects out again at its next contacts, so a script
/// that needs these values after its callback copies them.
/// </summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other side's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Vector3 ContactPoint { get; internal set; }

    /// <summary>Points from the other side towards the receiver.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Receiver's velocity minus the other side's, at the moment of contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
