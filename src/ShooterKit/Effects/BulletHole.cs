using Strongbox.Engine.Rendering;

namespace Strongbox.ShooterKit.Effects;

/// <summary>A pooled hole: its quad and how long it has been on the wall.</summary>
internal struct BulletHole(MeshRenderer renderer)
{
    public readonly MeshRenderer Renderer = renderer;
    public float Age;
}
