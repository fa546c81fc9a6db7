using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Physics;

/// <summary>
/// Colliders, bodies and queries of the live scene; stepped in the fixed step. A step moves
/// kinematic then dynamic bodies, resolves their contacts, then finds trigger and collision
/// changes among what moved and sends the callbacks, in registration order.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly EngineHost host;
    private readonly SpatialGrid grid = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> moving = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> changed = new();
    private readonly List<Collider> candidates = new();
    private int nextOrder;
    private int stamp;
    private int stepStamp;
    private bool bodiesDirty;

    internal PhysicsWorld(EngineHost host)
    {
        this.host = host;
        sendEnter = c => c.OnTriggerEnter(sending.Other);
        sendExit = c => c.OnTriggerExit(sending.Other);
        sendCollision = c => c.OnCollisionEnter(sending.Collision!);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Number of colliders taking part (enabled, on active objects).</summary>
    public int ColliderCount => colliders.Count;

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.Order = nextOrder++;
        c.Refresh();
        c.Moving = c is CharacterMover;
        c.PendingCheck = true;
        colliders.Add(c);
        grid.Insert(c);
        // Room for every collider to start moving later, so the first walk of one (a character
        // set walking, a door) does not grow the list mid-game.
        moving.EnsureCapacity(colliders.Count);
        if (c.Moving) moving.Add(c);
        bodiesDirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        colliders.Remove(c);
        if (c.Moving) moving.Remove(c);
        grid.Remove(c);
        DropPairsOf(c);
        c.Body = null;
        bodiesDirty = true;
    }

    internal void Register(Rigidbody body)
    {
        if (body.Registered) return;
        body.Registered = true;
        body.Order = nextOrder++;
        bodies.Add(body);
        bodiesDirty = true;
    }

    internal void Unregister(Rigidbody body)
    {
        if (!body.Registered) return;
        body.Registered = false;
        bodies.Remove(body);
        body.Colliders.Clear();
        bodiesDirty = true;
    }

    /// <summary>Drops every collider, body and pending callback; the engine calls it on scene switches.</summary>
    internal void Clear()
    {
        foreach (var c in colliders) c.Registered = false;
        foreach (var b in bodies)
        {
            b.Registered = false;
            b.Colliders.Clear();
        }
        colliders.Clear();
        moving.Clear();
        bodies.Clear();
        grid.Clear();
        triggerPairs.Clear();
        contactPairs.Clear();
        events.Clear();
        collisionsInUse = 0;
        changed.Clear();
        candidates.Clear();
    }

    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        stepStamp++;
        SyncAll();
        StepBodies(dt);
        CollectChanged();
        FindTriggerChanges();
        ForgetOldContacts();
        Dispatch();
    }

    /// <summary>Re-reads a collider's pose if its transform moved; re-files it and queues a trigger check.</summary>
    internal void Sync(Collider c)
    {
        if (!c.Refresh()) return;
        grid.Update(c);
        c.PendingCheck = true;
        if (!c.Moving)
        {
            // A collider that moved once is treated as moving from now on.
            c.Moving = true;
            moving.Add(c);
        }
    }

    /// <summary>Brings colliders that are known to move up to date before a query.</summary>
    internal void SyncMoving()
    {
        if (bodiesDirty) RebuildBodies();
        for (var i = 0; i < moving.Count; i++) Sync(moving[i]);
    }

    private void SyncAll()
    {
        if (bodiesDirty) RebuildBodies();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var before = c.Body;
            Sync(c);
            // A moved transform may also mean a new parent, and so a different body.
            if (c.PendingCheck && FindBody(c) != before) bodiesDirty = true;
        }
        if (bodiesDirty) RebuildBodies();
    }

    private void CollectChanged()
    {
        changed.Clear();
        foreach (var c in colliders)
        {
            Sync(c);
            if (!c.PendingCheck) continue;
            c.PendingCheck = false;
            c.PendingCheckStamp = stepStamp;
            changed.Add(c);
        }
    }

    private void RebuildBodies()
    {
        bodiesDirty = false;
        foreach (var b in bodies) b.Colliders.Clear();
        foreach (var c in colliders)
        {
            c.Body = FindBody(c);
            if (c.Body is null) continue;
            c.Body.Colliders.Add(c);
            if (!c.Moving)
            {
                c.Moving = true;
                moving.Add(c);
            }
        }
    }

    private static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            // Indexed, not foreach: enumerating the read-only list would box its enumerator every step.
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Registered: true } body) return body;
        }
        return null;
    }

    /// <summary>Fills <see cref="candidates"/> with colliders whose bounds meet the box, in registration order.</summary>
    private List<Collider> Gather(in Aabb box)
    {
        candidates.Clear();
        grid.Query(box, candidates, ++stamp);
        SortByOrder(candidates, 0);
        return candidates;
    }

    /// <summary>Solid colliders near a character mover, leaving out the mover itself, anything it carries and what it walks through.</summary>
    internal List<Collider> GatherSolid(in Aabb box, CharacterMover mover)
    {
        var list = Gather(box);
        var through = mover.WalksThrough;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var c = list[i];
            if (c == mover || c.IsTrigger || c.Transform.IsChildOf(mover.Transform) || (through is not null && through(c))) list.RemoveAt(i);
        }
        return list;
    }

    internal static void SortByOrder(List<Collider> list, int start)
    {
        for (var i = start + 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= start && list[j].Order > item.Order)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
