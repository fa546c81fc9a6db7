using System.Numerics;

namespace Strongbox.Engine.Navigation;

// A* over the cells with an indexed heap, then string pulling: from each corner, skip ahead to
// the farthest cell still in a straight walk. Every buffer is made once with the map.
public sealed partial class NavMap
{
    private const float Diagonal = 1.41421356f;
    private const float TieBreak = 1.001f;
    private float[] cost = [];
    private float[] estimate = [];
    private int[] parent = [];
    private int[] seen = [];
    private int[] heap = [];
    private int[] heapSlot = [];
    private int[] route = [];
    private int heapCount;
    private int searchStamp;

    /// <summary>How far from the map a path's ends may lie and still be snapped onto it.</summary>
    public float SnapDistance { get; set; } = 2f;

    private void AllocateSearch(int count)
    {
        cost = new float[count];
        estimate = new float[count];
        parent = new int[count];
        seen = new int[count];
        heap = new int[count];
        heapSlot = new int[count];
        route = new int[count];
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners of a walk from <paramref name="from"/> to
    /// <paramref name="to"/>, both snapped onto the map: the start first, the goal last. False
    /// (and an empty list) when either end is off the map or no walk joins them.
    /// </summary>
    public bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        var start = Nearest(from, SnapDistance);
        var goal = Nearest(to, SnapDistance);
        if (start < 0 || goal < 0 || area[start] != area[goal]) return false;
        if (!Search(start, goal)) return false;
        var length = 0;
        for (var n = goal; n >= 0; n = parent[n]) route[length++] = n;
        Array.Reverse(route, 0, length);
        Pull(length, path);
        return true;
    }

    private void Pull(int length, List<Vector3> path)
    {
        // Only where the cell path turns can a corner be needed; straight runs between are skipped whole.
        var turns = 0;
        for (var i = 0; i < length; i++)
            if (i == 0 || i == length - 1 || Direction(route[i - 1], route[i]) != Direction(route[i], route[i + 1]))
                route[turns++] = route[i];
        path.Add(NodePosition(route[0]));
        var anchor = 0;
        while (anchor < turns - 1)
        {
            var reach = anchor + 1;
            while (reach + 1 < turns && Walkable(route[anchor], route[reach + 1])) reach++;
            path.Add(NodePosition(route[reach]));
            anchor = reach;
        }
    }

    private int Direction(int from, int to)
    {
        var (ax, az) = grid.CoordsOf(nodeColumn[from]);
        var (bx, bz) = grid.CoordsOf(nodeColumn[to]);
        return (bx - ax + 1) * 3 + (bz - az + 1);
    }

    private bool Search(int start, int goal)
    {
        if (++searchStamp == int.MaxValue)
        {
            Array.Clear(seen);
            searchStamp = 1;
        }
        heapCount = 0;
        var (gx, gz) = grid.CoordsOf(nodeColumn[goal]);
        Visit(start, -1, 0f, gx, gz);
        while (heapCount > 0)
        {
            var n = Pop();
            if (n == goal) return true;
            var (x, z) = grid.CoordsOf(nodeColumn[n]);
            for (var d = 0; d < 8; d++)
            {
                var m = links[n * 8 + d];
                if (m < 0) continue;
                var step = (d < 4 ? 1f : Diagonal) * grid.Cell + MathF.Abs(nodeY[m] - nodeY[n]);
                var g = cost[n] + step;
                if (seen[m] == searchStamp)
                {
                    // A cell already taken off the heap has its best cost (the estimate is consistent).
                    if (heapSlot[m] < 0 || g >= cost[m]) continue;
                    parent[m] = n;
                    cost[m] = g;
                    estimate[m] = g + Heuristic(x + DirX[d], z + DirZ[d], gx, gz);
                    Up(heapSlot[m]);
                    continue;
                }
                Visit(m, n, g, gx, gz);
            }
        }
        return false;
    }

    private void Visit(int n, int from, float g, int gx, int gz)
    {
        var (x, z) = grid.CoordsOf(nodeColumn[n]);
        seen[n] = searchStamp;
        parent[n] = from;
        cost[n] = g;
        estimate[n] = g + Heuristic(x, z, gx, gz);
        heap[heapCount] = n;
        heapSlot[n] = heapCount;
        Up(heapCount++);
    }

    private float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        // A hair over the true distance breaks the many equal-cost ties of open floor toward the goal.
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * grid.Cell * TieBreak;
    }

    private int Pop()
    {
        var top = heap[0];
        heapSlot[top] = -1;
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            heapSlot[heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    private void Up(int i)
    {
        var n = heap[i];
        while (i > 0)
        {
            var p = (i - 1) / 2;
            if (estimate[heap[p]] <= estimate[n]) break;
            heap[i] = heap[p];
            heapSlot[heap[i]] = i;
            i = p;
        }
        heap[i] = n;
        heapSlot[n] = i;
    }

    private void Down(int i)
    {
        var n = heap[i];
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && estimate[heap[child + 1]] < estimate[heap[child]]) child++;
            if (estimate[heap[child]] >= estimate[n]) break;
            heap[i] = heap[child];
            heapSlot[heap[i]] = i;
            i = child;
        }
        heap[i] = n;
        heapSlot[n] = i;
    }

    /// <summary>
    /// Steps cell by cell along the straight line between two cells' centres, following links
    /// (so a walk that would drop off a ledge or climb a wall fails), and checks it ends on the second.
    /// </summary>
    private bool Walkable(int a, int b)
    {
        var (ax, az) = grid.CoordsOf(nodeColumn[a]);
        var (bx, bz) = grid.CoordsOf(nodeColumn[b]);
        int nx = Math.Abs(bx - ax), nz = Math.Abs(bz - az);
        int xDir = bx > ax ? 0 : 1, zDir = bz > az ? 2 : 3;
        var diagonal = 4 + (bx > ax ? 0 : 2) + (bz > az ? 0 : 1);
        int ix = 0, iz = 0, current = a;
        while (ix < nx || iz < nz)
        {
            // Which cell border the line meets next: compare (ix + 1/2) / nx with (iz + 1/2) / nz.
            var decision = (long)(1 + 2 * ix) * nz - (long)(1 + 2 * iz) * nx;
            int d;
            if (decision == 0) { d = diagonal; ix++; iz++; }
            else if (decision < 0) { d = xDir; ix++; }
            else { d = zDir; iz++; }
            current = links[current * 8 + d];
            if (current < 0) return false;
        }
        return current == b;
    }
}
