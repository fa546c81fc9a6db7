using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Physics;

/// <summary>
/// Moves its object (and the colliders below it) under gravity, forces and contacts.
/// Rotation is left alone: bodies slide and rest but do not tumble.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;

    internal bool Registered;
    internal int Order;
    // Sized when the body is made: its colliders are gathered again whenever the bodies change.
    internal readonly List<Collider> Colliders = new(4);
    internal Vector3 PendingAcceleration;
    internal Vector3? PendingPosition;

    public float Mass
    {
        get => mass;
        set => mass = value > 1e-6f && float.IsFinite(value) ? value : 1e-6f;
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    /// <summary>Kinematic bodies move only where told (<see cref="MovePosition"/>) and push dynamic ones aside.</summary>
    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; set; }

    public Vector3 Position => Transform.Position;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !float.IsFinite(force.X + force.Y + force.Z)) return;
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next physics step.</summary>
    public void MovePosition(Vector3 position) => PendingPosition = position;

    protected internal override void OnEnable() => Host.Physics.Register(this);

    protected internal override void OnDisable() => Host.Physics.Unregister(this);

    protected internal override void OnDestroy() => Host.Physics.Unregister(this);
}
