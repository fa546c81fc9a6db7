/*
 * Answers ray and sphere queries by narrowing candidates through the spatial grid before the exact
 * shape tests. Raycast and RaycastAll share Cast, and hitSink sets its mode: null keeps the
 * nearest hit, a list collects them all. Cast syncs moving colliders, tests the oversized ones,
 * clips the ray to the grid's extent and walks its cells, passing candidates to TestRay. Because
 * hitSink and the collider stamps are shared state, queries on one world must not run at the same
 * time.
 */
using System.Numerics;

namespace Strongbox.Engine.Physics;

// Ray and overlap queries. None of them allocates: callers pass the result lists.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Caps the cells one ray visits, which bounds the cost of a cast whatever its length.
    /// </summary>
    private const int MaxRayCells = 4096;
    private List<RaycastHit>? hitSink;

    /// <summary>Nearest hit along the ray within <paramref name="maxDistance"/>. A ray starting inside a collider ignores it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask = LayerMask.All, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        hitSink = null;
        return Cast(origin, direction, maxDistance, ref hit, layerMask, triggers);
    }

    /// <summary>Appends every hit along the ray, nearest first; returns how many were added.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> results,
        int layerMask = LayerMask.All, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        // Entries already in the caller's list stay where they are; sorting and the returned count
        // start here.
        var start = results.Count;
        RaycastHit scratch = default;
        hitSink = results;
        try { Cast(origin, direction, maxDistance, ref scratch, layerMask, triggers); }
        finally { hitSink = null; }
        // In-place insertion sort over the new hits only. Cells are walked front to back, so hits
        // from them tend to arrive nearly sorted.
        for (var i = start + 1; i < results.Count; i++)
        {
            var item = results[i];
            var j = i - 1;
            while (j >= start && Farther(results[j], item))
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = item;
        }
        return results.Count - start;
    }

    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = LayerMask.All)
    {
        // Cast normalises the direction, so the raw difference will do. Equal end points have no
        // length and report no hit.
        var delta = to - from;
        return Raycast(from, delta, delta.Length(), out hit, layerMask);
    }

    /// <summary>Appends colliders touching the sphere, in registration order; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results,
        int layerMask = LayerMask.All, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        // The negated comparison also turns away a NaN radius; zero is accepted.
        if (!(radius >= 0f) || !float.IsFinite(center.X + center.Y + center.Z)) return 0;
        SyncMoving();
        // A capsule whose two ends coincide is a sphere, so the capsule tests serve here too.
        var sphere = WorldShape.Capsule(center, center, radius);
        var list = Gather(sphere.ComputeBounds());
        var added = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Accepts(c, layerMask, triggers) || !Narrowphase.Overlaps(sphere, c.Shape)) continue;
            results.Add(c);
            added++;
        }
        return added;
    }

    /// <summary>
    /// Registration order breaks ties, so equal distances sort the same way whatever order the
    /// cells gave.
    /// </summary>
    private static bool Farther(in RaycastHit a, in RaycastHit b) =>
        a.Distance > b.Distance || (a.Distance == b.Distance && a.Collider.Order > b.Collider.Order);

    private static bool Accepts(Collider c, int layerMask, QueryTriggers triggers) =>
        (triggers == QueryTriggers.Collide || !c.IsTrigger) && LayerMask.Includes(layerMask, c.GameObject.Layer);

    /// <summary>Walks the grid cells along the ray (3D DDA), stopping once the nearest hit cannot be beaten.</summary>
    private bool Cast(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit best,
        int layerMask, QueryTriggers triggers)
    {
        var length = direction.Length();
        // Written as negations so that NaN fails as well as zero and negative values.
        if (!(length > 1e-9f) || !(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        SyncMoving();
        var dir = direction / length;
        // A collider can sit in several cells; a fresh stamp for each query lets TestRay handle it
        // once.
        var query = ++stamp;
        var found = false;
        var limit = maxDistance;
        foreach (var c in grid.Oversized) TestRay(c, origin, dir, ref limit, ref best, ref found, layerMask, triggers, query);
        // Oversized colliders were tested above, so a ray that misses the grid may still have a
        // hit to return.
        if (!grid.HasExtent || !ClipToExtent(origin, dir, maxDistance, out var t0, out var t1)) return found;

        // The walk starts where the ray enters the extent, yet the boundary distances below are
        // measured from the origin, so they compare directly with t1 and limit.
        var p = origin + dir * t0;
        int x = SpatialGrid.CellOf(p.X), y = SpatialGrid.CellOf(p.Y), z = SpatialGrid.CellOf(p.Z);
        int sx = Math.Sign(dir.X), sy = Math.Sign(dir.Y), sz = Math.Sign(dir.Z);
        float nextX = NextBoundary(origin.X, dir.X, x), nextY = NextBoundary(origin.Y, dir.Y, y), nextZ = NextBoundary(origin.Z, dir.Z, z);
        float stepX = StepLength(dir.X), stepY = StepLength(dir.Y), stepZ = StepLength(dir.Z);
        for (var visited = 0; visited < MaxRayCells; visited++)
        {
            var cell = grid.Cell(x, y, z);
            if (cell is not null)
                foreach (var c in cell) TestRay(c, origin, dir, ref limit, ref best, ref found, layerMask, triggers, query);
            var exit = MathF.Min(nextX, MathF.Min(nextY, nextZ));
            // A collider found in this cell may be hit beyond it, with a nearer one in a later
            // cell. The walk therefore stops early only when the best hit lies no farther than
            // this cell's exit, and not at all early when collecting every hit.
            if (exit > t1 || (found && hitSink is null && limit <= exit)) break;
            // Crosses whichever boundary comes first. An axis the ray does not move along has an
            // infinite boundary and so does not step.
            if (nextX <= nextY && nextX <= nextZ) { x += sx; nextX += stepX; }
            else if (nextY <= nextZ) { y += sy; nextY += stepY; }
            else { z += sz; nextZ += stepZ; }
        }
        return found;
    }

    private void TestRay(Collider c, Vector3 origin, Vector3 dir, ref float limit, ref RaycastHit best, ref bool found,
        int layerMask, QueryTriggers triggers, int query)
    {
        if (c.Stamp == query) return;
        c.Stamp = query;
        if (!Accepts(c, layerMask, triggers)) return;
        if (!RayTests.Cast(c.Shape, origin, dir, limit, out var t, out var normal)) return;
        var hit = new RaycastHit { Collider = c, Point = origin + dir * t, Normal = normal, Distance = t };
        // Collecting leaves limit alone, so hits are accepted over the full distance; nearest mode
        // shrinks it with each better hit.
        if (hitSink is not null)
        {
            hitSink.Add(hit);
            found = true;
            return;
        }
        // At equal distance the earlier registered collider wins. Checking found first matters,
        // because best has no collider until a hit is stored.
        if (found && (t > best.Distance || (t == best.Distance && c.Order > best.Collider.Order))) return;
        best = hit;
        limit = t;
        found = true;
    }

    /// <summary>
    /// Intersects the ray's distance range with the box one axis at a time. From x = -5 heading +X,
    /// a box from -2 to 3 narrows the range to 3..8; a range that turns empty is a miss.
    /// </summary>
    private bool ClipToExtent(Vector3 origin, Vector3 dir, float maxDistance, out float t0, out float t1)
    {
        var box = grid.Extent;
        t0 = 0f;
        t1 = maxDistance;
        for (var i = 0; i < 3; i++)
        {
            // A ray parallel to this pair of faces never crosses them, so only the origin's place
            // between them matters.
            if (MathF.Abs(dir[i]) < 1e-12f)
            {
                if (origin[i] < box.Min[i] || origin[i] > box.Max[i]) return false;
                continue;
            }
            var inv = 1f / dir[i];
            var a = (box.Min[i] - origin[i]) * inv;
            var b = (box.Max[i] - origin[i]) * inv;
            // A negative direction meets the max face first, so entry and exit are swapped.
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    /// <summary>
    /// Distance from the ray's origin to the face through which it leaves the cell. With cells 4
    /// wide, origin 1, cell 0 and direction 0.5, that is (4 - 1) / 0.5 = 6.
    /// </summary>
    private static float NextBoundary(float origin, float dir, int cell)
    {
        if (dir > 0f) return ((cell + 1) * SpatialGrid.CellSize - origin) / dir;
        if (dir < 0f) return (cell * SpatialGrid.CellSize - origin) / dir;
        return float.PositiveInfinity;
    }

    private static float StepLength(float dir) => dir == 0f ? float.PositiveInfinity : SpatialGrid.CellSize / MathF.Abs(dir);
}
