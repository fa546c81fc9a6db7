namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>A draw item's place in its pass: sorted by key, the item's index breaking ties so the order is stable.</summary>
internal readonly struct DrawOrder(float key, int index) : IComparable<DrawOrder>
{
    public readonly float Key = key;
    public readonly int Index = index;

    public int CompareTo(DrawOrder other)
    {
        var byKey = Key.CompareTo(other.Key);
        return byKey != 0 ? byKey : Index.CompareTo(other.Index);
    }
}
