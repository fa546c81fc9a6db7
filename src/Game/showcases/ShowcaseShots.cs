/*
 * Start builds one inactive rocket per target, and Update then releases them in list order, at
 * most one a frame. The count of shots taken picks the next target and its rocket, and also sets
 * when that shot is due. Aim is worked out at the moment of firing, so From may move between
 * shots.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Weapons;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Showcases;

/// <summary>
/// For the showcase: fires the game's rocket from the player's eye at each target in turn. Every
/// rocket is made asleep when the showcase starts, so a shot only wakes one.
/// </summary>
public sealed class ShowcaseShots : Component
{
    private GameObject[] rockets = [];

    public Transform? From;
    public GameObject? Owner;
    public Vector3[] Targets = [];
    public float FirstAfter = 1f;
    public float Between = 2f;
    public float Speed = 40f;

    private float time;
    private int fired;

    protected override void Start()
    {
        rockets = new GameObject[Targets.Length];
        for (var k = 0; k < rockets.Length; k++)
        {
            rockets[k] = Instantiate(RocketContent.Rocket, Transform.Position, Quaternion.Identity);
            rockets[k].SetActive(false);
        }
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        // With the defaults, shots fall due at 1, 3 and 5 seconds. Time still adds up while From
        // is null, so overdue shots then leave on successive frames.
        if (fired >= Targets.Length || From is null || time < FirstAfter + fired * Between) return;
        var start = From.Position;
        var direction = Vector3.Normalize(Targets[fired] - start);
        // Covers targets added after Start and rockets destroyed before their turn.
        var rocket = fired < rockets.Length && rockets[fired].Exists()
            ? rockets[fired]
            : Instantiate(RocketContent.Rocket, start, Quaternion.Identity);
        rocket.Transform.Position = start + direction * 0.8f;
        rocket.Transform.Rotation = Rotations.LookRotation(direction);
        rocket.SetActive(true);
        // Counted before the component check, so a faulty rocket uses up its turn instead of being
        // retried every frame.
        fired++;
        if (rocket.GetComponent<Rigidbody>() is not { } body || rocket.GetComponent<Rocket>() is not { } flight)
        {
            Log.Write($"{nameof(ShowcaseShots)} on '{Name}': the rocket template has no body or flight; the shot is not fired.");
            return;
        }
        body.Velocity = direction * Speed;
        flight.Owner = Owner;
        flight.LaunchedFrom = start;
    }
}
