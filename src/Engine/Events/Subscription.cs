using Strongbox.Engine.Core;

namespace Strongbox.Engine.Events;

/// <summary>
/// One listener on a hook. A subscription made for a component belongs to it: the engine drops
/// it when the component is disabled or destroyed, so scripts subscribe in OnEnable and never
/// remove a handler by hand. One made without an owner lasts until it is disposed.
/// </summary>
public sealed class Subscription : IDisposable
{
    private HookListeners? source;

    internal Subscription(HookListeners source, Component? owner, Delegate handler)
    {
        this.source = source;
        Owner = owner;
        Handler = handler;
    }

    /// <summary>The component whose disabling ends this subscription; null when nobody owns it.</summary>
    public Component? Owner { get; }

    /// <summary>False once dropped; a dropped subscription is never called again, not even by a raise under way.</summary>
    public bool IsActive => source is not null;

    internal Delegate Handler { get; }

    /// <summary>Stops listening now, before the owner would let go.</summary>
    public void Dispose()
    {
        Release();
        Owner?.Forget(this);
    }

    internal void Release()
    {
        var from = source;
        if (from is null) return;
        source = null;
        from.Remove(this);
    }

    internal string Describe(string hook) => Owner is null ? hook : $"{hook} ({Owner})";
}
