/*
 * Flattens a MeshData into the unmanaged arrays a raylib Mesh points to, then has raylib make the
 * GPU buffers. The arrays come from raylib's own allocator so that its UnloadMesh can free them,
 * which is left to the caller.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>Copies a managed mesh into raylib-owned memory and onto the GPU.</summary>
public static class MeshUpload
{
    /// <summary>
    /// Needs the GL context, and a normal and texture coordinate for every position, or the
    /// indexers throw. Indices are taken three to a triangle.
    /// </summary>
    public static unsafe Mesh Upload(MeshData data)
    {
        var count = data.Positions.Count;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = data.Indices.Count / 3,
            Vertices = (float*)RL.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)RL.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)RL.MemAlloc((uint)(count * 2 * sizeof(float))),
            Indices = (ushort*)RL.MemAlloc((uint)(data.Indices.Count * sizeof(ushort))),
        };
        for (var i = 0; i < count; i++)
        {
            var p = data.Positions[i];
            var n = data.Normals[i];
            var t = data.TexCoords[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = t.X;
            mesh.TexCoords[i * 2 + 1] = t.Y;
        }
        for (var i = 0; i < data.Indices.Count; i++) mesh.Indices[i] = data.Indices[i];
        // Occlusion rides in the colour channels as grey, opacity in alpha; a mesh with neither gets raylib's white default.
        var shaded = data.Occlusion.Count == count;
        // A list counts only with exactly one entry per vertex; at any other length it is ignored
        // whole.
        var faded = data.Opacity.Count == count;
        if (shaded || faded)
        {
            mesh.Colors = (byte*)RL.MemAlloc((uint)(count * 4));
            for (var i = 0; i < count; i++)
            {
                var grey = Byte(shaded ? data.Occlusion[i] : 1f);
                mesh.Colors[i * 4] = grey;
                mesh.Colors[i * 4 + 1] = grey;
                mesh.Colors[i * 4 + 2] = grey;
                mesh.Colors[i * 4 + 3] = Byte(faded ? data.Opacity[i] : 1f);
            }
        }
        // Passed by reference because raylib writes the buffer ids into the struct; false asks for
        // static buffers.
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Clamped before the cast, as a share above 1 would not fit a byte: 0.5 gives 128, 1.2 gives
    /// 255.
    /// </summary>
    private static byte Byte(float share) => (byte)Math.Clamp(MathF.Round(share * 255f), 0f, 255f);
}
