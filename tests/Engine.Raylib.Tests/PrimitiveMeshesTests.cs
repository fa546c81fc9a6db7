using System.Numerics;
using Strongbox.Engine.Raylib.Rendering;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

public class PrimitiveMeshesTests
{
    public static TheoryData<PrimitiveShape> Shapes => new(Enum.GetValues<PrimitiveShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void FitsTheUnitBoxAndWindsOutward(PrimitiveShape shape)
    {
        var mesh = PrimitiveMeshes.Build(shape);
        Assert.NotEmpty(mesh.Indices);
        Assert.True(mesh.Positions.Count < ushort.MaxValue);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Assert.True(Vector3.Distance(min + max, Vector3.Zero) < 1e-4f, $"{shape} is not centred: {min}..{max}");
        var size = max - min;
        Assert.Equal(1f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)), 3);
        Assert.True(size.X <= 1.0001f && size.Y <= 1.0001f && size.Z <= 1.0001f, $"{shape} is {size}");

        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (cross.LengthSquared() < 1e-12f) continue;
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(cross, normal) > 0f, $"{shape} triangle {i / 3} winds against its normals");
        }
    }
}
