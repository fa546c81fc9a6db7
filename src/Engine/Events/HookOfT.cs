using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Events;

/// <summary>A <see cref="Hook"/> whose listeners receive one value.</summary>
public sealed class Hook<T>(string name)
{
    private readonly HookListeners listeners = new();

    public string Name { get; } = name;

    public bool HasListeners => listeners.Current.Length > 0;

    /// <summary>Listens for as long as <paramref name="owner"/> stays enabled and alive.</summary>
    public Subscription Subscribe(Component owner, Action<T> handler) => listeners.Add(owner ?? throw new ArgumentNullException(nameof(owner)), handler);

    /// <summary>Listens until the returned subscription is disposed; for listeners that are not scripts.</summary>
    public Subscription Subscribe(Action<T> handler) => listeners.Add(null, handler);

    public void Raise(Log log, T value)
    {
        foreach (var s in listeners.Current)
        {
            if (!s.IsActive) continue;
            try { ((Action<T>)s.Handler)(value); }
            catch (Exception ex) { log.Exception(ex, s.Describe(Name)); }
        }
    }
}
