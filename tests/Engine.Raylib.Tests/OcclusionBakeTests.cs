using System.Numerics;
using Strongbox.Engine.Raylib.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

public class OcclusionBakeTests
{
    private static OcclusionBox Box(Vector3 centre, Vector3 size, float turnDegrees = 0f) =>
        new(Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(turnDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre));

    private static readonly OcclusionBox Floor = Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
    private static readonly OcclusionBox Ground = new(Matrix4x4.CreateScale(40f, 1f, 40f), flat: true);
    private static readonly OcclusionBox Crate = Box(new Vector3(1f, 0.5f, 2f), Vector3.One);

    /// <summary>Each vertex of a baked mesh placed in the world by its box, with the light it keeps.</summary>
    private static List<(Vector3 World, float Open)> Vertices(MeshData mesh, in OcclusionBox box)
    {
        var list = new List<(Vector3, float)>();
        for (var i = 0; i < mesh.Positions.Count; i++)
        {
            var p = mesh.Positions[i];
            list.Add((box.Centre + box.X * (p.X * box.Size.X) + box.Y * (box.Flat ? p.Y : p.Y * box.Size.Y) + box.Z * (p.Z * box.Size.Z), mesh.Occlusion[i]));
        }
        return list;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crate_on_a_floor_darkens_at_its_foot_and_on_the_floor_round_it(bool flatGround)
    {
        var floor = flatGround ? Ground : Floor;
        var baked = OcclusionBake.Bake([floor, Crate]);
        var crate = Vertices(Assert.IsType<MeshData>(baked[1]), Crate);
        // The crate's bottom corner sits in the crease with the floor; its top is in the open.
        var foot = crate.Where(v => MathF.Abs(v.World.Y) < 1e-3f).Select(v => v.Open).Max();
        var top = crate.Where(v => MathF.Abs(v.World.Y - 1f) < 1e-3f).Select(v => v.Open).Min();
        Assert.True(foot <= 0.6f, $"the crate's foot keeps {foot} of the light");
        Assert.Equal(1f, top, 3);
        // A crease, not a grimy crate: the sides are in full light again well below half way up.
        Assert.Contains(crate, v => v.World.Y > 0.05f && v.World.Y <= 0.5f && v.Open >= 0.999f);

        var ground = Vertices(Assert.IsType<MeshData>(baked[0]), floor);
        // On the floor: dark at the crate's edge, open again half a metre out, every vertex in between fading.
        var atEdge = ground.Where(v => v.World.Y > 0f && Near(v.World, new Vector3(1.5f, 0f, 2f), 0.5f, 0f)).ToList();
        Assert.NotEmpty(atEdge);
        Assert.All(atEdge, v => Assert.True(v.Open <= 0.6f, $"{v.World} keeps {v.Open}"));
        Assert.All(ground.Where(v => Vector2.Distance(new(v.World.X, v.World.Z), new(1f, 2f)) > 1.5f), v => Assert.Equal(1f, v.Open, 3));
        // The ring floats just over the floor, never under it or visibly off it.
        Assert.All(ground.Where(v => v.Open < 1f), v => Assert.InRange(v.World.Y, 0.001f, 0.03f));
    }

    private static bool Near(Vector3 p, Vector3 centre, float halfZ, float halfX) =>
        MathF.Abs(p.X - centre.X) <= halfX + 1e-3f && MathF.Abs(p.Z - centre.Z) <= halfZ + 1e-3f;

    [Fact]
    public void Walls_meeting_in_a_corner_darken_each_other_along_the_join()
    {
        // A side wall whose end stands against the middle of a long wall's face.
        var back = Box(new Vector3(0f, 2f, 7f), new Vector3(20f, 4f, 0.4f));
        var side = Box(new Vector3(0f, 2f, 4f), new Vector3(0.4f, 4f, 5.6f));
        var baked = OcclusionBake.Bake([back, side]);
        var onBack = Vertices(Assert.IsType<MeshData>(baked[0]), back);
        var onSide = Vertices(Assert.IsType<MeshData>(baked[1]), side);
        // Half way up the join, both walls are dark beside it and open a metre away.
        Assert.Contains(onBack, v => v.World.Z < 6.8f && MathF.Abs(v.World.X - 0.2f) < 1e-3f && v.Open <= 0.6f);
        Assert.Contains(onSide, v => MathF.Abs(v.World.Z - 6.8f) < 1e-3f && v.Open <= 0.6f);
        Assert.All(onBack.Where(v => MathF.Abs(v.World.X) > 1.5f), v => Assert.Equal(1f, v.Open, 3));
        Assert.All(onSide.Where(v => v.World.Z < 5.5f), v => Assert.Equal(1f, v.Open, 3));
    }

    [Fact]
    public void Solids_apart_or_stacked_flush_keep_the_shared_mesh()
    {
        var lone = Box(new Vector3(5f, 3f, 5f), Vector3.One);
        var under = Box(new Vector3(-5f, 0.5f, -5f), Vector3.One);
        var over = Box(new Vector3(-5f, 1.5f, -5f), Vector3.One);
        var baked = OcclusionBake.Bake([lone, under, over]);
        Assert.Null(baked[0]);
        // Two equal crates stacked exactly cover each other's faces: no crease shows.
        Assert.Null(baked[1]);
        Assert.Null(baked[2]);
    }

    [Fact]
    public void A_baked_box_keeps_the_shared_cubes_texture_layout()
    {
        var baked = OcclusionBake.Bake([Floor, Crate]);
        var crate = Assert.IsType<MeshData>(baked[1]);
        var shared = PrimitiveMeshes.Build(Strongbox.Engine.Rendering.PrimitiveShape.Cube);
        // Every baked vertex's texture coordinate is what the shared face would give there.
        for (var i = 0; i < crate.Positions.Count; i++)
        {
            var p = crate.Positions[i];
            var n = crate.Normals[i];
            var corner = Enumerable.Range(0, shared.Positions.Count).Where(k => shared.Normals[k] == n).ToArray();
            var uvAt = Bilinear(shared, corner, p);
            Assert.True(Vector2.Distance(uvAt, crate.TexCoords[i]) < 1e-4f, $"{p} on {n}: {crate.TexCoords[i]} against {uvAt}");
        }
    }

    // The shared face's texture coordinate at p, from its four corners (the face is a square, so its mapping is affine).
    private static Vector2 Bilinear(MeshData shared, int[] face, Vector3 p)
    {
        var o = shared.Positions[face[0]];
        var e1 = shared.Positions[face[1]] - o;
        var e2 = shared.Positions[face[3]] - o;
        var d = p - o;
        var s = Vector3.Dot(d, e1) / e1.LengthSquared();
        var t = Vector3.Dot(d, e2) / e2.LengthSquared();
        var uv0 = shared.TexCoords[face[0]];
        return uv0 + (shared.TexCoords[face[1]] - uv0) * s + (shared.TexCoords[face[3]] - uv0) * t;
    }
}
