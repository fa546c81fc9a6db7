using System.Numerics;

namespace Strongbox.Engine.Navigation;

/// <summary>
/// A walkable grid of one level: floor cells stacked per column (so a roof above a track and
/// the track below are separate cells), each linked to the floors a walker can step to in
/// the eight directions around it, and grouped into areas that can reach one another.
/// Queries write into the caller's lists and allocate nothing.
/// </summary>
public sealed partial class NavMap
{
    internal static readonly int[] DirX = [1, -1, 0, 0, 1, 1, -1, -1];
    internal static readonly int[] DirZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly ColumnGrid grid;
    private readonly int[] columnStart;
    private readonly int[] nodeColumn;
    private readonly float[] nodeY;
    private readonly int[] links;
    private readonly int[] area;

    private NavMap(NavBuildSettings settings, ColumnGrid grid, int[] columnStart, int[] nodeColumn, float[] nodeY, int[] links)
    {
        this.grid = grid;
        this.columnStart = columnStart;
        this.nodeColumn = nodeColumn;
        this.nodeY = nodeY;
        this.links = links;
        Walker = settings.Walker;
        StepHeight = settings.StepHeight;
        AgentHeight = settings.AgentHeight;
        area = new int[nodeY.Length];
        AreaCount = LabelAreas();
        AllocateSearch(nodeY.Length);
    }

    public float CellSize => grid.Cell;

    /// <summary>The walker this map was built for.</summary>
    public WalkerProfile Walker { get; }

    public float StepHeight { get; }

    public float AgentHeight { get; }

    /// <summary>Number of walkable cells.</summary>
    public int NodeCount => nodeY.Length;

    /// <summary>Number of separate walkable areas; cells in different areas cannot reach each other.</summary>
    public int AreaCount { get; }

    /// <summary>Centre of a walkable cell, on its floor.</summary>
    public Vector3 NodePosition(int node)
    {
        var (x, z) = grid.CoordsOf(nodeColumn[node]);
        var (cx, cz) = grid.CenterOf(x, z);
        return new Vector3(cx, nodeY[node], cz);
    }

    /// <summary>The cell reached from <paramref name="node"/> in direction 0..7, or -1.</summary>
    public int Neighbour(int node, int direction) => links[node * 8 + direction];

    /// <summary>The area a cell belongs to.</summary>
    public int AreaOf(int node) => area[node];

    /// <summary>True when a walker standing at <paramref name="p"/> (its feet) is on a walkable cell.</summary>
    public bool IsWalkable(Vector3 p) => NodeAt(p) >= 0;

    /// <summary>The nearest point on the map within <paramref name="maxDistance"/> of <paramref name="p"/>.</summary>
    public bool TryNearestWalkable(Vector3 p, float maxDistance, out Vector3 onMap)
    {
        var node = Nearest(p, maxDistance);
        onMap = node >= 0 ? NodePosition(node) : p;
        return node >= 0;
    }

    /// <summary>True when both points are near the map (a cell and a half) and a walk joins them.</summary>
    public bool IsReachable(Vector3 from, Vector3 to)
    {
        var snap = CellSize * 1.5f;
        var a = Nearest(from, snap);
        var b = Nearest(to, snap);
        return a >= 0 && b >= 0 && area[a] == area[b];
    }

    /// <summary>True when a straight walk from one point to the other stays on the map.</summary>
    public bool HasLineOfWalk(Vector3 from, Vector3 to)
    {
        var snap = CellSize * 1.5f;
        var a = Nearest(from, snap);
        var b = Nearest(to, snap);
        return a >= 0 && b >= 0 && Walkable(a, b);
    }

    /// <summary>The cell under a walker's feet at <paramref name="p"/>, or -1.</summary>
    public int NodeAt(Vector3 p)
    {
        if (!ColumnOf(p, out var x, out var z)) return -1;
        var column = grid.Index(x, z);
        var tolerance = MathF.Max(StepHeight, 0.5f);
        var best = -1;
        var bestRise = float.MaxValue;
        for (var n = columnStart[column]; n < columnStart[column + 1]; n++)
        {
            var rise = MathF.Abs(nodeY[n] - p.Y);
            if (rise <= tolerance && rise < bestRise) { best = n; bestRise = rise; }
        }
        return best;
    }

    /// <summary>The nearest cell within <paramref name="maxDistance"/>, measured in 3D from the feet, or -1.</summary>
    public int Nearest(Vector3 p, float maxDistance)
    {
        if (!float.IsFinite(p.X + p.Y + p.Z) || !(maxDistance >= 0f) || nodeY.Length == 0) return -1;
        var direct = NodeAt(p);
        if (direct >= 0) return direct;
        var reach = (int)MathF.Ceiling(maxDistance / grid.Cell);
        var cx = (int)MathF.Floor((p.X - grid.OriginX) / grid.Cell);
        var cz = (int)MathF.Floor((p.Z - grid.OriginZ) / grid.Cell);
        var best = -1;
        var bestDistance = maxDistance * maxDistance;
        for (var z = Math.Max(0, cz - reach); z <= Math.Min(grid.Depth - 1, cz + reach); z++)
            for (var x = Math.Max(0, cx - reach); x <= Math.Min(grid.Width - 1, cx + reach); x++)
            {
                var column = grid.Index(x, z);
                for (var n = columnStart[column]; n < columnStart[column + 1]; n++)
                {
                    var d = Vector3.DistanceSquared(NodePosition(n), p);
                    if (d > bestDistance) continue;
                    best = n;
                    bestDistance = d;
                }
            }
        return best;
    }

    private bool ColumnOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - grid.OriginX) / grid.Cell);
        z = (int)MathF.Floor((p.Z - grid.OriginZ) / grid.Cell);
        return float.IsFinite(p.X + p.Z) && grid.Contains(x, z);
    }

    private int LabelAreas()
    {
        Array.Fill(area, -1);
        var stack = new int[Math.Max(1, nodeY.Length)];
        var count = 0;
        for (var start = 0; start < nodeY.Length; start++)
        {
            if (area[start] >= 0) continue;
            var top = 0;
            stack[top++] = start;
            area[start] = count;
            while (top > 0)
            {
                var n = stack[--top];
                for (var d = 0; d < 8; d++)
                {
                    var m = links[n * 8 + d];
                    if (m < 0 || area[m] >= 0) continue;
                    area[m] = count;
                    stack[top++] = m;
                }
            }
            count++;
        }
        return count;
    }

    internal static NavMap Empty(NavBuildSettings settings, float originX, float originZ, float cell) =>
        new(settings, new ColumnGrid(originX, originZ, cell, 1, 1, 0f, 0f), new int[2], [], [], []);

    /// <summary>Packs the surviving floor cells column by column and links them.</summary>
    internal static NavMap Create(NavBuildSettings settings, ColumnGrid grid, FloorCells floors)
    {
        var columns = grid.Width * grid.Depth;
        var columnStart = new int[columns + 1];
        var packed = new List<int>();
        var newIndex = new int[floors.Count];
        for (var c = 0; c < columns; c++)
        {
            columnStart[c] = packed.Count;
            for (var n = floors.First(c); n >= 0; n = floors.Next(n))
            {
                if (floors.Removed(n)) continue;
                newIndex[n] = packed.Count;
                packed.Add(n);
            }
        }
        columnStart[columns] = packed.Count;
        var count = packed.Count;
        var nodeColumn = new int[count];
        var nodeY = new float[count];
        var links = new int[count * 8];
        Array.Fill(links, -1);
        for (var c = 0; c < columns; c++)
            for (var i = columnStart[c]; i < columnStart[c + 1]; i++)
            {
                nodeColumn[i] = c;
                nodeY[i] = floors.Y(packed[i]);
            }
        // Straight links first; a diagonal needs both straight routes round its corner, so no wall corner is cut.
        for (var i = 0; i < count; i++)
        {
            var (x, z) = grid.CoordsOf(nodeColumn[i]);
            for (var d = 0; d < 4; d++)
            {
                int nx = x + DirX[d], nz = z + DirZ[d];
                if (!grid.Contains(nx, nz)) continue;
                var m = floors.Linked(packed[i], grid.Index(nx, nz), settings, grid.Cell);
                if (m >= 0) links[i * 8 + d] = newIndex[m];
            }
        }
        for (var i = 0; i < count; i++)
            for (var d = 4; d < 8; d++)
            {
                int sx = DiagonalX[d - 4], sz = DiagonalZ[d - 4];
                var viaX = links[i * 8 + sx];
                var viaZ = links[i * 8 + sz];
                if (viaX < 0 || viaZ < 0) continue;
                var target = links[viaX * 8 + sz];
                if (target >= 0 && target == links[viaZ * 8 + sx]) links[i * 8 + d] = target;
            }
        return new NavMap(settings, grid, columnStart, nodeColumn, nodeY, links);
    }

    private static readonly int[] DiagonalX = [0, 0, 1, 1];
    private static readonly int[] DiagonalZ = [2, 3, 2, 3];
}
