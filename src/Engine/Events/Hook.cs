using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Events;

/// <summary>
/// A point where scripts hear that something happened. Listeners run oldest first, each on its
/// own: one that throws is logged under the hook's name and the others still run.
/// </summary>
public sealed class Hook(string name)
{
    private readonly HookListeners listeners = new();

    /// <summary>What a fault log line names this hook by.</summary>
    public string Name { get; } = name;

    public bool HasListeners => listeners.Current.Length > 0;

    /// <summary>Listens for as long as <paramref name="owner"/> stays enabled and alive.</summary>
    public Subscription Subscribe(Component owner, Action handler) => listeners.Add(owner ?? throw new ArgumentNullException(nameof(owner)), handler);

    /// <summary>Listens until the returned subscription is disposed; for listeners that are not scripts.</summary>
    public Subscription Subscribe(Action handler) => listeners.Add(null, handler);

    public void Raise(Log log)
    {
        foreach (var s in listeners.Current)
        {
            if (!s.IsActive) continue;
            try { ((Action)s.Handler)(); }
            catch (Exception ex) { log.Exception(ex, s.Describe(Name)); }
        }
    }
}
