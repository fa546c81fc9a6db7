using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Setpieces;

/// <summary>Lands the parachuting player: on the landing zone the playable rig takes over at its marker and the helicopter goes.</summary>
public sealed class Parachuteclose : Component
{
    public static Parachuteclose? instance;

    public GameObject? Helicopter;
    public GameObject? Helicopter1;
    public GameObject? player;
    public GameObject? playerFall;
    public GameObject? playerFall1;
    public GameObject? playerPos;
    public GameObject? playerPos1;
    public GameObject? Message;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (!DropSet.Alternative(Store)) return;
        Helicopter1!.SetActive(true);
        Message!.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("close")) return;
        if (DropSet.Alternative(Store))
        {
            Helicopter1!.SetActive(false);
            Message!.SetActive(false);
            player!.SetActive(true);
            Parashot._instance!.playerclone!.SetActive(true);
            playerFall1!.SetActive(false);
            PlaceAt(playerPos1!);
            return;
        }
        Helicopter!.SetActive(false);
        Message!.SetActive(false);
        player!.SetActive(true);
        playerFall!.SetActive(false);
        PlaceAt(playerPos!);
        Log.Write("Helicopter and Parachute closed");
    }

    private void PlaceAt(GameObject marker)
    {
        player!.Transform.Position = marker.Transform.Position;
        player.Transform.Rotation = marker.Transform.Rotation;
    }
}
