using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Setpieces;

/// <summary>Opens the parachute when the falling player reaches the detection zone.</summary>
public sealed class Parashot : Component
{
    /// <summary>Name the shooter kit gives its player model when it builds the rig.</summary>
    public const string PlayerModelName = "Player Character Model(Clone)";

    public static Parashot? _instance;

    public GameObject? parashoot;
    public GameObject? parashoot1;
    public GameObject? homove;
    public GameObject? homove1;
    public GameObject? playerclone;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        if (DropSet.Alternative(Host)) playerclone = Find(PlayerModelName);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Detuction")) return;
        var landing = this.Need(Parachuteclose.instance, "parachute landing");
        if (DropSet.Alternative(Host))
        {
            this.Need(landing.playerFall1, "landing's playerFall1").SetActive(true);
            this.Need(landing.Message, "landing's Message").SetActive(false);
            this.Need(parashoot1, nameof(parashoot1)).SetActive(true);
            this.Need(landing.player, "landing's player").SetActive(false);
            this.Need(playerclone, nameof(playerclone)).SetActive(false);
            return;
        }
        this.Need(landing.playerFall, "landing's playerFall").SetActive(true);
        this.Need(landing.Message, "landing's Message").SetActive(false);
        this.Need(parashoot, nameof(parashoot)).SetActive(true);
        this.Need(landing.player, "landing's player").SetActive(false);
        Log.Write("Parachute Opens");
    }
}
