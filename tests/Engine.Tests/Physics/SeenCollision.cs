using System.Numerics;
using Strongbox.Engine.Physics;

namespace Strongbox.Engine.Tests.Physics;

/// <summary>A collision's values as a callback saw them; the engine reuses the report itself.</summary>
public readonly record struct SeenCollision(Collider Collider, Vector3 ContactPoint, Vector3 Normal, Vector3 RelativeVelocity)
{
    public static SeenCollision Of(Collision c) => new(c.Collider, c.ContactPoint, c.Normal, c.RelativeVelocity);
}
