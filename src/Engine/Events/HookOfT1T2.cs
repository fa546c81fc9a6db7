using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Events;

/// <summary>A <see cref="Hook"/> whose listeners receive two values.</summary>
public sealed class Hook<T1, T2>(string name)
{
    private readonly HookListeners listeners = new();

    public string Name { get; } = name;

    public bool HasListeners => listeners.Current.Length > 0;

    /// <summary>Listens for as long as <paramref name="owner"/> stays enabled and alive.</summary>
    public Subscription Subscribe(Component owner, Action<T1, T2> handler) => listeners.Add(owner ?? throw new ArgumentNullException(nameof(owner)), handler);

    /// <summary>Listens until the returned subscription is disposed; for listeners that are not scripts.</summary>
    public Subscription Subscribe(Action<T1, T2> handler) => listeners.Add(null, handler);

    public void Raise(Log log, T1 first, T2 second)
    {
        foreach (var s in listeners.Current)
        {
            if (!s.IsActive) continue;
            try { ((Action<T1, T2>)s.Handler)(first, second); }
            catch (Exception ex) { log.Exception(ex, s.Describe(Name)); }
        }
    }
}
