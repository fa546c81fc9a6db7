using System.Collections;

namespace Strongbox.Engine.Core;

/// <summary>
/// A read-only view of a transform's children. A struct with a struct enumerator, so the
/// per-frame walks over the tree (drawing, UI layout, pointer routing) allocate nothing.
/// </summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    private readonly List<Transform> items;

    internal ChildList(List<Transform> items) => this.items = items;

    public int Count => items.Count;

    public Transform this[int index] => items[index];

    public List<Transform>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
