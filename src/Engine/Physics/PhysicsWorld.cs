using Strongbox.Engine.Core;

namespace Strongbox.Engine.Physics;

/// <summary>Colliders, bodies and queries of the live scene; stepped in the fixed step.</summary>
public sealed class PhysicsWorld
{
    private readonly EngineHost host;

    internal PhysicsWorld(EngineHost host) => this.host = host;

    internal void Step(float dt) { _ = host; _ = dt; }

    internal void Clear() { }
}
