namespace Strongbox.Engine.Core;

/// <summary>
/// Reusable lists for the engine's snapshots (which objects changed activity, a component list
/// copied before its callbacks run). Callbacks may switch objects on and off again inside a
/// snapshot's walk, so each caller rents its own list and hands it back when done.
/// </summary>
internal sealed class ScratchPool<T>
{
    private readonly Stack<List<T>> free = new();

    public List<T> Rent() => free.Count > 0 ? free.Pop() : new List<T>(16);

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
