using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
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

    public MouseLook? Look { get; set; }

    public Camera? View { get; set; }

    /// <summary>Field of view from the hip.</summary>
    public float BaseFieldOfView { get; set; } = 65f;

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
        if (View is not null) BaseFieldOfView = View.FieldOfView;
        if (weapons is null) return;
        foreach (var weapon in weapons.Weapons)
        {
            if (!weapon.Exists()) continue;
            weapon.Fired += OnFired;
            weapon.DryFired += w => Host.Audio.PlayOneShot(SoundLibrary.Empty, 0.6f);
            weapon.ReloadStarted += w => Host.Audio.PlayOneShot(SoundLibrary.Reload, 0.7f);
            weapon.MuzzleFlash?.SetActive(false);
        }
    }

    private void OnFired(Weapon weapon)
    {
        Host.Audio.PlayOneShot(WeaponSounds.For(weapon.Stats.Sound), ShotVolume);
        var kick = weapon.Stats.Recoil * (weapon.IsAiming ? 0.6f : 1f);
        Look?.Kick(kick, Random.Range(-0.25f, 0.25f) * kick);
        weapon.MuzzleParticles?.Emit(6);
        if (weapon.MuzzleFlash is null) return;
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
        var target = weapon is { IsAiming: true } ? weapon.Stats.AimFieldOfView : BaseFieldOfView;
        var blend = MathF.Min(1f, ZoomSpeed * Time.UnscaledDeltaTime);
        View.FieldOfView += (target - View.FieldOfView) * blend;
    }
}
