using System.Numerics;

namespace Strongbox.Engine.Physics;

/// <summary>
/// Uniform hash grid over collider bounds. A collider is re-filed only when the cells it
/// covers change; colliders covering too many cells (floors, terrain) sit in a short list
/// every query checks.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 4f;
    private const long MaxCellsPerCollider = 64;
    private const int CellCapacity = 32;
    private const float InverseCell = 1f / CellSize;

    private readonly Dictionary<long, List<Collider>> cells = new();
    private readonly List<List<Collider>> spareLists = new();
    private int listsMade;

    public List<Collider> Oversized { get; } = new();

    /// <summary>Everything filed, in filing order; a fallback for queries wider than the grid helps with.</summary>
    public List<Collider> All { get; } = new();

    /// <summary>Grows to cover every collider filed since the last clear; rays are clipped to it.</summary>
    public Aabb Extent { get; private set; }

    public bool HasExtent { get; private set; }

    public void Insert(Collider c)
    {
        All.Add(c);
        File(c);
    }

    public void Remove(Collider c)
    {
        Unfile(c);
        All.Remove(c);
    }

    public void Update(Collider c)
    {
        // Only the cells are re-filed; All is left alone, so it keeps its filing order.
        var range = RangeOf(c.CachedBounds);
        if (!c.Oversized && range == c.Cells) return;
        Unfile(c);
        File(c);
    }

    public void Clear()
    {
        foreach (var list in cells.Values)
        {
            list.Clear();
            spareLists.Add(list);
        }
        cells.Clear();
        Oversized.Clear();
        All.Clear();
        // Makes the next filed collider start a new Extent instead of widening the old one.
        HasExtent = false;
    }

    public List<Collider>? Cell(int x, int y, int z) => cells.GetValueOrDefault(Key(x, y, z));

    /// <summary>
    /// Floor, not a plain cast, puts -0.5 in cell -1 rather than 0. The clamp comes before the cast
    /// so huge coordinates cannot overflow the int.
    /// </summary>
    public static int CellOf(float v) => (int)MathF.Floor(Math.Clamp(v * InverseCell, -1e6f, 1e6f));

    public static CellRange RangeOf(in Aabb b) => new(
        CellOf(b.Min.X), CellOf(b.Min.Y), CellOf(b.Min.Z),
        CellOf(b.Max.X), CellOf(b.Max.Y), CellOf(b.Max.Z));

    /// <summary>Appends each filed collider whose bounds meet <paramref name="box"/>, once per stamp.</summary>
    public void Query(in Aabb box, List<Collider> results, int stamp)
    {
        foreach (var c in Oversized) Offer(c, box, results, stamp);
        if (!HasExtent || !box.Intersects(Extent)) return;
        var clipped = new Aabb(Vector3.Max(box.Min, Extent.Min), Vector3.Min(box.Max, Extent.Max));
        var r = RangeOf(clipped);
        // With more cells to visit than colliders filed, a plain scan is cheaper. Oversized ones
        // were already offered above.
        if (r.Count > All.Count)
        {
            foreach (var c in All) if (!c.Oversized) Offer(c, box, results, stamp);
            return;
        }
        for (var x = r.MinX; x <= r.MaxX; x++)
            for (var y = r.MinY; y <= r.MaxY; y++)
                for (var z = r.MinZ; z <= r.MaxZ; z++)
                {
                    if (!cells.TryGetValue(Key(x, y, z), out var list)) continue;
                    foreach (var c in list) Offer(c, box, results, stamp);
                }
    }

    private static void Offer(Collider c, in Aabb box, List<Collider> results, int stamp)
    {
        // Stamped before the bounds test, so a collider filed in several cells is tested once per
        // query. Reusing a stamp would skip colliders seen by the earlier query.
        if (c.Stamp == stamp) return;
        c.Stamp = stamp;
        if (c.CachedBounds.Intersects(box)) results.Add(c);
    }

    private void File(Collider c)
    {
        var range = RangeOf(c.CachedBounds);
        c.Cells = range;
        if (range.Count > MaxCellsPerCollider)
        {
            c.Oversized = true;
            Oversized.Add(c);
            return;
        }
        c.Oversized = false;
        Extent = HasExtent ? Extent.Union(c.CachedBounds) : c.CachedBounds;
        HasExtent = true;
        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var y = range.MinY; y <= range.MaxY; y++)
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    var key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var list))
                    {
                        list = TakeList();
                        cells.Add(key, list);
                    }
                    list.Add(c);
                }
    }

    private void Unfile(Collider c)
    {
        if (c.Oversized)
        {
            Oversized.Remove(c);
            c.Oversized = false;
            return;
        }
        var range = c.Cells;
        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var y = range.MinY; y <= range.MaxY; y++)
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    var key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var list) || !list.Remove(c) || list.Count > 0) continue;
                    // An emptied cell goes back to the spares, so a walker crossing new ground
                    // reuses lists instead of leaving one behind in every cell it passed.
                    cells.Remove(key);
                    spareLists.Add(list);
                }
    }

    private List<Collider> TakeList()
    {
        // Room for a couple of characters' body parts at once: a character walking into a cell
        // files a dozen colliders there, and growing the list then would allocate mid-game.
        if (spareLists.Count == 0)
        {
            // The spares can then take back every list there is without growing.
            spareLists.EnsureCapacity(++listsMade);
            return new List<Collider>(CellCapacity);
        }
        var list = spareLists[^1];
        spareLists.RemoveAt(spareLists.Count - 1);
        return list;
    }

    /// <summary>
    /// Packs 21 bits per axis. CellOf stays within ±1,000,000, inside the signed 21-bit range of
    /// -1,048,576 to 1,048,575, so its cells never share a key.
    /// </summary>
    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
