using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Game.Mission;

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
        if (!DropSet.Alternative(Host)) return;
        this.Need(Helicopter1, nameof(Helicopter1)).SetActive(true);
        this.Need(Message, nameof(Message)).SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("close")) return;
        if (DropSet.Alternative(Host))
        {
            this.Need(Helicopter1, nameof(Helicopter1)).SetActive(false);
            this.Need(Message, nameof(Message)).SetActive(false);
            this.Need(player, nameof(player)).SetActive(true);
            var shot = this.Need(Parashot._instance, "parachute opener");
            this.Need(shot.playerclone, "parachute opener's player clone").SetActive(true);
            this.Need(playerFall1, nameof(playerFall1)).SetActive(false);
            PlaceAt(this.Need(playerPos1, nameof(playerPos1)));
            return;
        }
        this.Need(Helicopter, nameof(Helicopter)).SetActive(false);
        this.Need(Message, nameof(Message)).SetActive(false);
        this.Need(player, nameof(player)).SetActive(true);
        this.Need(playerFall, nameof(playerFall)).SetActive(false);
        PlaceAt(this.Need(playerPos, nameof(playerPos)));
        Log.Write("Helicopter and Parachute closed");
    }

    private void PlaceAt(GameObject marker)
    {
        this.Need(player, nameof(player)).Transform.Position = marker.Transform.Position;
        player.Transform.Rotation = marker.Transform.Rotation;
    }
}
