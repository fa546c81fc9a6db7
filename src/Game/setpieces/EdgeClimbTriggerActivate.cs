using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Setpieces;

/// <summary>Arms a climbing trigger once anything reaches this volume; it stays armed.</summary>
public sealed class EdgeClimbTriggerActivate : Component
{
    /// <summary>Set by the train's builder.</summary>
    public BoxCollider triggerToActivate = null!;

    protected override void OnTriggerEnter(Collider other) => triggerToActivate.Enabled = true;
}
