using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Events;
using Strongbox.ShooterKit.Audio;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Hooks;

namespace Strongbox.ShooterKit.Player;

/// <summary>
/// The player's health, meters and pause state. Sits on the player's root object with the
/// character mover; NPCs find it by the root's tag "Player" and hurt it through <see cref="ApplyDamage"/>.
/// </summary>
public sealed partial class FpsPlayer : Component, IDamageable
{
    /// <summary>Hit points below this are death.</summary>
    public const float DeathThreshold = 1f;

    public float HitPoints { get; set; } = 100f;

    public float MaximumHitPoints { get; set; } = 100f;

    /// <summary>Divisor of the health bar's fill.</summary>
    public float HealthBarMaximum { get; set; } = 100f;

    /// <summary>A HUD object carrying the fill image of the health bar.</summary>
    public GameObject? HealthBar { get; set; }

    /// <summary>While set, hits subtract nothing.</summary>
    public bool Invulnerable { get; set; }

    public bool IsDead { get; private set; }

    /// <summary>Off after death; movement, look and weapons read it.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>The first-person view (camera) that drops on death.</summary>
    public Transform? View { get; set; }

    /// <summary>Direction the last hit came from, in world space; zero for hits without one.</summary>
    public Vector3 LastHitDirection { get; private set; }

    /// <summary>Where the last attacker stood.</summary>
    public Vector3 LastHitFrom { get; private set; }

    /// <summary>Real time when the last hit landed, for the hit-direction indicator.</summary>
    public float LastHitRealTime { get; private set; } = float.NegativeInfinity;

    /// <summary>Hit feedback fades over this many real seconds.</summary>
    public float HitIndicatorSeconds { get; set; } = 1.2f;

    public float HitIndicatorStrength =>
        Math.Clamp(1f - (Time.RealTimeSinceStart - LastHitRealTime) / HitIndicatorSeconds, 0f, 1f);

    public float HurtVolume { get; set; } = 0.8f;

    /// <summary>A hit landed (after the hit points changed); the sounds and the HUD listen.</summary>
    public Hook<FpsPlayer, DamageInfo> Hurt { get; } = new("FpsPlayer.Hurt");

    protected override void Start()
    {
        KitHooks.For(Host).RaisePlayerStarted(this);
        StartMenu();
        StartCounters();
    }

    protected override void Update()
    {
        // Hit points may be set from outside (a kill zone does); death follows them either way.
        if (!IsDead && HitPoints < DeathThreshold) Die();
        UpdateMeters();
        UpdateMenuInput();
    }

    public void ApplyDamage(in DamageInfo damage)
    {
        var amount = damage.Amount;
        if (!float.IsFinite(amount) || amount < 0f)
        {
            Log.Write($"Ignored a hit of {amount} on the player");
            return;
        }
        var hooks = KitHooks.For(Host);
        if (!IsDead && !Invulnerable)
        {
            HitPoints -= amount;
            LastHitDirection = damage.Direction;
            LastHitFrom = damage.AttackerPosition;
            LastHitRealTime = Time.RealTimeSinceStart;
            Host.Audio.PlayOneShot(ShooterSounds.Hurt, HurtVolume);
            Hurt.Raise(Log, this, damage);
        }
        hooks.RaisePlayerDamaged(this, damage);
        if (!IsDead && HitPoints < DeathThreshold) Die();
        hooks.RaisePlayerDamageHandled(this, damage);
    }

    /// <summary>Adds hit points up to the maximum; the dead stay dead.</summary>
    public void Heal(float amount)
    {
        if (IsDead || !float.IsFinite(amount) || amount <= 0f) return;
        HitPoints = Math.Max(HitPoints, Math.Min(HitPoints + amount, MaximumHitPoints));
        KitHooks.For(Host).RaisePlayerHealed(this, amount);
    }

    private void Die()
    {
        IsDead = true;
        InputEnabled = false;
        if (View is not null) StartRoutine(DeathView.Drop(View));
        KitHooks.For(Host).RaisePlayerDied(this);
    }
}
