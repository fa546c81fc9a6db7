using Strongbox.Engine.Core;
using Strongbox.Engine.Events;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Hooks;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>
/// One weapon in a slot of <see cref="PlayerWeapons"/>: its ammunition, fire rate and reload.
/// Its object is active only while it is the one in the player's hands.
/// </summary>
public sealed class Weapon : Component
{
    private WeaponStats stats = WeaponTable.Unarmed;
    private double nextShotAt;
    private double reloadDoneAt;

    /// <summary>The weapon's figures; setting them fills the magazine and the starting reserve.</summary>
    public WeaponStats Stats
    {
        get => stats;
        set
        {
            stats = value;
            AmmoInMagazine = value.MagazineSize;
            ReserveAmmo = value.StartingReserve;
        }
    }

    public bool Owned { get; set; }

    public int AmmoInMagazine { get; set; }

    public int ReserveAmmo { get; set; }

    public bool IsReloading { get; private set; }

    /// <summary>Aiming down the sights: tighter spread, narrower view, the scope on a scoped weapon.</summary>
    public bool IsAiming { get; set; }

    /// <summary>Reload by itself when the trigger meets an empty magazine.</summary>
    public bool AutoReload { get; set; } = true;

    /// <summary>Where shots start and which way they go: the player's view. Falls back to this object.</summary>
    public Transform? AimFrom { get; set; }

    /// <summary>Who fires it; hits name this object as the attacker.</summary>
    public GameObject? Owner { get; set; }

    /// <summary>Layers the weapon's rays can hit.</summary>
    public int HitMask { get; set; } = KitLayers.PlayerShots;

    /// <summary>A bright object shown for an instant at each shot.</summary>
    public GameObject? MuzzleFlash { get; set; }

    public ParticleBurst? MuzzleParticles { get; set; }

    /// <summary>The rocket (or other body) a projectile weapon sends out.</summary>
    public ObjectTemplate? ProjectileTemplate { get; set; }

    public bool UsesAmmo => stats.MagazineSize > 0;

    public bool ShowsScope => IsAiming && stats.Scoped && !IsReloading;

    public float ReloadProgress => IsReloading && stats.ReloadSeconds > 0f
        ? Math.Clamp(1f - (float)(reloadDoneAt - Time.TimeAsDouble) / stats.ReloadSeconds, 0f, 1f)
        : 0f;

    /// <summary>After each shot, once its rays or projectile are out.</summary>
    public Hook<Weapon> Fired { get; } = new("Weapon.Fired");

    /// <summary>A trigger pull on an empty magazine.</summary>
    public Hook<Weapon> DryFired { get; } = new("Weapon.DryFired");

    public Hook<Weapon> ReloadStarted { get; } = new("Weapon.ReloadStarted");

    /// <summary>One of this weapon's rays hurt something that takes damage (for hit markers).</summary>
    public Hook<Weapon> HitLanded { get; } = new("Weapon.HitLanded");

    internal void ReportHit() => HitLanded.Raise(Log, this);

    internal IShotPerformer? Performer { get; set; }

    protected override void OnEnable()
    {
        nextShotAt = Math.Max(nextShotAt, Time.TimeAsDouble + stats.DrawSeconds);
    }

    protected override void OnDisable()
    {
        // Putting a weapon away drops the reload in progress, as a real one would.
        IsReloading = false;
        IsAiming = false;
    }

    protected override void Update()
    {
        if (IsReloading && Time.TimeAsDouble >= reloadDoneAt) FinishReload();
    }

    public FireResult TryFire()
    {
        if (!IsActiveAndEnabled) return FireResult.NotReady;
        if (IsReloading) return FireResult.Reloading;
        var now = Time.TimeAsDouble;
        if (now < nextShotAt) return FireResult.Cooldown;
        if (UsesAmmo && AmmoInMagazine <= 0)
        {
            nextShotAt = now + 0.25;
            DryFired.Raise(Log, this);
            if (AutoReload) Reload();
            return FireResult.Empty;
        }
        if (UsesAmmo) AmmoInMagazine--;
        // Under a held trigger the next shot is due one interval after the last one was due, so
        // the rate does not sink to whole frames.
        nextShotAt = (now - nextShotAt < stats.FireInterval ? nextShotAt : now) + stats.FireInterval;
        Discharge();
        return FireResult.Fired;
    }

    /// <summary>Starts a reload when the magazine is not full and there is ammunition to load.</summary>
    public bool Reload()
    {
        if (IsReloading || !UsesAmmo || AmmoInMagazine >= stats.MagazineSize || ReserveAmmo <= 0) return false;
        if (!IsActiveAndEnabled) return false;
        IsReloading = true;
        IsAiming = false;
        reloadDoneAt = Time.TimeAsDouble + stats.ReloadSeconds;
        ReloadStarted.Raise(Log, this);
        return true;
    }

    public void FillAmmo()
    {
        AmmoInMagazine = stats.MagazineSize;
        ReserveAmmo = stats.MaxReserve;
    }

    /// <summary>Adds to the reserve up to its limit; returns how much was taken.</summary>
    public int AddAmmo(int rounds)
    {
        if (!UsesAmmo || rounds <= 0) return 0;
        var taken = Math.Min(rounds, Math.Max(0, stats.MaxReserve - ReserveAmmo));
        ReserveAmmo += taken;
        return taken;
    }

    private void FinishReload()
    {
        IsReloading = false;
        var moved = Math.Min(stats.MagazineSize - AmmoInMagazine, ReserveAmmo);
        AmmoInMagazine += moved;
        ReserveAmmo -= moved;
    }

    private void Discharge()
    {
        var aim = AimFrom ?? Transform;
        var origin = aim.Position;
        var spread = IsAiming ? stats.AimSpread : stats.HipSpread;
        var performer = Performer ?? WeaponShots.For(stats.Kind);
        var pellets = stats.Kind == WeaponKind.Projectile ? 1 : Math.Max(1, stats.Pellets);
        for (var i = 0; i < pellets; i++)
        {
            var direction = SpreadCone.Within(aim.Forward, spread, Random);
            performer.Perform(this, new Shot(origin, direction, i));
        }
        if (stats.Audible) KitHooks.For(Host).RaiseShotFired(Host, origin, Owner ?? GameObject);
        Fired.Raise(Log, this);
    }
}
