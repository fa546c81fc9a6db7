using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Setpieces;

/// <summary>Opens the parachute when the falling player reaches the detection zone.</summary>
public sealed class Parashot : Component
{
    /// <summary>Name the shooter kit gives its player model when it builds the rig.</summary>
    public const string PlayerModelName = "Player Character Model(Clone)";

    // Set by the drop's wiring when its level wakes: the canopies and helicopters of both sets, one of them built.
    public GameObject? parashoot;
    public GameObject? parashoot1;
    public GameObject? homove;
    public GameObject? homove1;

    /// <summary>The kit's player model, hidden during the alternative drop; found when the drop starts.</summary>
    public GameObject? playerclone;

    /// <summary>The landing of the drop being played, handed over by its wiring when the level wakes.</summary>
    public Parachuteclose? landing;

    protected override void Start()
    {
        if (DropSet.Alternative(Host)) playerclone = Find(PlayerModelName);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Detuction")) return;
        if (!Has(landing, "parachute landing")) return;
        if (DropSet.Alternative(Host))
        {
            if (!Has(landing.playerFall1, "landing's playerFall1")) return;
            landing.playerFall1.SetActive(true);
            landing.Message.SetActive(false);
            if (!Has(parashoot1, nameof(parashoot1))) return;
            parashoot1.SetActive(true);
            landing.player.SetActive(false);
            if (Has(playerclone, nameof(playerclone))) playerclone.SetActive(false);
            return;
        }
        if (!Has(landing.playerFall, "landing's playerFall")) return;
        landing.playerFall.SetActive(true);
        landing.Message.SetActive(false);
        if (!Has(parashoot, nameof(parashoot))) return;
        parashoot.SetActive(true);
        landing.player.SetActive(false);
        Log.Write("Parachute Opens");
    }

    // Only the set being flown is built; a piece of it missing ends the step here.
    private bool Has([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] object? piece, string field)
    {
        if (piece is not null && (piece is not EngineObject o || o.IsAlive)) return true;
        Log.Write($"{nameof(Parashot)} on '{Name}' has no {field} set in the scene.");
        return false;
    }
}
