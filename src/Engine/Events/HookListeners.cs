using Strongbox.Engine.Core;

namespace Strongbox.Engine.Events;

/// <summary>
/// The subscriptions of one hook, oldest first. The array is replaced, never changed in place,
/// so a raise walks the listeners present when it began without copying or allocating.
/// </summary>
internal sealed class HookListeners
{
    private Subscription[] current = [];

    public Subscription[] Current => current;

    public Subscription Add(Component? owner, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var subscription = new Subscription(this, owner, handler);
        if (owner is not null && !owner.IsAlive)
        {
            // A destroyed script would never be disabled again to let go.
            subscription.Release();
            return subscription;
        }
        var grown = new Subscription[current.Length + 1];
        current.CopyTo(grown, 0);
        grown[^1] = subscription;
        current = grown;
        owner?.Own(subscription);
        return subscription;
    }

    public void Remove(Subscription subscription)
    {
        var at = Array.IndexOf(current, subscription);
        if (at < 0) return;
        var shrunk = new Subscription[current.Length - 1];
        Array.Copy(current, 0, shrunk, 0, at);
        Array.Copy(current, at + 1, shrunk, at, current.Length - at - 1);
        current = shrunk;
    }
}
