using System.Numerics;

namespace Strongbox.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleBurst"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Edge length in metres, after the size-over-life blend.</summary>
    public float Size;
    /// <summary>Colour after the colour-over-life blend.</summary>
    public Color Color;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Life => Lifetime <= 0f ? 1f : Age / Lifetime;
}
