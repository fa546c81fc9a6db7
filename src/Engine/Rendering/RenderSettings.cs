using System.Numerics;

namespace Strongbox.Engine.Rendering;

/// <summary>Per-scene look: fog and ambient light. Reset on every scene load.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; }

    public Vector4 FogColor { get; set; } = new(0.6f, 0.65f, 0.7f, 1f);

    public Vector4 AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f, 1f);
}
