using System.Numerics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>A pass's draw items, kept between frames so filling and sorting them allocates nothing once grown.</summary>
internal sealed class DrawList
{
    // Room for the busiest views the levels show (about a thousand items), so a scene never
    // grows the list mid-play the first time a fuller view comes round.
    private const int StartCapacity = 2048;

    private DrawItem[] items = new DrawItem[StartCapacity];
    private DrawOrder[] order = new DrawOrder[StartCapacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(Material material, int mesh, in Matrix4x4 model, float key)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref order, Count * 2);
        }
        items[Count] = new DrawItem { Material = material, Mesh = mesh, Model = model };
        order[Count] = new DrawOrder(key, Count);
        Count++;
    }

    /// <summary>Orders the items by ascending key; <see cref="this[int]"/> then reads them in that order.</summary>
    public void Sort() => order.AsSpan(0, Count).Sort();

    public ref readonly DrawItem this[int i] => ref items[order[i].Index];
}
