/*
 * Finds trigger overlaps that begin or end, and delivers all queued contact events to scripts.
 * FindTriggerChanges tests the colliders CollectChanged listed and compares the results with
 * triggerPairs, while DropPairsOf ends the pairs of a collider being unregistered. Both add to
 * events, which Dispatch empties at the end of the step through Send and SendTo.
 */
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Physics;

// Trigger overlaps among what moved, and sending the contact callbacks.
public sealed partial class PhysicsWorld
{
    private readonly List<TriggerPair> triggerPairs = new();
    private readonly List<ContactEvent> events = new();
    private bool dispatching;
    /// <summary>
    /// The cached delegates read this when invoked, so SendTo sets it before calling the host.
    /// </summary>
    private ContactEvent sending;
    // Made once and read the event being sent, so a callback costs no closure.
    private readonly Action<Component> sendEnter, sendExit, sendCollision;

    private void FindTriggerChanges()
    {
        for (var i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            if (!c.Registered) continue;
            var list = Gather(c.CachedBounds);
            for (var j = 0; j < list.Count; j++)
            {
                var d = list[j];
                if (d == c || !(c.IsTrigger || d.IsTrigger) || !(c.Moving || d.Moving) || SameOwner(c, d)) continue;
                // A pair of two changed colliders is tested once, from the earlier one.
                if (d.PendingCheckStamp == stepStamp && d.Order < c.Order) continue;
                if (!Narrowphase.Overlaps(c.Shape, d.Shape)) continue;
                // Lower Order goes first, so a pair is stored one way only and FindPair needs a
                // single comparison.
                var (a, b) = c.Order < d.Order ? (c, d) : (d, c);
                var index = FindPair(a, b);
                if (index >= 0)
                {
                    var pair = triggerPairs[index];
                    // The pair is a struct copy, so the new stamp must be written back to the
                    // list.
                    pair.Seen = stepStamp;
                    triggerPairs[index] = pair;
                    continue;
                }
                triggerPairs.Add(new TriggerPair { A = a, B = b, Seen = stepStamp });
                events.Add(new ContactEvent(ContactKind.TriggerEnter, a, b, null));
                events.Add(new ContactEvent(ContactKind.TriggerEnter, b, a, null));
            }
        }
        for (var i = 0; i < triggerPairs.Count; i++)
        {
            var pair = triggerPairs[i];
            if (pair.Seen == stepStamp) continue;
            // An old stamp alone does not end a pair: if neither collider changed this step, the
            // overlap was not retested and still stands.
            var recheck = pair.A.PendingCheckStamp == stepStamp || pair.B.PendingCheckStamp == stepStamp;
            if (!recheck) continue;
            triggerPairs.RemoveAt(i--);
            events.Add(new ContactEvent(ContactKind.TriggerExit, pair.A, pair.B, null));
            events.Add(new ContactEvent(ContactKind.TriggerExit, pair.B, pair.A, null));
        }
    }

    /// <summary>
    /// The null check matters: two colliders without a body would otherwise count as sharing one.
    /// </summary>
    private static bool SameOwner(Collider a, Collider b) =>
        a.GameObject == b.GameObject || (a.Body is not null && a.Body == b.Body);

    private int FindPair(Collider a, Collider b)
    {
        for (var i = 0; i < triggerPairs.Count; i++)
            if (triggerPairs[i].A == a && triggerPairs[i].B == b) return i;
        return -1;
    }

    /// <summary>A collider leaving the world ends its overlaps; the side that stays is told on the next step.</summary>
    private void DropPairsOf(Collider c)
    {
        for (var i = 0; i < triggerPairs.Count; i++)
        {
            var pair = triggerPairs[i];
            if (pair.A != c && pair.B != c) continue;
            triggerPairs.RemoveAt(i--);
            var other = pair.A == c ? pair.B : pair.A;
            events.Add(new ContactEvent(ContactKind.TriggerExit, other, c, null));
        }
        // Solid contacts are dropped without an event.
        for (var i = contactPairs.Count - 1; i >= 0; i--)
            if (contactPairs[i].Body == c || contactPairs[i].Other == c) contactPairs.RemoveAt(i);
    }

    private void Dispatch()
    {
        if (dispatching) return;
        dispatching = true;
        try
        {
            // Callbacks may queue more (a disabled volume's exits); they go out in the same pass.
            for (var i = 0; i < events.Count; i++) Send(events[i]);
        }
        finally
        {
            // Cleared even when a callback throws. Pooled collisions are released only here, since
            // queued events still point at them.
            events.Clear();
            collisionsInUse = 0;
            dispatching = false;
        }
    }

    private void Send(in ContactEvent e)
    {
        var self = e.Self;
        if (!self.GameObject.IsAlive) return;
        var target = self.GameObject;
        SendTo(target, e);
        // Unregister clears Body, so for a collider that has left the world the body is looked up
        // through its parents.
        var body = self.Body ?? (self.Registered ? null : self.GetComponentInParent<Rigidbody>());
        // A body on another object hears too; one on the same object was already reached by the
        // first send.
        if (body is not null && body.GameObject != target && body.GameObject.IsAlive) SendTo(body.GameObject, e);
    }

    private void SendTo(GameObject target, ContactEvent e)
    {
        sending = e;
        switch (e.Kind)
        {
            case ContactKind.TriggerEnter:
                host.SendToScripts(target, sendEnter, "OnTriggerEnter");
                break;
            case ContactKind.TriggerExit:
                host.SendToScripts(target, sendExit, "OnTriggerExit");
                break;
            case ContactKind.CollisionEnter:
                host.SendToScripts(target, sendCollision, "OnCollisionEnter");
                break;
        }
    }
}
