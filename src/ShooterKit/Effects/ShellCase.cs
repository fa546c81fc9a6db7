using System.Numerics;
using Strongbox.Engine.Rendering;

namespace Strongbox.ShooterKit.Effects;

/// <summary>A pooled spent case in flight: its mesh, speed, spin and the lowest it can fall to.</summary>
internal struct ShellCase(MeshRenderer renderer)
{
    public readonly MeshRenderer Renderer = renderer;
    public Vector3 Velocity;
    public float Spin;
    public float Age;
    public float Floor;
}
