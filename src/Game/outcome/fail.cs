using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Outcome;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name
/// <summary>On the player: a kill zone (off the train, onto the tracks) takes the player below death and fails the mission.</summary>
public sealed class fail : Component
#pragma warning restore CS8981
{
    /// <summary>Just under the kit's death threshold of 1.</summary>
    private const float DeadHitPoints = 0.9f;
    private const float FailDelaySeconds = 2.5f;

    private WR_GameDialogs dialogs = null!;
    private FpsPlayer player = null!;

    protected override void Awake()
    {
        dialogs = Require<WR_GameDialogs>();
        player = GetComponent<FpsPlayer>() ?? throw new InvalidOperationException($"fail on '{Name}' sits on an object without the player.");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(KillZone.Tag)) return;
        Log.Write("player triggered");
        player.HitPoints = DeadHitPoints;
        KillZone.Fail(dialogs, FailDelaySeconds, FailCause.Fell);
        Log.Write("Fail");
    }
}
