using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Minimap;
using Strongbox.ShooterKit.Pickups;

namespace Strongbox.Game.Mission;

/// <summary>
/// A spot to reach for a secure objective: when the player walks into its trigger it reports
/// the objective met, once.
/// </summary>
public sealed class SecurePoint : Component
{
    public bool Secured { get; private set; }

    // Reached outside a mission (a showcase), there may be no objectives to report to.
    private WR_ObjectiveHandler? objectives;

    protected override void Awake() => objectives = Services.Find<WR_ObjectiveHandler>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Secured || !PlayerContact.IsPlayer(other)) return;
        Secured = true;
        // Reached: it no longer belongs on the radar.
        if (GetComponent<MinimapMarker>() is { } marker) marker.Shown = false;
        Log.Write("Secured " + Name);
        if (objectives is not null) objectives.Progressed();
        else Log.Write($"{nameof(SecurePoint)} '{Name}': no objective handler to report to.");
    }
}
