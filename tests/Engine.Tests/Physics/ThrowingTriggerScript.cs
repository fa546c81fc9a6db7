/*
 * Throws on trigger entry, to test that other scripts still get their callbacks.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Engine.Tests.Physics;

public sealed class ThrowingTriggerScript : Component
{
    protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("zone script broke");
}
