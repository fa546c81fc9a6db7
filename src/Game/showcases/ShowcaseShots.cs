using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Weapons;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Showcases;

/// <summary>For the showcase: fires the game's rocket from the player's eye at each target in turn.</summary>
public sealed class ShowcaseShots : Component
{
    public Transform? From;
    public GameObject? Owner;
    public Vector3[] Targets = [];
    public float FirstAfter = 1f;
    public float Between = 2f;
    public float Speed = 40f;

    private float time;
    private int fired;

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (fired >= Targets.Length || From is null || time < FirstAfter + fired * Between) return;
        var start = From.Position;
        var direction = Vector3.Normalize(Targets[fired] - start);
        var rocket = Instantiate(RocketContent.Rocket, start + direction * 0.8f, Rotations.LookRotation(direction));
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
