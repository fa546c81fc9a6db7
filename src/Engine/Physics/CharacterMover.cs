using System.Numerics;

namespace Strongbox.Engine.Physics;

/// <summary>
/// A Y-axis capsule moved by wanted displacements: it slides along solid colliders, climbs
/// steps up to <see cref="StepOffset"/>, refuses slopes steeper than <see cref="SlopeLimit"/>
/// and reports what it touched. It moves its transform at once and is itself a collider, so
/// rays hit it and it enters triggers.
/// </summary>
public sealed class CharacterMover : Collider
{
    private const int Iterations = 4;
    private float radius = 0.4f;
    private float height = 1.8f;

    public CharacterMover() => Center = new Vector3(0f, 0.9f, 0f);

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

    /// <summary>Tallest ledge walked onto without jumping.</summary>
    public float StepOffset { get; set; } = 0.35f;

    /// <summary>Steepest walkable ground, in degrees from flat.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Solid colliders this says yes to are walked through, as a walkable map's passable ones are.</summary>
    public Func<Collider, bool>? WalksThrough { get; set; }

    /// <summary>How close ground must be to count as standing on it.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>True when the last move ended standing on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Distance actually moved by the last move, per second of the current clock.</summary>
    public Vector3 Velocity { get; private set; }

    internal override WorldShape BuildShape() => CapsuleCollider.BuildCapsule(Transform, Center, radius, height);

    /// <summary>Moves by <paramref name="motion"/> as far as the world allows.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!Registered || !float.IsFinite(motion.X + motion.Y + motion.Z)) return CollisionFlags.None;
        var world = Host.Physics;
        world.SyncMoving();
        Refresh();
        var start = Transform.Position;
        var origin = Shape;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var flags = CollisionFlags.None;
        var offset = Vector3.Zero;
        var stepped = false;

        if (StepOffset > 0f && IsGrounded && motion.Y <= 1e-6f && horizontal.LengthSquared() > 1e-12f)
        {
            // Up by the step height, across, then back down: a ledge lower than the step is climbed.
            var ignored = CollisionFlags.None;
            var trial = Vector3.Zero;
            Slide(world, origin, ref trial, new Vector3(0f, StepOffset, 0f), MovePhase.Rise, ref ignored);
            var risen = trial.Y;
            var trialFlags = CollisionFlags.None;
            Slide(world, origin, ref trial, horizontal, MovePhase.Side, ref trialFlags);
            Slide(world, origin, ref trial, new Vector3(0f, motion.Y - risen, 0f), MovePhase.Down, ref trialFlags);
            if ((trialFlags & CollisionFlags.Below) != 0 || trial.Y <= 1e-4f)
            {
                offset = trial;
                flags = trialFlags;
                stepped = true;
            }
        }
        if (!stepped)
        {
            Slide(world, origin, ref offset, horizontal, MovePhase.Side, ref flags);
            var vertical = new Vector3(0f, motion.Y, 0f);
            Slide(world, origin, ref offset, vertical, motion.Y > 0f ? MovePhase.Up : MovePhase.Down, ref flags);
        }
        if ((flags & CollisionFlags.Below) == 0 && motion.Y <= 0f && TouchesGround(world, origin, offset))
            flags |= CollisionFlags.Below;

        Transform.Position = start + offset;
        world.Sync(this);
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? offset / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    private void Slide(PhysicsWorld world, in WorldShape origin, ref Vector3 offset, Vector3 delta, MovePhase phase, ref CollisionFlags flags)
    {
        var length = delta.Length();
        if (length < 1e-7f) return;
        // Short sub-steps keep a fast move from passing through thin walls.
        var maxStep = MathF.Max(0.05f, origin.Radius * 0.5f);
        var count = (int)MathF.Min(256f, MathF.Ceiling(length / maxStep));
        var step = delta / count;
        for (var i = 0; i < count; i++)
        {
            offset += step;
            Depenetrate(world, origin, ref offset, phase, ref flags);
        }
    }

    private void Depenetrate(PhysicsWorld world, in WorldShape origin, ref Vector3 offset, MovePhase phase, ref CollisionFlags flags)
    {
        for (var k = 0; k < Iterations; k++)
        {
            var shape = origin.Moved(offset);
            var list = world.GatherSolid(shape.ComputeBounds(), this);
            var pushed = false;
            for (var i = 0; i < list.Count; i++)
            {
                if (!Narrowphase.Penetrate(shape, list[i].Shape, out var p) || p.Depth <= 1e-5f) continue;
                var push = PushFor(p, list[i].Shape, origin, phase, ref flags);
                if (push == Vector3.Zero) continue;
                offset += push;
                shape = origin.Moved(offset);
                pushed = true;
            }
            if (!pushed) return;
        }
    }

    private Vector3 PushFor(in Penetration p, in WorldShape other, in WorldShape origin, MovePhase phase, ref CollisionFlags flags)
    {
        var n = p.Normal;
        var walkable = n.Y >= WalkableCos || (phase == MovePhase.Down && IsLedgeEdge(p, other, origin));
        switch (phase)
        {
            case MovePhase.Side:
            {
                // Sideways legs never gain height: only the horizontal part of a contact pushes.
                var flat = new Vector3(n.X, 0f, n.Z);
                var reach = flat.Length();
                if (reach < 0.05f) return Vector3.Zero;
                flags |= CollisionFlags.Sides;
                return flat / reach * MathF.Min(p.Depth / reach, p.Depth * 4f);
            }
            case MovePhase.Down:
                if (walkable)
                {
                    flags |= CollisionFlags.Below;
                    return new Vector3(0f, p.Depth / n.Y, 0f);
                }
                if (n.Y > -0.05f) flags |= CollisionFlags.Sides;
                return n * p.Depth;
            default:
                if (n.Y < -0.3f)
                {
                    if (phase == MovePhase.Up) flags |= CollisionFlags.Above;
                    return new Vector3(0f, p.Depth / n.Y, 0f);
                }
                if (phase == MovePhase.Up && !walkable) flags |= CollisionFlags.Sides;
                return n * p.Depth;
        }
    }

    /// <summary>
    /// The rounded bottom meets a ledge's edge at a steep angle even when the ledge top is flat;
    /// look at the surface just past the edge, and accept it if it is walkable and low enough to step on.
    /// </summary>
    private bool IsLedgeEdge(in Penetration p, in WorldShape other, in WorldShape origin)
    {
        if (p.Normal.Y <= 0.05f) return false;
        var feet = MathF.Min(origin.A.Y, origin.B.Y) - origin.Radius;
        if (p.Point.Y > feet + StepOffset + 1e-3f) return false;
        var across = new Vector3(-p.Normal.X, 0f, -p.Normal.Z);
        var reach = across.Length();
        if (reach < 1e-4f) return false;
        var probe = p.Point + across / reach * 0.02f + new Vector3(0f, 0.05f, 0f);
        return RayTests.Cast(other, probe, -Vector3.UnitY, 0.1f, out _, out var surface) && surface.Y >= WalkableCos;
    }

    private bool TouchesGround(PhysicsWorld world, in WorldShape origin, Vector3 offset)
    {
        var probe = origin.Moved(offset - new Vector3(0f, MathF.Max(SkinWidth, 0.005f) * 2f, 0f));
        var list = world.GatherSolid(probe.ComputeBounds(), this);
        for (var i = 0; i < list.Count; i++)
            if (Narrowphase.Penetrate(probe, list[i].Shape, out var p) && p.Normal.Y >= WalkableCos) return true;
        return false;
    }

    private float WalkableCos => MathF.Max(0.01f, MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathF.PI / 180f));
}
