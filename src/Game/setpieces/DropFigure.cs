using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// Carries the parachutist who takes over from the player in the air. It waits parked and
/// ghostly while the figure is hidden; when the figure is shown it takes the player's place,
/// falls under gravity and, once its canopy is open, steers for the landing marker.
/// </summary>
public sealed class DropFigure : Component
{
    private const float SteerGain = 0.9f;
    private const float MaxGlide = 7f;
    private static readonly Vector3 HandOverVelocity = new(0f, -8f, 0f);

    /// <summary>Whose place the figure takes when it appears.</summary>
    public GameObject? Jumper;

    public GameObject? LandingMarker;

    public bool CanopyOpen;

    protected override void Awake() => Park();

    /// <summary>The figure was shown: the body takes over from the jumper, falling.</summary>
    public void Appear()
    {
        if (Jumper.Exists()) Transform.Position = Jumper.Transform.Position;
        if (GetComponent<Collider>() is { } shape) shape.Enabled = true;
        if (GetComponent<Rigidbody>() is not { } body) return;
        body.IsKinematic = false;
        body.Velocity = HandOverVelocity;
    }

    /// <summary>The figure was hidden: nothing left to fall or to bump into.</summary>
    public void Park()
    {
        if (GetComponent<Collider>() is { } shape) shape.Enabled = false;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        CanopyOpen = false;
    }

    protected override void FixedUpdate()
    {
        if (!CanopyOpen || !LandingMarker.Exists() || GetComponent<Rigidbody>() is not { IsKinematic: false } body) return;
        var to = LandingMarker.Transform.Position - Transform.Position;
        var glide = new Vector3(to.X, 0f, to.Z) * SteerGain;
        if (glide.Length() > MaxGlide) glide = Vector3.Normalize(glide) * MaxGlide;
        body.Velocity = new Vector3(glide.X, body.Velocity.Y, glide.Z);
        if (glide.LengthSquared() > 0.25f) Transform.Rotation = Rotations.LookRotation(glide);
    }
}
