using System.Numerics;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Bakes the light that meeting surfaces take from each other into vertex colours, once per
/// level: a solid standing on a face darkens towards its foot, and the face darkens in a soft
/// band around the footprint. Each solid that meets another gets its own copy of the unit cube
/// (or plane), cut only where a band begins and ends, with the same texture layout as the
/// shared one, plus a skirt a centimetre over each face it is stood on.
/// </summary>
public static class OcclusionBake
{
    /// <summary>The light kept right at a contact line; it comes back to full over the band's width.</summary>
    public const float Contact = 0.3f;

    // How far a skirt floats over its face: enough for the depth test, too little to see.
    private const float Lift = 0.01f;
    private const float Same = 1e-4f;
    private const int MostVertices = 60000;

    /// <summary>Per solid, its baked mesh, or null where it meets nothing and the shared mesh will do.</summary>
    public static MeshData?[] Bake(IReadOnlyList<OcclusionBox> boxes)
    {
        var contacts = new OcclusionContacts(boxes);
        var meshes = new MeshData?[boxes.Count];
        for (var i = 0; i < boxes.Count; i++)
        {
            var bands = contacts.Bands[i];
            var prints = contacts.Footprints[i];
            if (bands is null && prints is null) continue;
            meshes[i] = Build(boxes[i], bands, prints);
        }
        return meshes;
    }

    /// <summary>A face's outward normal and its texture's across and down directions, as the shared meshes lay them.</summary>
    internal static (Vector3 Normal, Vector3 U, Vector3 V) FaceFrame(int face, bool flat)
    {
        if (flat) return (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        var n = (face / 2) switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * (face % 2 == 0 ? 1f : -1f);
        var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        return (n, u, Vector3.Cross(n, u));
    }

    private static MeshData Build(in OcclusionBox box, List<OcclusionBand>? bands, List<OcclusionFootprint>? prints)
    {
        var m = new MeshData();
        for (var face = 0; face < 6; face++)
        {
            if (box.Flat && face != 2) continue;
            AddFace(m, box, face, bands, prints);
        }
        if (prints is null) return m;
        var near = new List<OcclusionFootprint>();
        foreach (var print in prints)
        {
            if (m.Positions.Count + 16 > MostVertices) break;
            // Only footprints whose rings overlap this one's can darken it: a floor may hold hundreds.
            near.Clear();
            foreach (var other in prints)
                if (other.Face == print.Face && Vector3.DistanceSquared(other.Centre, print.Centre) <= Square(other.Reach + print.Reach)) near.Add(other);
            AddSkirt(m, box, print, bands, near);
        }
        return m;
    }

    /// <summary>One face as a grid cut where the bands begin and end, so each band's fade lies along vertices.</summary>
    private static void AddFace(MeshData m, in OcclusionBox box, int face, List<OcclusionBand>? bands, List<OcclusionFootprint>? prints)
    {
        var (n, u, v) = FaceFrame(face, box.Flat);
        var centre = box.Flat ? Vector3.Zero : n * 0.5f;
        Span<float> across = stackalloc float[2 + 2 * (bands?.Count ?? 0)];
        Span<float> down = stackalloc float[across.Length];
        var columns = Cuts(across, u, bands);
        var rows = Cuts(down, v, bands);
        var first = m.Positions.Count;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var p = centre + u * across[c] + v * down[r];
                var open = MathF.Min(BandOpen(p, bands), PrintOpen(box, face, p, prints));
                m.AddVertex(p, n, new Vector2(across[c] + 0.5f, 0.5f - down[r]), open);
            }
        for (var r = 0; r + 1 < rows; r++)
            for (var c = 0; c + 1 < columns; c++)
                AddCell(m, first + r * columns + c, first + r * columns + c + 1, first + (r + 1) * columns + c + 1, first + (r + 1) * columns + c, n);
    }

    /// <summary>The face's edges and every band's start and end along <paramref name="along"/>, sorted; returns how many.</summary>
    private static int Cuts(Span<float> cuts, Vector3 along, List<OcclusionBand>? bands)
    {
        var count = 0;
        cuts[count++] = -0.5f;
        cuts[count++] = 0.5f;
        if (bands is not null)
            foreach (var b in bands)
            {
                var share = b.Axis == 0 ? along.X : b.Axis == 1 ? along.Y : along.Z;
                if (MathF.Abs(share) < 0.5f) continue;
                cuts[count++] = Math.Clamp(b.At / share, -0.5f, 0.5f);
                cuts[count++] = Math.Clamp((b.At + b.Away * b.Width) / share, -0.5f, 0.5f);
            }
        cuts[..count].Sort();
        var kept = 1;
        for (var i = 1; i < count; i++)
            if (cuts[i] - cuts[kept - 1] > Same) cuts[kept++] = cuts[i];
        return kept;
    }

    /// <summary>A ring around a footprint, on its face and a little above it, dark at the footprint's edge.</summary>
    private static void AddSkirt(MeshData m, in OcclusionBox box, in OcclusionFootprint print, List<OcclusionBand>? bands, List<OcclusionFootprint> prints)
    {
        var (n, u, v) = FaceFrame(print.Face, box.Flat);
        var axis = print.Face / 2;
        var normal = box.Axis(axis) * (print.Face % 2 == 0 ? 1f : -1f);
        var plane = box.Centre + normal * box.Half(axis);
        Span<float> xs = [-print.HalfAcross - print.Width, -print.HalfAcross, print.HalfAcross, print.HalfAcross + print.Width];
        Span<float> ys = [-print.HalfAlong - print.Width, -print.HalfAlong, print.HalfAlong, print.HalfAlong + print.Width];
        var offset = print.Centre - plane;
        var reachAcross = FaceReach(box, u);
        var reachAlong = FaceReach(box, v);
        if (print.SquareToFace)
        {
            // Square to the face: cut the ring off at the face's edges.
            var ca = Vector3.Dot(offset, print.Across);
            var cl = Vector3.Dot(offset, print.Along);
            var ra = MathF.Abs(Vector3.Dot(print.Across, box.Axis(Dominant(u)))) > 0.5f ? reachAcross : reachAlong;
            var rl = ra == reachAcross ? reachAlong : reachAcross;
            for (var i = 0; i < 4; i++)
            {
                xs[i] = Math.Clamp(xs[i], -ra - ca, ra - ca);
                ys[i] = Math.Clamp(ys[i], -rl - cl, rl - cl);
            }
        }
        else
        {
            // Turned: the whole ring must lie on the face, or it would hang over the edge.
            foreach (var x in (ReadOnlySpan<float>)[xs[0], xs[3]])
                foreach (var y in (ReadOnlySpan<float>)[ys[0], ys[3]])
                {
                    var d = offset + print.Across * x + print.Along * y;
                    if (MathF.Abs(Vector3.Dot(d, box.Axis(Dominant(u)))) > reachAcross || MathF.Abs(Vector3.Dot(d, box.Axis(Dominant(v)))) > reachAlong) return;
                }
        }
        var lift = n * (Lift / MathF.Max(box.Length(axis), 1e-3f));
        var first = m.Positions.Count;
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
            {
                var world = print.Centre + print.Across * xs[c] + print.Along * ys[r];
                var p = box.ToLocal(world);
                if (box.Flat) p.Y = 0f;
                var su = Vector3.Dot(p, u);
                var sv = Vector3.Dot(p, v);
                var open = MathF.Min(BandOpen(p, bands), PrintOpen(box, print.Face, p, prints));
                m.AddVertex(p + lift, n, new Vector2(su + 0.5f, 0.5f - sv), open);
            }
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 3; c++)
            {
                if (r == 1 && c == 1) continue;
                if (xs[c + 1] - xs[c] < Same || ys[r + 1] - ys[r] < Same) continue;
                AddCell(m, first + r * 4 + c, first + r * 4 + c + 1, first + (r + 1) * 4 + c + 1, first + (r + 1) * 4 + c, n);
            }
    }

    private static float FaceReach(in OcclusionBox box, Vector3 localAxis) => box.Half(Dominant(localAxis));

    private static void AddCell(MeshData m, int a, int b, int c, int d, Vector3 n)
    {
        m.AddTriangle(a, b, c, n);
        m.AddTriangle(a, c, d, n);
    }

    /// <summary>The light kept at local point <paramref name="p"/> by the bands round the solid's feet.</summary>
    private static float BandOpen(Vector3 p, List<OcclusionBand>? bands)
    {
        var open = 1f;
        if (bands is null) return open;
        foreach (var b in bands)
        {
            var at = b.Axis == 0 ? p.X : b.Axis == 1 ? p.Y : p.Z;
            open = MathF.Min(open, Fade((at - b.At) * b.Away / MathF.Max(b.Width, Same)));
        }
        return open;
    }

    /// <summary>The light kept at local point <paramref name="p"/> on <paramref name="face"/> by what stands on that face.</summary>
    private static float PrintOpen(in OcclusionBox box, int face, Vector3 p, List<OcclusionFootprint>? prints)
    {
        var open = 1f;
        if (prints is null) return open;
        var world = box.Centre + box.X * (p.X * box.Size.X) + box.Z * (p.Z * box.Size.Z) + box.Y * (box.Flat ? 0f : p.Y * box.Size.Y);
        foreach (var print in prints)
            if (print.Face == face) open = MathF.Min(open, Fade(print.Outside(world) / MathF.Max(print.Width, Same)));
        return open;
    }

    private static float Square(float x) => x * x;

    private static float Fade(float share) => share <= 0f ? Contact : share >= 1f ? 1f : Contact + (1f - Contact) * share;

    private static int Dominant(Vector3 v) => MathF.Abs(v.X) > 0.5f ? 0 : MathF.Abs(v.Y) > 0.5f ? 1 : 2;
}
