/*
 * Builds the vertices, normals, texture coordinates and triangles of the engine's basic shapes in
 * code. Build clamps the detail level, stores its segment and ring counts in two per-thread
 * fields, then hands over to one builder per shape. Round builders append tubes, flat caps and
 * sphere bands to one shared MeshData, and these helpers read the counts from the fields instead
 * of taking them as parameters. A builder therefore has to be reached through Build, on the same
 * thread, or the counts are zero or left from an earlier call.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The shared primitives, each fitting a unit box centred on the origin. Round shapes come in
/// <see cref="DetailLevels"/> levels, 0 the finest; the renderer picks one by the size on screen.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Must equal the length of SegmentsAt and RingsAt, since Build clamps to this and then indexes
    /// both. The shadow pass asks for DetailLevels - 1 to get the coarsest mesh.
    /// </summary>
    public const int DetailLevels = 3;

    // Segments around and rings from pole to pole, per detail level. A capsule's caps are
    // half spheres, so each gets half the rings.
    private static readonly int[] SegmentsAt = [32, 16, 8];
    /// <summary>
    /// Keep these even: a capsule cap takes Rings / 2, so 16, 8 and 4 give caps of 8, 4 and 2
    /// rings.
    /// </summary>
    private static readonly int[] RingsAt = [16, 8, 4];

    /// <summary>
    /// One copy per thread, so builds on different threads cannot change each other's counts
    /// midway. An initializer here would run for one thread only, which is why Build assigns both
    /// fields on entry.
    /// </summary>
    [ThreadStatic] private static int Segments;
    [ThreadStatic] private static int Rings;

    /// <summary>Whether the shape has coarser levels than the finest one.</summary>
    public static bool IsRound(PrimitiveShape shape) =>
        shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule or PrimitiveShape.Cylinder or PrimitiveShape.Cone;

    public static MeshData Build(PrimitiveShape shape) => Build(shape, 0);

    /// <summary>
    /// Out-of-range detail is clamped (5 becomes 2, -1 becomes 0) and an unknown shape yields a
    /// cube. Cube, Plane, Quad and Disc come out the same at every level.
    /// </summary>
    public static MeshData Build(PrimitiveShape shape, int detail)
    {
        detail = Math.Clamp(detail, 0, DetailLevels - 1);
        Segments = SegmentsAt[detail];
        Rings = RingsAt[detail];
        return shape switch
        {
            PrimitiveShape.Cube => Cube(),
            PrimitiveShape.Sphere => Sphere(),
            PrimitiveShape.Cylinder => Cylinder(),
            PrimitiveShape.Capsule => Capsule(),
            PrimitiveShape.Plane => Plane(),
            PrimitiveShape.Quad => Quad(),
            PrimitiveShape.Cone => Cone(),
            PrimitiveShape.Disc => Disc(),
            _ => Cube(),
        };
    }

    /// <summary>
    /// Corners are not shared between faces, because each face needs its own flat normal: 24
    /// vertices for 12 triangles.
    /// </summary>
    private static MeshData Cube()
    {
        var m = new MeshData();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The in-face direction u must not be parallel to n, or the cross product below would
            // be zero. For n = +X, u is +Y and v is +Z; for n = +Y, u is +X and v is -Z.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var a = m.AddVertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 1));
            var b = m.AddVertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 1));
            var d = m.AddVertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 0));
            var e = m.AddVertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 0));
            m.AddTriangle(a, b, d, n);
            m.AddTriangle(a, d, e, n);
        }
        return m;
    }

    private static MeshData Sphere()
    {
        var m = new MeshData();
        AddSphereBand(m, 0f, MathF.PI, 0.5f, Vector3.Zero, 0f, 1f, Rings);
        return m;
    }

    /// <summary>A latitude band of a sphere from polar angle <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static void AddSphereBand(MeshData m, float from, float to, float radius, Vector3 centre, float vFrom, float vTo, int rings)
    {
        // The mesh may already hold vertices, such as a capsule's tube, so indices count from
        // here.
        var start = m.Positions.Count;
        for (var r = 0; r <= rings; r++)
        {
            var theta = from + (to - from) * r / rings;
            // The last column repeats the first position so that the texture can end at 1 there
            // instead of jumping back to 0. A ring thus holds Segments + 1 vertices, the stride
            // used for the indices below.
            for (var s = 0; s <= Segments; s++)
            {
                var phi = 2f * MathF.PI * s / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                m.AddVertex(centre + n * radius, n, new Vector2((float)s / Segments, vFrom + (vTo - vFrom) * r / rings));
            }
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < Segments; s++)
            {
                var a = start + r * (Segments + 1) + s;
                var b = a + Segments + 1;
                var outward = m.Normals[a] + m.Normals[b + 1];
                // At a pole the whole ring falls on one point, so one triangle of each quad there
                // has no area and is skipped. A band that starts or ends at the equator keeps
                // both.
                if (r > 0 || from > 1e-4f) m.AddTriangle(a, b, a + 1, outward);
                if (r < rings - 1 || to < MathF.PI - 1e-4f) m.AddTriangle(a + 1, b, b + 1, outward);
            }
    }

    private static MeshData Cylinder()
    {
        var m = new MeshData();
        AddTube(m, 0.5f, -0.5f, 0.5f);
        AddDisc(m, 0.5f, 0.5f, Vector3.UnitY);
        AddDisc(m, 0.5f, -0.5f, -Vector3.UnitY);
        return m;
    }

    private static MeshData Capsule()
    {
        const float radius = 0.25f;
        var m = new MeshData();
        // With radius 0.25 the tube spans -0.25 to 0.25 and the caps fill the rest up to ±0.5.
        // Caps and tube use the same Segments, so their edges line up.
        AddTube(m, radius, -0.5f + radius, 0.5f - radius);
        AddSphereBand(m, 0f, MathF.PI / 2f, radius, new Vector3(0, 0.5f - radius, 0), 0f, 0.25f, Rings / 2);
        AddSphereBand(m, MathF.PI / 2f, MathF.PI, radius, new Vector3(0, -0.5f + radius, 0), 0.75f, 1f, Rings / 2);
        return m;
    }

    private static MeshData Cone()
    {
        var m = new MeshData();
        // The side drops 1 while going out 0.5, and (1, 0.5) is perpendicular to that: (0.5, -1) ·
        // (1, 0.5) = 0.
        var slope = Vector3.Normalize(new Vector3(1f, 0.5f, 0f));
        for (var s = 0; s < Segments; s++)
        {
            var p0 = 2f * MathF.PI * s / Segments;
            var p1 = 2f * MathF.PI * (s + 1) / Segments;
            var pm = (p0 + p1) / 2f;
            var a = m.AddVertex(Ring(p0, 0.5f, -0.5f), Around(slope, p0), new Vector2((float)s / Segments, 1));
            var b = m.AddVertex(Ring(p1, 0.5f, -0.5f), Around(slope, p1), new Vector2((float)(s + 1) / Segments, 1));
            // The tip is repeated per segment, because a single shared vertex could not carry a
            // different normal for each side.
            var tip = m.AddVertex(new Vector3(0, 0.5f, 0), Around(slope, pm), new Vector2((s + 0.5f) / Segments, 0));
            m.AddTriangle(a, b, tip, Around(slope, pm));
        }
        AddDisc(m, 0.5f, -0.5f, -Vector3.UnitY);
        return m;
    }

    // A disc's rings from the middle out and how solid each is: dense in the middle, soft to nothing at the rim.
    private static readonly float[] DiscRadii = [0f, 0.18f, 0.32f, 0.42f, 0.5f];
    /// <summary>
    /// Pairs with DiscRadii by index, so both arrays must keep the same length.
    /// </summary>
    private static readonly float[] DiscOpacity = [1f, 0.85f, 0.45f, 0.15f, 0f];

    private static MeshData Disc()
    {
        var m = new MeshData();
        var n = Vector3.UnitY;
        const int around = 24;
        for (var ring = 0; ring < DiscRadii.Length; ring++)
            for (var s = 0; s < (ring == 0 ? 1 : around); s++)
            {
                var a = s * MathF.Tau / around;
                var p = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * DiscRadii[ring];
                // Added once per vertex, in step with AddVertex, so opacity and position share an
                // index.
                m.Opacity.Add(DiscOpacity[ring]);
                m.AddVertex(p, n, new Vector2(p.X + 0.5f, 0.5f - p.Z));
            }
        // Vertex 0 is the centre and 1 to 24 the first ring. The modulo closes the circle without
        // a repeated seam vertex, which works because texture coordinates come from position, not
        // angle.
        for (var s = 0; s < around; s++) m.AddTriangle(0, 1 + s, 1 + (s + 1) % around, n);
        for (var ring = 1; ring + 1 < DiscRadii.Length; ring++)
        {
            // Ring 1 starts at vertex 1 and ring 2 at 25; the last pass joins 49 and up to 73 and
            // up.
            var inner = 1 + (ring - 1) * around;
            var outer = inner + around;
            for (var s = 0; s < around; s++)
            {
                var next = (s + 1) % around;
                m.AddTriangle(inner + s, outer + s, outer + next, n);
                m.AddTriangle(inner + s, outer + next, inner + next, n);
            }
        }
        return m;
    }

    private static MeshData Plane()
    {
        var m = new MeshData();
        var n = Vector3.UnitY;
        var a = m.AddVertex(new Vector3(-0.5f, 0, -0.5f), n, new Vector2(0, 1));
        var b = m.AddVertex(new Vector3(0.5f, 0, -0.5f), n, new Vector2(1, 1));
        var c = m.AddVertex(new Vector3(0.5f, 0, 0.5f), n, new Vector2(1, 0));
        var d = m.AddVertex(new Vector3(-0.5f, 0, 0.5f), n, new Vector2(0, 0));
        m.AddTriangle(a, b, c, n);
        m.AddTriangle(a, c, d, n);
        return m;
    }

    /// <summary>Faces -Z, so a camera looking along +Z sees it.</summary>
    private static MeshData Quad()
    {
        var m = new MeshData();
        var n = -Vector3.UnitZ;
        var a = m.AddVertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 1));
        var b = m.AddVertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 1));
        var c = m.AddVertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 0));
        var d = m.AddVertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 0));
        m.AddTriangle(a, b, c, n);
        m.AddTriangle(a, c, d, n);
        return m;
    }

    private static void AddTube(MeshData m, float radius, float bottom, float top)
    {
        var start = m.Positions.Count;
        for (var s = 0; s <= Segments; s++)
        {
            var phi = 2f * MathF.PI * s / Segments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            // Vertices alternate top, bottom, hence the stride of 2 below. The 0.25 to 0.75
            // texture range meets the capsule caps' ranges; a cylinder's side gets the same middle
            // half.
            m.AddVertex(Ring(phi, radius, top), n, new Vector2((float)s / Segments, 0.25f));
            m.AddVertex(Ring(phi, radius, bottom), n, new Vector2((float)s / Segments, 0.75f));
        }
        for (var s = 0; s < Segments; s++)
        {
            var a = start + s * 2;
            var outward = m.Normals[a] + m.Normals[a + 2];
            m.AddTriangle(a, a + 1, a + 2, outward);
            m.AddTriangle(a + 2, a + 1, a + 3, outward);
        }
    }

    /// <summary>
    /// The rim has its own vertices with the flat normal, so the edge against a tube or cone stays
    /// sharp. Top and bottom caps use the same index order; only the normal passed tells them
    /// apart.
    /// </summary>
    private static void AddDisc(MeshData m, float radius, float y, Vector3 normal)
    {
        var centre = m.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var start = m.Positions.Count;
        for (var s = 0; s <= Segments; s++)
        {
            var phi = 2f * MathF.PI * s / Segments;
            m.AddVertex(Ring(phi, radius, y), normal, new Vector2(0.5f + MathF.Cos(phi) * 0.5f, 0.5f + MathF.Sin(phi) * 0.5f));
        }
        for (var s = 0; s < Segments; s++) m.AddTriangle(centre, start + s, start + s + 1, normal);
    }

    /// <summary>
    /// Angle 0 is +X and turns towards +Z, as in AddSphereBand, so joined parts meet at the same
    /// points.
    /// </summary>
    private static Vector3 Ring(float phi, float radius, float y) => new(MathF.Cos(phi) * radius, y, MathF.Sin(phi) * radius);

    /// <summary>
    /// Turns a profile normal about the Y axis: X is its outward part, Y its upward part, and Z is
    /// ignored.
    /// </summary>
    private static Vector3 Around(Vector3 v, float phi) => Vector3.Normalize(new Vector3(v.X * MathF.Cos(phi), v.Y, v.X * MathF.Sin(phi)));
}
