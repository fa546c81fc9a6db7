using Strongbox.Engine.Logging;

namespace Strongbox.Engine.UI;

/// <summary>
/// Listeners of a control. Each listener runs on its own: one that throws is logged and the
/// others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    internal void Invoke(Log log, string where)
    {
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex) { log.Exception(ex, where); }
        }
    }
}
