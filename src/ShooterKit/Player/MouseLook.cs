using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Player;

/// <summary>
/// The player's view: turns the body left and right and this object (the camera) up and down,
/// from the look pad, so the look sensitivity set on the pad reaches it. Recoil kicks it upwards.
/// </summary>
public sealed class MouseLook : Component
{
    private float pitch, yaw;
    private float kickPitch;
    private bool? capturedByUs;

    /// <summary>Turns left and right; the player's root.</summary>
    public Transform? Body { get; set; }

    public LookTrackPad? TrackPad { get; set; }

    public WeaponPivot? Pivot { get; set; }

    public FpsPlayer? Player { get; set; }

    public float MinPitch { get; set; } = -85f;

    public float MaxPitch { get; set; } = 85f;

    /// <summary>How quickly recoil settles back, per second.</summary>
    public float RecoilRecovery { get; set; } = 8f;

    /// <summary>Capture the mouse during play and release it in menus and while frozen.</summary>
    public bool ManagesCursor { get; set; } = true;

    public float Pitch => pitch;

    public float Yaw => yaw;

    protected override void Start()
    {
        Body ??= Transform.Parent;
        Player ??= GetComponentInParent<FpsPlayer>();
        Pivot ??= GetComponentInChildren<WeaponPivot>();
        if (!TrackPad.Exists()) TrackPad = Host.FindFirst<LookTrackPad>() ?? GameObject.AddComponent<LookTrackPad>();
        yaw = Body is null ? 0f : Rotations.ToEuler(Body.Rotation).Y;
        pitch = 0f;
    }

    /// <summary>Puts the view at a heading and pitch, for spawns and set pieces.</summary>
    public void SetView(float yawDegrees, float pitchDegrees)
    {
        yaw = yawDegrees;
        pitch = Math.Clamp(pitchDegrees, MinPitch, MaxPitch);
        Apply();
    }

    /// <summary>Share of each kick that stays as climb; the rest springs back, so a burst drifts up a little, not a lot.</summary>
    public float RecoilClimb { get; set; } = 0.2f;

    /// <summary>Recoil: the view jumps up at once, then mostly settles back.</summary>
    public void Kick(float degrees, float sideways = 0f)
    {
        pitch = Math.Clamp(pitch + degrees * RecoilClimb, MinPitch, MaxPitch);
        kickPitch += degrees * (1f - RecoilClimb);
        yaw += sideways;
    }

    protected override void LateUpdate()
    {
        var playing = Player is null || Player.AcceptsPlayInput;
        UpdateCursor(Player is null || Player.HoldsPointer);
        if (Player is not null && Player.IsDead) return;
        if (playing)
        {
            var look = TrackPad.Exists() ? new Vector2(TrackPad.Horizontal, TrackPad.Vertical) : Host.Input.Look;
            var aiming = Player?.GetComponent<PlayerWeapons>()?.Current?.IsAiming == true;
            if (Pivot is not null) look = Pivot.AbsorbLook(look, aiming);
            yaw += look.X;
            pitch = Math.Clamp(pitch + look.Y, MinPitch, MaxPitch);
        }
        kickPitch -= kickPitch * MathF.Min(1f, RecoilRecovery * Time.FrameDeltaTime);
        Apply();
    }

    private void Apply()
    {
        yaw %= 360f;
        if (Body is not null) Body.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        // Positive pitch looks up; the engine's x rotation tips the view down. The springing part
        // of the recoil shows on top of the aim without becoming part of it.
        var shown = Math.Clamp(pitch + kickPitch, MinPitch, MaxPitch);
        Transform.LocalRotation = Rotations.FromEuler(-shown, 0f, 0f);
    }

    private void UpdateCursor(bool holds)
    {
        if (!ManagesCursor || capturedByUs == holds) return;
        capturedByUs = holds;
        Host.Input.LookCaptured = holds;
    }
}
