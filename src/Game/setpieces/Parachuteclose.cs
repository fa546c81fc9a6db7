using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Setpieces;

/// <summary>Lands the parachuting player: on the landing zone the playable rig takes over at its marker and the helicopter goes.</summary>
public sealed class Parachuteclose : Component
{
    // A drop builds one set: the standard helicopter, figure and marker, or the alternative ones.
    public GameObject? Helicopter;
    public GameObject? Helicopter1;
    public GameObject player = null!;
    public GameObject? playerFall;
    public GameObject? playerFall1;
    public GameObject? playerPos;
    public GameObject? playerPos1;
    public GameObject Message = null!;

    /// <summary>The rig's parachute opener, handed over by the drop's wiring when its level wakes.</summary>
    public Parashot? opener;

    protected override void Start()
    {
        if (!DropSet.Alternative(Host)) return;
        if (!Has(Helicopter1, nameof(Helicopter1))) return;
        Helicopter1.SetActive(true);
        Message.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("close")) return;
        if (DropSet.Alternative(Host))
        {
            if (!Has(Helicopter1, nameof(Helicopter1))) return;
            Helicopter1.SetActive(false);
            Message.SetActive(false);
            player.SetActive(true);
            if (!Has(opener, "parachute opener") || !Has(opener.playerclone, "parachute opener's player clone")) return;
            opener.playerclone.SetActive(true);
            if (!Has(playerFall1, nameof(playerFall1)) || !Has(playerPos1, nameof(playerPos1))) return;
            playerFall1.SetActive(false);
            PlaceAt(playerPos1);
            return;
        }
        if (!Has(Helicopter, nameof(Helicopter))) return;
        Helicopter.SetActive(false);
        Message.SetActive(false);
        player.SetActive(true);
        if (!Has(playerFall, nameof(playerFall)) || !Has(playerPos, nameof(playerPos))) return;
        playerFall.SetActive(false);
        PlaceAt(playerPos);
        Log.Write("Helicopter and Parachute closed");
    }

    private void PlaceAt(GameObject marker)
    {
        player.Transform.Position = marker.Transform.Position;
        player.Transform.Rotation = marker.Transform.Rotation;
    }

    // Only the set being flown is built; a piece of it missing ends the step here, said once per step.
    private bool Has([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] object? piece, string field)
    {
        if (piece is not null && (piece is not EngineObject o || o.IsAlive)) return true;
        Log.Write($"{nameof(Parachuteclose)} on '{Name}' has no {field} set in the scene.");
        return false;
    }
}
