namespace Strongbox.Engine.Physics;

// What a walkable-map build reads: every registered collider, with its cached shape.
public sealed partial class PhysicsWorld
{
    internal IReadOnlyList<Collider> AllColliders => colliders;
}
