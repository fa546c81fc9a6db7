/*
 * Checks the geometry PrimitiveMeshes builds for every shape at every detail level: centred on the
 * origin, longest side 1, and triangles wound to agree with their normals. Further tests compare
 * index counts, so that higher detail numbers give cheaper round shapes and a capsule stays within
 * the cost of a sphere plus a cylinder.
 */
using System.Numerics;
using Strongbox.Engine.Raylib.Rendering;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

public class PrimitiveMeshesTests
{
    public static TheoryData<PrimitiveShape, int> ShapesAtEveryDetail()
    {
        var data = new TheoryData<PrimitiveShape, int>();
        // Taking the shapes from the enum means a newly added one is tested without touching this
        // list.
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            for (var detail = 0; detail < PrimitiveMeshes.DetailLevels; detail++) data.Add(shape, detail);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapesAtEveryDetail))]
    public void FitsTheUnitBoxAndWindsOutward(PrimitiveShape shape, int detail)
    {
        var mesh = PrimitiveMeshes.Build(shape, detail);
        Assert.NotEmpty(mesh.Indices);
        // With fewer than 65,535 positions, every vertex index fits in 16 bits.
        Assert.True(mesh.Positions.Count < ushort.MaxValue);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // The sum of the two corners is twice the box's centre, so it is near zero only when the
        // mesh is centred.
        Assert.True(Vector3.Distance(min + max, Vector3.Zero) < 1e-4f, $"{shape} is not centred: {min}..{max}");
        var size = max - min;
        Assert.Equal(1f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)), 3);
        Assert.True(size.X <= 1.0001f && size.Y <= 1.0001f && size.Z <= 1.0001f, $"{shape} is {size}");

        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // Triangles collapsed to almost no area have no usable direction, so their winding
            // cannot be judged.
            if (cross.LengthSquared() < 1e-12f) continue;
            // The sum of the corner normals stands in for the face normal; only its side matters,
            // so it is not normalised.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(cross, normal) > 0f, $"{shape} triangle {i / 3} winds against its normals");
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    public void RoundShapesGetCoarserWithEachLevel(PrimitiveShape shape)
    {
        var counts = Enumerable.Range(0, PrimitiveMeshes.DetailLevels).Select(d => PrimitiveMeshes.Build(shape, d).Indices.Count).ToArray();
        // Starts at 1 because each level is compared with the one before it, and equal counts fail
        // too.
        for (var d = 1; d < counts.Length; d++) Assert.True(counts[d] < counts[d - 1], $"{shape} level {d}: {counts[d]} indices, not fewer than {counts[d - 1]}");
    }

    [Fact]
    public void ACapsuleCostsNoMoreThanASphereAndATube()
    {
        // Each cap is half a sphere: both caps together carry one sphere's triangles, not two.
        var capsule = PrimitiveMeshes.Build(PrimitiveShape.Capsule).Indices.Count / 3;
        var sphere = PrimitiveMeshes.Build(PrimitiveShape.Sphere).Indices.Count / 3;
        var tube = PrimitiveMeshes.Build(PrimitiveShape.Cylinder).Indices.Count / 3;
        Assert.True(capsule <= sphere + tube, $"capsule {capsule} triangles, sphere {sphere}, cylinder {tube}");
    }
}
