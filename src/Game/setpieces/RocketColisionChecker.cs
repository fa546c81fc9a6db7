using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Mission;
using Strongbox.Game.State;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// Rides on a rocket. A traffic car it hits is swapped for a wreck whose pieces fly apart and
/// vanish; <see cref="show_damgaecar"/> blows up mission objects and explosives with their
/// associated objects.
/// </summary>
public sealed class RocketColisionChecker : Component
{
    private GlobalScripts globalScripts = null!;

    private const float WreckLifeSeconds = 3f;
    private const float Spread = 10f;

    // Set by the rocket's builder.
    public ObjectTemplate bulletCarExplosion = null!;
    public ObjectTemplate dummyCar = null!;
    public GameObject?[] Mission_OBJ = [];
    public GameObject?[] Explosives = [];
    public GameObject?[] Assosiated_Obj = [];
    public AudioClip? expsound;
    public int curLevel;
    public GameObject? temp;

    // A rocket fired where no mission runs (the sandbox) has no objectives to report to.
    private WR_ObjectiveHandler? objectives;

    /// <summary>A rocket is made mid-scene, so it takes what it blows up from the scene it is fired in.</summary>
    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
        objectives = Services.Find<WR_ObjectiveHandler>();
        if (Services.Find<RocketTargets>() is not { } targets) return;
        Mission_OBJ = targets.ForCurrentMode();
        Explosives = targets.Explosives;
        Assosiated_Obj = targets.Associated;
    }

    protected override void Start() => curLevel = globalScripts.CurrLevelIndex;

    protected override void OnCollisionEnter(Collision collision)
    {
        var car = collision.GameObject;
        if (!car.CompareTag("TrafficCar")) return;
        var at = car.Transform.Position;
        Instantiate(bulletCarExplosion, at, Quaternion.Identity);
        car.SetActive(false);
        var wreck = Instantiate(dummyCar, at, car.Transform.Rotation);
        var pieces = new List<GameObject>();
        CollectActive(wreck, pieces);
        foreach (var piece in pieces)
        {
            piece.Transform.SetParent(null);
            var body = piece.AddComponent<Rigidbody>();
            var x = Random.Range(-Spread, Spread);
            var y = Random.Range(0f, Spread);
            var z = Random.Range(-Spread, Spread);
            body.AddForce(new Vector3(x, y, z), ForceMode.Impulse);
            Destroy(piece, WreckLifeSeconds);
        }
    }

    /// <summary>Blows up <paramref name="colinfo"/> and whatever hangs on it: the level's mission object or an explosive's partners.</summary>
    public void show_damgaecar(GameObject colinfo)
    {
        curLevel = globalScripts.CurrLevelIndex;
        Blast(colinfo);
        if (colinfo.CompareTag("MissionObj"))
        {
            if (objectives is not null) objectives.Progressed();
            else Log.Write($"{nameof(RocketColisionChecker)} on '{Name}': no objective handler in the scene; the mission object's loss counts toward nothing.");
            Blast(Mission_OBJ[curLevel]!);
            Log.Write("Mission OBj Destroyed ");
        }
        else if (colinfo.CompareTag("explosive"))
        {
            // No early exit: an explosive listed twice sets off both of its partners.
            for (var k = 0; k < Explosives.Length; k++)
            {
                temp = Explosives[k];
                if (!ReferenceEquals(temp, colinfo)) continue;
                Blast(Assosiated_Obj[k]!);
                Log.Write("Obj Destroyed");
            }
        }
    }

    private void Blast(GameObject target)
    {
        Instantiate(bulletCarExplosion, target.Transform.Position, Quaternion.Identity);
        PlayExplosion();
        target.SetActive(false);
    }

    // The explosion is heard through the interface's audio source, so it is never cut off with the rocket.
    private void PlayExplosion() => Host.FindWithTag("UI")?.GetComponent<AudioSource>()?.PlayOneShot(expsound);

    private static void CollectActive(GameObject go, List<GameObject> into)
    {
        if (!go.ActiveInHierarchy) return;
        into.Add(go);
        foreach (var child in go.Transform.Children) CollectActive(child.GameObject, into);
    }
}
