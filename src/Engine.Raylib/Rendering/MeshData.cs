using System.Numerics;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>A mesh in managed memory: triangles wind so that their cross product points outward.</summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector2> TexCoords { get; } = new();
    public List<ushort> Indices { get; } = new();

    /// <summary>
    /// The share of open-sky light each vertex keeps where other surfaces crowd it (1 in the
    /// open); left empty, every vertex is open and no colour buffer is made.
    /// </summary>
    public List<float> Occlusion { get; } = new();

    /// <summary>Per vertex, how much of the surface shows (1 solid); left empty, all of it.</summary>
    public List<float> Opacity { get; } = new();

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        TexCoords.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>Adds a vertex that keeps <paramref name="open"/> of the ambient light; every vertex of the mesh must then say so.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, float open)
    {
        Occlusion.Add(open);
        return AddVertex(position, normal, uv);
    }

    /// <summary>Adds a triangle, flipped if needed so its winding agrees with the outward direction.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var cross = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (Vector3.Dot(cross, outward) < 0f) (b, c) = (c, b);
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }
}
