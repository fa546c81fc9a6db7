/*
 * Holds callbacks in the order added and hands each the same value when invoked.
 */
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.UI;

/// <summary>Listeners that receive a value, typically the control itself; faults are isolated per listener.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>
    /// Drops only the first match, so a listener added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    internal void Invoke(T value, Log log, string where)
    {
        // Loops over a copy, so listeners may add or remove listeners meanwhile; changes count
        // from the next Invoke.
        foreach (var listener in listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception ex) { log.Exception(ex, where); }
        }
    }
}
