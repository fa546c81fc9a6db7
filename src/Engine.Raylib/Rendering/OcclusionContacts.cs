using System.Numerics;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Finds where still solids meet: one standing on, or pushed against, a face of another (a crate
/// on a floor, a wall's end against a wall). The one standing gets a band round its foot; the
/// face it stands on gets the footprint to darken around.
/// </summary>
internal sealed class OcclusionContacts
{
    // How far apart a foot and a face may be, either way, and still touch: builders round heights.
    private const float Touch = 0.03f;
    // Solids that rise less than this off a face (mats, decals, trim) crowd no light worth a band.
    private const float LowestRise = 0.04f;
    // The darkened width grows with the solid's rise, between these.
    private const float RiseShare = 0.3f;
    private const float NarrowestBand = 0.05f;
    private const float WidestBand = 0.4f;
    private const float Parallel = 0.999f;

    public OcclusionContacts(IReadOnlyList<OcclusionBox> boxes)
    {
        Bands = new List<OcclusionBand>[boxes.Count];
        Footprints = new List<OcclusionFootprint>[boxes.Count];
        Find(boxes);
    }

    /// <summary>Per solid, the bands round its feet (null for none).</summary>
    public List<OcclusionBand>?[] Bands { get; }

    /// <summary>Per solid, the footprints on its faces (null for none).</summary>
    public List<OcclusionFootprint>?[] Footprints { get; }

    private void Find(IReadOnlyList<OcclusionBox> boxes)
    {
        // Sweep along world X: only solids whose spans overlap there can touch.
        var order = new int[boxes.Count];
        var low = new float[boxes.Count];
        var reach = new Vector3[boxes.Count];
        for (var i = 0; i < boxes.Count; i++)
        {
            order[i] = i;
            reach[i] = boxes[i].WorldReach() + new Vector3(Touch);
            low[i] = boxes[i].Centre.X - reach[i].X;
        }
        Array.Sort(low, order);
        for (var oi = 0; oi < order.Length; oi++)
        {
            var i = order[oi];
            var high = boxes[i].Centre.X + reach[i].X;
            for (var ok = oi + 1; ok < order.Length && low[ok] <= high; ok++)
            {
                var k = order[ok];
                var gap = Vector3.Abs(boxes[i].Centre - boxes[k].Centre) - reach[i] - reach[k];
                if (gap.Y > 0f || gap.Z > 0f) continue;
                Meet(boxes, i, k);
                Meet(boxes, k, i);
            }
        }
    }

    /// <summary>Whether <paramref name="a"/> stands on a face of <paramref name="b"/>, and if so records both sides.</summary>
    private void Meet(IReadOnlyList<OcclusionBox> boxes, int a, int b)
    {
        var sa = boxes[a];
        var sb = boxes[b];
        if (sa.Flat) return;
        for (var face = 0; face < 6; face++)
        {
            if (sb.Flat && face != 2) continue;
            var axis = face / 2;
            var n = sb.Axis(axis) * (face % 2 == 0 ? 1f : -1f);
            var plane = sb.Centre + n * sb.Half(axis);
            var j = ParallelAxis(sa, n);
            if (j < 0) continue;
            var s = Vector3.Dot(sa.Centre - plane, n);
            var half = sa.Half(j);
            if (s <= 0f || s - half > Touch || s + half < LowestRise) continue;
            var width = Math.Clamp(RiseShare * (s + half), NarrowestBand, WidestBand);
            if (!Footprint(sa, sb, face, plane, n, s, j, width, out var print)) continue;
            (Footprints[b] ??= new()).Add(print);
            var away = Vector3.Dot(sa.Axis(j), n) > 0f ? 1f : -1f;
            AddBand(Bands[a] ??= new(), new OcclusionBand(j, -s * away / sa.Length(j), away, width / sa.Length(j)));
        }
    }

    /// <summary>
    /// The part of the face the solid stands on; false when it misses the face or covers all of it
    /// (then it is the face that rests on the solid, or two equal blocks meet flush).
    /// </summary>
    private static bool Footprint(in OcclusionBox a, in OcclusionBox b, int face, Vector3 plane, Vector3 n, float s, int j, float width, out OcclusionFootprint print)
    {
        print = default;
        var (_, u, v) = OcclusionBake.FaceFrame(face, b.Flat);
        var (iu, iv) = (Dominant(u), Dominant(v));
        var pu = b.Axis(iu);
        var pv = b.Axis(iv);
        var (hu, hv) = (b.Half(iu), b.Half(iv));
        var j1 = (j + 1) % 3;
        var j2 = (j + 2) % 3;
        var (e1, e2) = (a.Axis(j1), a.Axis(j2));
        var (g1, g2) = (a.Half(j1), a.Half(j2));
        var centre = a.Centre - n * s;
        var cu = Vector3.Dot(centre - plane, pu);
        var cv = Vector3.Dot(centre - plane, pv);
        // Its middle must be over the face: a wall whose face a small block pokes out of does not stand on that block.
        if (MathF.Abs(cu) > hu || MathF.Abs(cv) > hv) return false;
        if (MathF.Abs(Vector3.Dot(e1, pu)) > Parallel || MathF.Abs(Vector3.Dot(e1, pv)) > Parallel)
        {
            var gu = MathF.Abs(Vector3.Dot(e1, pu)) * g1 + MathF.Abs(Vector3.Dot(e2, pu)) * g2;
            var gv = MathF.Abs(Vector3.Dot(e1, pv)) * g1 + MathF.Abs(Vector3.Dot(e2, pv)) * g2;
            var (u0, u1) = (MathF.Max(cu - gu, -hu), MathF.Min(cu + gu, hu));
            var (v0, v1) = (MathF.Max(cv - gv, -hv), MathF.Min(cv + gv, hv));
            if (u1 - u0 < 1e-3f || v1 - v0 < 1e-3f) return false;
            if (u0 <= -hu + Touch && u1 >= hu - Touch && v0 <= -hv + Touch && v1 >= hv - Touch) return false;
            print = new OcclusionFootprint(face, plane + pu * (u0 + u1) * 0.5f + pv * (v0 + v1) * 0.5f, pu, pv, (u1 - u0) * 0.5f, (v1 - v0) * 0.5f, width, true);
            return true;
        }
        // Turned on the face: it must stand wholly on it, and leave some of it open.
        var spreadU = MathF.Abs(Vector3.Dot(e1, pu)) * g1 + MathF.Abs(Vector3.Dot(e2, pu)) * g2;
        var spreadV = MathF.Abs(Vector3.Dot(e1, pv)) * g1 + MathF.Abs(Vector3.Dot(e2, pv)) * g2;
        if (MathF.Abs(cu) + spreadU > hu || MathF.Abs(cv) + spreadV > hv) return false;
        if (g1 * g2 >= hu * hv * 0.95f) return false;
        print = new OcclusionFootprint(face, centre, e1, e2, g1, g2, width, false);
        return true;
    }

    /// <summary>A solid on a row of others (a rail on its sleepers) meets them all in one plane: one band, the widest.</summary>
    private static void AddBand(List<OcclusionBand> bands, OcclusionBand band)
    {
        for (var i = 0; i < bands.Count; i++)
        {
            var b = bands[i];
            if (b.Axis != band.Axis || b.Away != band.Away || MathF.Abs(b.At - band.At) > 1e-3f) continue;
            if (band.Width > b.Width) bands[i] = band;
            return;
        }
        bands.Add(band);
    }

    private static int ParallelAxis(in OcclusionBox a, Vector3 n)
    {
        for (var j = 0; j < 3; j++)
            if (MathF.Abs(Vector3.Dot(a.Axis(j), n)) > Parallel) return j;
        return -1;
    }

    private static int Dominant(Vector3 v) => MathF.Abs(v.X) > 0.5f ? 0 : MathF.Abs(v.Y) > 0.5f ? 1 : 2;
}
