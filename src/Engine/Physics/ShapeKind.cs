namespace Strongbox.Engine.Physics;

/// <summary>Spheres are capsules with a zero-length core, so two kinds cover every collider.</summary>
internal enum ShapeKind
{
    Capsule,
    Box,
}
