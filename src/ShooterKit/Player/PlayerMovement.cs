/*
 * Turns the player's input into one character mover step per frame. Start finds the mover, the
 * player and the effects on offer; without a mover, Update does nothing. Update settles the crouch
 * first, because running, speed and the mover's height depend on it, then builds horizontal and
 * vertical velocity, moves once, and reacts to the landing, the ceiling and the distance walked.
 * The vertical speed is carried from frame to frame, while horizontal speed is worked out afresh.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Input;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Audio;
using Strongbox.ShooterKit.Effects;

namespace Strongbox.ShooterKit.Player;

/// <summary>Walking, running, crouching, jumping and falling through the player's character mover.</summary>
public sealed class PlayerMovement : Component
{
    private CharacterMover? mover;
    private FpsPlayer? player;
    private ShotEffects? effects;
    private float verticalSpeed;
    private float strideLeft;

    public float WalkSpeed { get; set; } = 4.2f;
    public float RunSpeed { get; set; } = 7f;
    public float CrouchSpeed { get; set; } = 2f;
    public float JumpSpeed { get; set; } = 5.2f;

    public float StandHeight { get; set; } = 1.8f;
    public float CrouchHeight { get; set; } = 1.1f;

    /// <summary>Eye height over the feet, standing; crouching lowers it by the height difference.</summary>
    public float EyeHeight { get; set; } = 1.6f;

    /// <summary>The view that rises and sinks with crouching.</summary>
    public Transform? View { get; set; }

    public float StrideLength { get; set; } = 2.2f;

    /// <summary>Falling faster than this, m/s, raises dust where the feet land.</summary>
    public float HardLandingSpeed { get; set; } = 4.5f;

    public bool IsCrouching { get; private set; }

    public bool IsRunning { get; private set; }

    public float VerticalSpeed => verticalSpeed;

    protected override void Start()
    {
        mover = GetComponent<CharacterMover>();
        player = GetComponent<FpsPlayer>();
        effects = Services.Find<ShotEffects>();
        effects?.Prepare();
        if (mover is null) Log.Write($"PlayerMovement on '{Name}' has no character mover");
    }

    protected override void Update()
    {
        if (mover is null) return;
        var dt = Time.FrameDeltaTime;
        if (dt <= 0f) return;
        var input = Host.Input;
        var playing = player is null || player.AcceptsPlayInput;
        var move = playing ? input.Move : Vector2.Zero;

        UpdateCrouch(playing && input.IsHeld(GameAction.Crouch), dt);
        IsRunning = playing && !IsCrouching && move.Y > 0.1f && input.IsHeld(GameAction.Run);
        var speed = IsCrouching ? CrouchSpeed : IsRunning ? RunSpeed : WalkSpeed;
        var forward = Flat(Transform.Forward);
        var right = Flat(Transform.Right);
        var horizontal = (right * move.X + forward * move.Y) * speed;

        if (mover.IsGrounded)
        {
            // Stepping off a ledge therefore starts the fall at 2 m/s downwards rather than from
            // rest.
            verticalSpeed = -2f;   // keeps the feet pressed on slopes and steps down
            if (playing && !IsCrouching && input.WasPressed(GameAction.Jump)) verticalSpeed = JumpSpeed;
        }
        else
        {
            verticalSpeed += Host.Physics.Gravity.Y * dt;
        }
        // Read before the move, which can change IsGrounded: dust needs a frame that began in the
        // air and ended on the ground.
        var falling = mover.IsGrounded ? 0f : -verticalSpeed;
        var flags = mover.Move((horizontal + Vector3.UnitY * verticalSpeed) * dt);
        if (falling > HardLandingSpeed && mover.IsGrounded) effects?.LandingDust(Transform.Position);
        // A bumped head ends the climb at once; otherwise the player would hang at the ceiling
        // until gravity had used up the jump speed.
        if ((flags & CollisionFlags.Above) != 0 && verticalSpeed > 0f) verticalSpeed = 0f;
        Footsteps(horizontal.Length() * dt);
    }

    /// <summary>
    /// With the default heights the ray starts 1.05 m above the feet and runs 0.75 m, up to the
    /// standing height of 1.8 m. A hit keeps the player crouched even with the key released.
    /// </summary>
    private void UpdateCrouch(bool wanted, float dt)
    {
        // Standing up needs head room.
        if (!wanted && IsCrouching && Host.Physics.Raycast(Transform.Position + Vector3.UnitY * (CrouchHeight - 0.05f),
                Vector3.UnitY, StandHeight - CrouchHeight + 0.05f, out _))
            wanted = true;
        IsCrouching = wanted;
        var height = IsCrouching ? CrouchHeight : StandHeight;
        mover!.Height = height;
        // Half the height keeps the capsule's bottom at the feet when its height changes.
        mover.Center = new Vector3(0f, height / 2f, 0f);
        if (View is null) return;
        // Crouched with the defaults: 1.6 - (1.8 - 1.1) = 0.9 m. The view eases there, and the cap
        // of 1 stops a long frame from overshooting.
        var eye = EyeHeight - (StandHeight - height);
        var local = View.LocalPosition;
        View.LocalPosition = local with { Y = local.Y + (eye - local.Y) * MathF.Min(1f, 12f * dt) };
    }

    /// <summary>
    /// Counts down the intended distance, not the distance really covered, so walking against a
    /// wall still sounds. A running stride is 2.2 * 1.3 = 2.86 m by default.
    /// </summary>
    private void Footsteps(float distance)
    {
        if (!mover!.IsGrounded || distance <= 0f) return;
        strideLeft -= distance;
        if (strideLeft > 0f) return;
        strideLeft = StrideLength * (IsRunning ? 1.3f : 1f);
        Host.Audio.PlayOneShot(ShooterSounds.Footstep, IsCrouching ? 0.15f : 0.35f);
    }

    /// <summary>
    /// Drops the vertical part so a tilted body neither climbs nor slows; a nearly vertical vector
    /// gives zero instead of a division by almost nothing.
    /// </summary>
    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
