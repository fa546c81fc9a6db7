using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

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
        if (DropSet.Alternative(Store)) playerclone = Find(PlayerModelName);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Detuction")) return;
        var landing = Parachuteclose.instance!;
        if (DropSet.Alternative(Store))
        {
            landing.playerFall1!.SetActive(true);
            landing.Message!.SetActive(false);
            parashoot1!.SetActive(true);
            landing.player!.SetActive(false);
            playerclone!.SetActive(false);
            return;
        }
        landing.playerFall!.SetActive(true);
        landing.Message!.SetActive(false);
        parashoot!.SetActive(true);
        landing.player!.SetActive(false);
        Log.Write("Parachute Opens");
    }
}
