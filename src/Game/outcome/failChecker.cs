using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Outcome;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name
/// <summary>Fails the mission when the object it sits on (a hostage, a vehicle) reaches a kill zone.</summary>
public sealed class failChecker : Component
#pragma warning restore CS8981
{
    private const float FailDelaySeconds = 5f;

    private WR_GameDialogs dialogs = null!;

    protected override void Awake() => dialogs = Require<WR_GameDialogs>();

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Write("Collision is" + other.Name);
        if (!other.CompareTag(KillZone.Tag)) return;
        KillZone.Fail(dialogs, FailDelaySeconds, FailCause.HostageFell);
    }
}
