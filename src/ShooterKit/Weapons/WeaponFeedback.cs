using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Audio;
using Strongbox.ShooterKit.Effects;
using Strongbox.ShooterKit.Player;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>
/// What the player sees and hears of the weapon in hand: shot, empty and reload sounds, the
/// muzzle flash, recoil on the view and the sights' narrower field of view.
/// </summary>
public sealed class WeaponFeedback : Component
{
    private PlayerWeapons? weapons;
    private Weapon? flashing;
    private float flashLeft;
    private bool fieldOfViewChosen;

    public MouseLook? Look { get; set; }

    public Camera? View { get; set; }

    /// <summary>Vertical field of view the weapons' sight figures and models were made for.</summary>
    public const float DesignFieldOfView = 65f;

    /// <summary>Vertical field of view from the hip; the player's choice, the design one until set.</summary>
    public float BaseFieldOfView { get; set; } = DesignFieldOfView;

    /// <summary>
    /// Vertical field of view the weapon in hand is drawn with, whatever the view's: the model is
    /// spread across the screen as it would be at this angle, so a wide view does not shrink and
    /// bend it and a narrow one does not blow it up.
    /// </summary>
    public float ViewModelFieldOfView { get; set; } = DesignFieldOfView;

    /// <summary>How quickly the view zooms in and out, per second.</summary>
    public float ZoomSpeed { get; set; } = 12f;

    public float FlashSeconds { get; set; } = 0.05f;

    /// <summary>
    /// Warm light the shot throws while the flash shows, added to the scene's ambient term of the
    /// lit shader: hands, gun and surroundings light up for a moment. None for a silent melee.
    /// </summary>
    public Color FlashLight { get; set; } = new(0.32f, 0.22f, 0.08f);

    private bool lightOn;
    private RenderSettings? litScene;
    private Color unlit;
    private Color lit;

    public float ShotVolume { get; set; } = 0.9f;

    protected override void Start()
    {
        weapons = GetComponent<PlayerWeapons>();
        Look ??= GetComponentInChildren<MouseLook>();
        View ??= Look?.GetComponent<Camera>();
        if (View is not null)
        {
            // A field of view chosen before this start wins over the camera's own.
            if (fieldOfViewChosen) View.FieldOfView = BaseFieldOfView;
            else BaseFieldOfView = View.FieldOfView;
        }
        HoldViewModel();
        if (weapons is null) return;
        foreach (var weapon in weapons.Weapons)
            if (weapon.Exists()) weapon.MuzzleFlash?.SetActive(false);
        ListenToWeapons();
    }

    // The rig is known from the first start on; before it, Start does the listening.
    protected override void OnEnable() => ListenToWeapons();

    private void ListenToWeapons()
    {
        if (weapons is null) return;
        foreach (var weapon in weapons.Weapons)
        {
            if (!weapon.Exists()) continue;
            weapon.Fired.Subscribe(this, OnFired);
            weapon.DryFired.Subscribe(this, OnDryFired);
            weapon.ReloadStarted.Subscribe(this, OnReloadStarted);
            weapon.MuzzleFlash?.SetActive(false);
        }
    }

    private void OnDryFired(Weapon weapon) => Host.Audio.PlayOneShot(ShooterSounds.Empty, 0.6f);

    private void OnReloadStarted(Weapon weapon) => Host.Audio.PlayOneShot(ShooterSounds.Reload, 0.7f);

    private void OnFired(Weapon weapon)
    {
        Host.Audio.PlayOneShot(WeaponSounds.For(weapon.Stats.Sound), ShotVolume);
        var kick = weapon.Stats.Recoil * (weapon.IsAiming ? 0.6f : 1f);
        Look?.Kick(kick, Random.Range(-0.25f, 0.25f) * kick);
        weapon.MuzzleParticles?.Emit(6);
        if (weapon.MuzzleFlash is null) return;
        if (weapon.Stats.Kind == WeaponKind.Hitscan)
        {
            // The case leaves the port a hand's width behind the muzzle, out to the right.
            var t = weapon.MuzzleFlash.Transform;
            Host.Services.Get<ShotEffects>().Shell(t.Position - t.Forward * 0.3f, t.Forward, t.Right);
        }
        flashing?.MuzzleFlash?.SetActive(false);
        flashing = weapon;
        flashLeft = FlashSeconds;
        weapon.MuzzleFlash.SetActive(true);
        LightUp(true);
    }

    // Taken away again as a difference, so another change to the ambient light meanwhile survives;
    // left untouched, the light returns exactly to what it was, with no rounding creeping in.
    private void LightUp(bool on)
    {
        if (on == lightOn) return;
        lightOn = on;
        var scene = on ? Host.RenderSettings : litScene;
        litScene = on ? scene : null;
        if (scene is null) return;
        var a = scene.AmbientColor;
        if (on)
        {
            unlit = a;
            lit = new Color(a.R + FlashLight.R, a.G + FlashLight.G, a.B + FlashLight.B, a.A);
            scene.AmbientColor = lit;
        }
        else scene.AmbientColor = a == lit ? unlit : new Color(a.R - FlashLight.R, a.G - FlashLight.G, a.B - FlashLight.B, a.A);
    }

    protected override void OnDisable() => LightUp(false);

    protected override void LateUpdate()
    {
        if (flashing is not null)
        {
            flashLeft -= Time.FrameDeltaTime;
            if (flashLeft <= 0f)
            {
                flashing.MuzzleFlash?.SetActive(false);
                flashing = null;
                LightUp(false);
            }
        }
        if (View is null) return;
        var weapon = weapons?.Current;
        var target = weapon is { IsAiming: true } ? AimFieldOfView(weapon.Stats.AimFieldOfView) : BaseFieldOfView;
        var blend = MathF.Min(1f, ZoomSpeed * Time.UnscaledDeltaTime);
        View.FieldOfView += (target - View.FieldOfView) * blend;
        HoldViewModel();
    }

    /// <summary>Sets the hip field of view; the view jumps there unless the sights are up.</summary>
    public void SetFieldOfView(float degrees)
    {
        fieldOfViewChosen = true;
        BaseFieldOfView = degrees;
        if (View is not null && weapons?.Current is not { IsAiming: true }) View.FieldOfView = degrees;
        HoldViewModel();
    }

    /// <summary>
    /// A sight's field of view at the player's hip view: the sight keeps its magnification
    /// (how much larger things look than from the hip), not its angle.
    /// </summary>
    public float AimFieldOfView(float designAimDegrees)
    {
        var zoom = Tan(DesignFieldOfView) / Tan(designAimDegrees);
        return 2f * MathF.Atan(Tan(BaseFieldOfView) / zoom) * 180f / MathF.PI;
    }

    private static float Tan(float degrees) => MathF.Tan(Math.Clamp(degrees, 1f, 179f) * MathF.PI / 360f);

    // Spreading the weapon holder sideways and up by the ratio of the half-angle tangents puts
    // every point of the model where the view-model angle would draw it; depth is left alone.
    private void HoldViewModel()
    {
        if (Look?.Pivot is not { } pivot) return;
        var spread = Tan(BaseFieldOfView) / Tan(ViewModelFieldOfView);
        var scale = new System.Numerics.Vector3(spread, spread, 1f);
        // Written only on a change, so the weapon's transforms are not made dirty every frame.
        if (pivot.Transform.LocalScale != scale) pivot.Transform.LocalScale = scale;
    }
}
