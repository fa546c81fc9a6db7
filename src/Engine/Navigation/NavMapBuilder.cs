using System.Numerics;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Physics;

namespace Strongbox.Engine.Navigation;

/// <summary>
/// Turns static colliders into a walkable grid: each column of cells gets the solid spans
/// found down its centre line, the top of every span with head room becomes a floor cell,
/// cells inside blocked volumes go, the walker's radius is shaved off every edge, and
/// neighbouring floors within a step (or along a slope) are linked.
/// </summary>
internal static class NavMapBuilder
{
    private const float Above = 1f;

    public static NavMap Build(NavSources sources, NavBuildSettings settings, Log log)
    {
        var solids = sources.Solids;
        var cell = MathF.Max(0.05f, settings.CellSize);
        var area = settings.Bounds ?? UnionOf(solids);
        var originX = MathF.Floor(area.Min.X / cell) * cell;
        var originZ = MathF.Floor(area.Min.Z / cell) * cell;
        var width = Math.Max(1, (int)MathF.Ceiling((area.Max.X - originX) / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling((area.Max.Z - originZ) / cell));
        if (solids.Count == 0 || (long)width * depth > settings.MaxColumns)
        {
            if (solids.Count > 0) log.Write($"Navigation map refused: {width} x {depth} cells is more than {settings.MaxColumns}; pass smaller bounds.");
            return NavMap.Empty(settings, originX, originZ, cell);
        }

        var grid = new ColumnGrid(originX, originZ, cell, width, depth, area.Min.Y, area.Max.Y);
        var spans = new List<Span>();
        foreach (var c in solids) Rasterize(c, grid, settings, spans);
        var floors = FloorsOf(ByColumn(spans, grid.Width * grid.Depth), grid, settings);
        foreach (var b in sources.Blockers) Block(b, grid, settings, floors);
        Erode(floors, grid, settings);
        return NavMap.Create(settings, grid, floors);
    }

    private static Aabb UnionOf(List<Collider> colliders)
    {
        if (colliders.Count == 0) return new Aabb(Vector3.Zero, Vector3.Zero);
        var box = colliders[0].CachedBounds;
        for (var i = 1; i < colliders.Count; i++) box = box.Union(colliders[i].CachedBounds);
        return box;
    }

    /// <summary>Casts down and up each column centre the collider covers, recording the solid span between.</summary>
    private static void Rasterize(Collider c, ColumnGrid grid, NavBuildSettings settings, List<Span> spans)
    {
        ref readonly var shape = ref c.Shape;
        var b = c.CachedBounds;
        grid.Range(b, out var x0, out var z0, out var x1, out var z1);
        var top = b.Max.Y + Above;
        var bottom = b.Min.Y - Above;
        var walkableCos = MathF.Cos(Math.Clamp(settings.SlopeLimit, 0f, 90f) * MathF.PI / 180f);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var (cx, cz) = grid.CenterOf(x, z);
                if (!VerticalCut.Through(shape, cx, cz, top, bottom, out var spanTop, out var spanBottom, out var normal)) continue;
                // Converts the unit normal's Y into rise over run: 0.8 gives sqrt(1 - 0.64) / 0.8
                // = 0.75. The floor of 1e-4 keeps a vertical face from dividing by zero.
                var ny = MathF.Max(normal.Y, 1e-4f);
                var slope = ny >= walkableCos ? MathF.Sqrt(MathF.Max(0f, 1f - ny * ny)) / ny : float.NaN;
                // Spans too steep to walk are kept with a NaN slope, because they still cap the
                // head room of floors below and merge with solids they touch.
                spans.Add(new Span(grid.Index(x, z), spanBottom, spanTop, slope));
            }
        }
    }

    /// <summary>Orders spans by column (a counting sort), then by bottom within each column's few.</summary>
    private static Span[] ByColumn(List<Span> spans, int columns)
    {
        // Counts are stored one slot ahead so the running sum leaves start[c] at the column's
        // first span and start[c + 1] just past its last. Counts of 2, 0 and 1 become 0, 2, 2, 3.
        var start = new int[columns + 1];
        foreach (var s in spans) start[s.Column + 1]++;
        for (var c = 0; c < columns; c++) start[c + 1] += start[c];
        var sorted = new Span[spans.Count];
        // Filling advances these cursors, so they are a copy; the insertion sort below still needs
        // the untouched starts.
        var fill = (int[])start.Clone();
        foreach (var s in spans) sorted[fill[s.Column]++] = s;
        for (var c = 0; c < columns; c++)
            for (var i = start[c] + 1; i < start[c + 1]; i++)
            {
                var item = sorted[i];
                var j = i - 1;
                while (j >= start[c] && sorted[j].Bottom > item.Bottom)
                {
                    sorted[j + 1] = sorted[j];
                    j--;
                }
                sorted[j + 1] = item;
            }
        return sorted;
    }

    /// <summary>Merges each column's spans and keeps the tops with head room as floor cells.</summary>
    private static FloorCells FloorsOf(Span[] spans, ColumnGrid grid, NavBuildSettings settings)
    {
        var floors = new FloorCells(grid.Width * grid.Depth);
        var i = 0;
        while (i < spans.Length)
        {
            var column = spans[i].Column;
            var current = spans[i++];
            while (true)
            {
                var hasNext = i < spans.Length && spans[i].Column == column;
                if (hasNext && spans[i].Bottom <= current.Top + 0.01f)
                {
                    // Touching or overlapping solids stack into one; the higher top decides the surface.
                    var next = spans[i++];
                    // On equal tops the later span's slope wins. A span wholly inside the pile,
                    // such as 0.5 to 0.8 within 0 to 1, changes nothing.
                    if (next.Top >= current.Top) current = current with { Top = next.Top, Slope = next.Slope };
                    continue;
                }
                // Head room runs to the next solid's underside, or is unlimited above the last
                // one. A top at 1 under a solid starting at 2.5 leaves 1.5, which is no floor for
                // a walker 1.8 tall.
                var ceiling = hasNext ? spans[i].Bottom : float.PositiveInfinity;
                if (!float.IsNaN(current.Slope) && ceiling - current.Top >= settings.AgentHeight
                    && current.Top >= grid.MinY - 0.01f && current.Top <= grid.MaxY)
                    floors.Add(column, current.Top, ceiling, current.Slope);
                if (!hasNext) break;
                current = spans[i++];
            }
        }
        return floors;
    }

    /// <summary>Removes floor cells whose walker would touch a blocked volume (with the margin).</summary>
    private static void Block(Collider trigger, ColumnGrid grid, NavBuildSettings settings, FloorCells floors)
    {
        var margin = MathF.Max(0f, settings.BlockedMargin);
        var b = trigger.CachedBounds.Expanded(margin);
        grid.Range(b, out var x0, out var z0, out var x1, out var z1);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var column = grid.Index(x, z);
                for (var n = floors.First(column); n >= 0; n = floors.Next(n))
                {
                    var y = floors.Y(n);
                    // The walker's body, from its feet at y up to y plus AgentHeight, is tested
                    // against the height range of the trigger's bounds, so floors well above or
                    // below the volume survive.
                    if (y <= b.Max.Y && y + settings.AgentHeight >= b.Min.Y) floors.Remove(n);
                }
            }
    }

    /// <summary>Shaves the walker's radius off every edge: a cell with a missing neighbour goes, ring by ring.</summary>
    private static void Erode(FloorCells floors, ColumnGrid grid, NavBuildSettings settings)
    {
        // A radius of 0.4 with cells of 0.25 gives ceil(1.59) = 2 rings. The 0.01 stops rounding
        // noise on an exact ratio from costing an extra ring, and a zero radius erodes nothing.
        var rings = (int)MathF.Ceiling(settings.AgentRadius / grid.Cell - 0.01f);
        var doomed = new List<int>();
        for (var r = 0; r < rings; r++)
        {
            doomed.Clear();
            for (var column = 0; column < grid.Width * grid.Depth; column++)
                for (var n = floors.First(column); n >= 0; n = floors.Next(n))
                    if (!floors.Removed(n) && !HasAllNeighbours(n, column, floors, grid, settings)) doomed.Add(n);
            // Removal waits until the scan ends; removing during it would turn inner cells into
            // edges and eat more than one ring per pass.
            foreach (var n in doomed) floors.Remove(n);
        }
    }

    private static bool HasAllNeighbours(int n, int column, FloorCells floors, ColumnGrid grid, NavBuildSettings settings)
    {
        var (x, z) = grid.CoordsOf(column);
        for (var d = 0; d < 8; d++)
        {
            var nx = x + NavMap.DirX[d];
            var nz = z + NavMap.DirZ[d];
            // The grid's border counts as an edge, so cells in the outermost columns go in the
            // first ring.
            if (!grid.Contains(nx, nz)) return false;
            if (floors.Linked(n, grid.Index(nx, nz), settings, grid.Cell) < 0) return false;
        }
        return true;
    }
}
