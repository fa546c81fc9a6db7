namespace Strongbox.Engine.Rendering;

/// <summary>The collider <see cref="Shapes"/> gives a solid; it scales with the object.</summary>
public enum ShapeCollider
{
    None,
    Box,
    Sphere,
    Capsule,
}
