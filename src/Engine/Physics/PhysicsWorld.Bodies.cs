/*
 * Moves rigid bodies through one fixed step and pushes dynamic ones out of the solid colliders
 * they overlap. Step calls StepBodies once poses are synced; each dynamic body is integrated, then
 * ResolveOnce finds overlaps and Separate corrects position and velocity for each. NoteContact
 * queues two events on a pair's first touch, which Dispatch sends later. ForgetOldContacts has to
 * run after the bodies, because it drops pairs not stamped with the current stepStamp.
 */
using System.Numerics;

namespace Strongbox.Engine.Physics;

// Integrating bodies and pushing dynamic ones out of what they hit.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A push out of one collider can land the body in another, so passes repeat until one touches
    /// nothing, four at most.
    /// </summary>
    private const int ResolveIterations = 4;
    private const float Friction = 0.6f;
    private readonly List<ContactPair> contactPairs = new();
    private readonly List<Collision> collisionPool = new();
    private int collisionsInUse;

    private void StepBodies(float dt)
    {
        // Kinematic bodies first, so dynamic ones resolve against where they now are.
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].IsKinematic) StepKinematic(bodies[i], dt);
        for (var i = 0; i < bodies.Count; i++)
            if (!bodies[i].IsKinematic) StepDynamic(bodies[i], dt);
    }

    /// <summary>
    /// Derives velocity from the distance covered, so dynamic bodies it meets react to its real
    /// motion: a target 0.1 m away with dt 0.02 gives 5 m/s. Without a target the velocity drops to
    /// zero.
    /// </summary>
    private void StepKinematic(Rigidbody body, float dt)
    {
        body.PendingAcceleration = Vector3.Zero;
        if (body.PendingPosition is not { } target)
        {
            body.Velocity = Vector3.Zero;
            return;
        }
        body.PendingPosition = null;
        body.Velocity = (target - body.Transform.Position) / dt;
        body.Transform.Position = target;
        SyncBody(body);
    }

    private void StepDynamic(Rigidbody body, float dt)
    {
        var v = body.Velocity;
        if (body.UseGravity) v += Gravity * dt;
        v += body.PendingAcceleration * dt;
        body.PendingAcceleration = Vector3.Zero;
        // Clamped so strong drag stops the body instead of reversing it: drag 60 at dt 0.02 gives
        // 1 - 1.2, taken as 0.
        if (body.Drag > 0f) v *= MathF.Max(0f, 1f - body.Drag * dt);
        if (!float.IsFinite(v.X + v.Y + v.Z)) v = Vector3.Zero;
        var position = body.Transform.Position;
        if (body.PendingPosition is { } target)
        {
            // A MovePosition target replaces this step's travel, while the velocity carries on to
            // contacts and later steps.
            position = target;
            body.PendingPosition = null;
        }
        else
        {
            position += v * dt;
        }
        body.Transform.Position = position;
        SyncBody(body);
        body.Velocity = v;
        for (var k = 0; k < ResolveIterations; k++)
            if (!ResolveOnce(body)) break;
    }

    private void SyncBody(Rigidbody body)
    {
        foreach (var c in body.Colliders) Sync(c);
    }

    /// <summary>Pushes the body out of each collider it sits in; false when nothing was touched.</summary>
    private bool ResolveOnce(Rigidbody body)
    {
        var touched = false;
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            var own = body.Colliders[i];
            if (own.IsTrigger || !own.Registered) continue;
            // Gather returns the shared candidates list, so nothing called inside the loop below
            // may gather again.
            var list = Gather(own.CachedBounds);
            for (var j = 0; j < list.Count; j++)
            {
                var other = list[j];
                if (other == own || other.IsTrigger || other.Body == body) continue;
                if (!Narrowphase.Penetrate(own.Shape, other.Shape, out var p) || p.Depth <= 1e-6f) continue;
                Separate(body, own, other, p);
                touched = true;
            }
        }
        return touched;
    }

    private void Separate(Rigidbody body, Collider own, Collider other, in Penetration p)
    {
        var n = p.Normal;
        var otherBody = other.Body;
        var otherDynamic = otherBody is { IsKinematic: false };
        var otherVelocity = otherBody?.Velocity ?? Vector3.Zero;
        var relative = body.Velocity - otherVelocity;
        var inverseA = 1f / body.Mass;
        var inverseB = otherDynamic ? 1f / otherBody!.Mass : 0f;
        // The lighter body moves further: masses 1 and 3 give 1 / (1 + 1/3) = 0.75 of the depth to
        // this body and 0.25 to the other. Static and kinematic colliders count as inverse mass 0,
        // leaving the whole push here.
        var share = inverseA / (inverseA + inverseB);

        body.Transform.Position += n * (p.Depth * share);
        SyncBody(body);
        if (otherDynamic)
        {
            otherBody!.Transform.Position -= n * (p.Depth * (1f - share));
            SyncBody(otherBody);
        }

        // Negative while the two approach, since the normal points towards this body; a pair
        // already parting keeps its velocities.
        var closing = Vector3.Dot(relative, n);
        if (closing < 0f)
        {
            // Inelastic along the normal, Coulomb friction along the surface.
            var impulse = -closing / (inverseA + inverseB);
            var v = body.Velocity + n * (impulse * inverseA);
            var tangent = (v - otherVelocity) - n * Vector3.Dot(v - otherVelocity, n);
            var slip = tangent.Length();
            // Friction is limited by the closing speed: closing at 5 gives a grip of 3, so a slip
            // of 2 stops dead and a slip of 4 falls to 1.
            var grip = Friction * -closing;
            if (slip > 1e-6f) v -= slip <= grip ? tangent : tangent * (grip / slip);
            body.Velocity = v;
            if (otherDynamic) otherBody!.Velocity -= n * (impulse * inverseB);
        }
        NoteContact(own, other, p, relative);
    }

    private void NoteContact(Collider own, Collider other, in Penetration p, Vector3 relative)
    {
        for (var i = 0; i < contactPairs.Count; i++)
        {
            var pair = contactPairs[i];
            // Matched either way round, because two dynamic bodies can each find the same contact.
            if ((pair.Body == own && pair.Other == other) || (pair.Body == other && pair.Other == own))
            {
                pair.Seen = stepStamp;
                contactPairs[i] = pair;
                return;
            }
        }
        contactPairs.Add(new ContactPair { Body = own, Other = other, Seen = stepStamp });
        events.Add(new ContactEvent(ContactKind.CollisionEnter, own, other, NextCollision(other, p.Point, p.Normal, relative)));
        events.Add(new ContactEvent(ContactKind.CollisionEnter, other, own, NextCollision(own, p.Point, -p.Normal, -relative)));
    }

    // A contact's report comes from a pool that is handed out afresh after each pass of callbacks,
    // so bodies landing and bumping make nothing new once the pool has grown to the busiest step.
    private Collision NextCollision(Collider other, Vector3 point, Vector3 normal, Vector3 relative)
    {
        if (collisionsInUse == collisionPool.Count) collisionPool.Add(new Collision());
        var c = collisionPool[collisionsInUse++];
        c.Collider = other;
        c.ContactPoint = point;
        c.Normal = normal;
        c.RelativeVelocity = relative;
        return c;
    }

    private void ForgetOldContacts()
    {
        // Walks backwards so removal skips nothing. A dropped pair that touches again counts as
        // new and fires enter again.
        for (var i = contactPairs.Count - 1; i >= 0; i--)
        {
            var pair = contactPairs[i];
            if (pair.Seen != stepStamp || !pair.Body.Registered || !pair.Other.Registered) contactPairs.RemoveAt(i);
        }
    }
}
