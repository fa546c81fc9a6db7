namespace Strongbox.Engine.Rendering;

/// <summary>Shared meshes every backend builds once. Each fits a unit box centred on the origin.</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
    Cone,

    /// <summary>A flat round patch facing up, solid at its middle and fading to nothing at its rim: a soft contact shadow.</summary>
    Disc,
}
