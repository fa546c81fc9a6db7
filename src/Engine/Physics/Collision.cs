using Strongbox.Engine.Core;

namespace Strongbox.Engine.Physics;

/// <summary>What a collision-enter callback is told about the contact.</summary>
public sealed class Collision
{
    public Collider Collider { get; init; } = null!;

    public GameObject GameObject => Collider.GameObject;
}
