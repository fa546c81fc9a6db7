using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Player;

/// <summary>
/// Brings the model of the weapon in hand to life: it is raised when drawn, bobs with the
/// stride, trails the look a little, kicks back at each shot and dips while reloading. It
/// moves only the model, never the view or where the shots go.
/// </summary>
public sealed class ViewModelMotion : Component
{
    private Weapon? weapon;
    private Transform? model;
    private MouseLook? look;
    private CharacterMover? mover;
    private Vector3 restPosition;
    private Quaternion restRotation;
    private Vector3 lastFeet;
    private float lastYaw, lastPitch;
    private bool fresh = true;
    private float phase, stride, kick, drawn, reloadDip, aimed;
    private Vector2 sway;

    /// <summary>Height and width of the bob at a walk, metres.</summary>
    public float BobHeight { get; set; } = 0.011f;
    public float BobWidth { get; set; } = 0.008f;

    /// <summary>How far the model lags the look, degrees per degree turned in a frame, and its limit.</summary>
    public float SwayPerDegree { get; set; } = 0.35f;
    public float MaxSway { get; set; } = 3.5f;

    /// <summary>Slide back and muzzle climb of a full kick.</summary>
    public float KickBack { get; set; } = 0.06f;
    public float KickDegrees { get; set; } = 9f;

    /// <summary>How high the sights sit above the bore, metres; aiming brings them onto the view's centre line.</summary>
    public float SightHeight { get; set; } = 0.06f;

    /// <summary>How quickly the gun comes up to the eye, per second.</summary>
    public float AimSpeed { get; set; } = 12f;

    protected override void Awake()
    {
        weapon = GetComponent<Weapon>();
        if (weapon is not null) SightHeight = WeaponModels.SightHeight(weapon.Stats);
        model = Transform.Find(WeaponModels.ViewModelName);
        if (model is not null)
        {
            restPosition = model.LocalPosition;
            restRotation = model.LocalRotation;
        }
    }

    protected override void OnEnable()
    {
        weapon?.Fired.Subscribe(this, OnFired);
        fresh = true;
        drawn = 0f;
        kick = 0f;
    }

    private void OnFired(Weapon fired)
    {
        // Heavier weapons kick harder; a burst stacks up to one full kick. Each shot's kick is
        // big enough and lasts long enough to be seen between the shots of a rifle's burst.
        kick = MathF.Min(1f, kick + 0.5f + fired.Stats.Recoil * 0.1f);
    }

    protected override void LateUpdate()
    {
        if (model is null || weapon is null) return;
        var dt = Time.FrameDeltaTime;
        if (dt <= 0f) return;
        look ??= weapon.AimFrom?.GameObject.GetComponent<MouseLook>();
        var feet = weapon.Owner is { } owner ? owner.Transform.Position : Transform.Position;
        mover ??= weapon.Owner?.GetComponent<CharacterMover>();
        if (fresh)
        {
            lastFeet = feet;
            lastYaw = look?.Yaw ?? 0f;
            lastPitch = look?.Pitch ?? 0f;
            fresh = false;
        }

        var step = feet - lastFeet;
        lastFeet = feet;
        var speed = MathF.Min(new Vector2(step.X, step.Z).Length() / dt, 10f);
        var grounded = mover is null || mover.IsGrounded;
        var target = grounded ? MathF.Min(speed / 4.2f, 1.6f) : 0f;
        stride += (target - stride) * MathF.Min(1f, 8f * dt);
        phase += dt * (5f + speed * 1.1f);
        var aimDamp = weapon.IsAiming ? 0.3f : 1f;
        var bob = new Vector3(MathF.Cos(phase) * BobWidth, -MathF.Abs(MathF.Sin(phase)) * BobHeight, 0f) * stride * aimDamp;
        // A slow breath while standing still.
        bob.Y += MathF.Sin(phase * 0.35f) * 0.0015f * (1f - MathF.Min(stride, 1f));

        if (look is not null)
        {
            var turned = new Vector2(DeltaAngle(lastYaw, look.Yaw), look.Pitch - lastPitch);
            lastYaw = look.Yaw;
            lastPitch = look.Pitch;
            sway -= turned * SwayPerDegree * aimDamp;
            sway = Vector2.Clamp(sway, new Vector2(-MaxSway), new Vector2(MaxSway));
        }
        sway *= MathF.Exp(-9f * dt);

        kick *= MathF.Exp(-8f * dt);
        drawn = MathF.Min(1f, drawn + dt / MathF.Max(0.15f, weapon.Stats.DrawSeconds));
        var raise = 1f - (1f - drawn) * (1f - drawn);
        reloadDip += ((weapon.IsReloading ? 1f : 0f) - reloadDip) * MathF.Min(1f, 7f * dt);

        var offset = bob
            + new Vector3(sway.X * 0.003f, sway.Y * 0.003f, -kick * KickBack)
            + new Vector3(0f, -0.16f * (1f - raise) - 0.05f * reloadDip, 0f);
        var tilt = Rotations.FromEuler(
            -kick * KickDegrees - sway.Y + 25f * (1f - raise) + 12f * reloadDip,
            sway.X,
            -sway.X * 0.6f + MathF.Cos(phase) * 1.2f * stride * aimDamp + 28f * reloadDip);
        // Aiming without a scope overlay brings the sights to the eye, so they sit on the
        // crosshair instead of hanging low at the side where the ammunition panel is.
        var wantsSights = weapon.IsAiming && !weapon.ShowsScope && SightHeight > 0f;
        aimed += ((wantsSights ? 1f : 0f) - aimed) * MathF.Min(1f, AimSpeed * dt);
        var eye = new Vector3(-Transform.LocalPosition.X, -Transform.LocalPosition.Y - SightHeight, restPosition.Z - 0.04f);
        model.LocalPosition = ExactMath.Lerp(restPosition, eye, aimed) + offset;
        model.LocalRotation = Quaternion.Slerp(restRotation, Quaternion.Identity, aimed) * tilt;
    }

    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
