using System.Numerics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>One primitive to draw this frame: its material, the mesh picked for it and its raylib model matrix.</summary>
internal struct DrawItem
{
    public Material Material;
    public int Mesh;
    public Matrix4x4 Model;
}
