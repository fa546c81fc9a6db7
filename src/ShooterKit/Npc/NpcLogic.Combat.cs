using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Damage;

namespace Strongbox.ShooterKit.Npc;

// Fighting: face the player, close to range, fire bursts that miss more the farther it is.
public sealed partial class NpcLogic
{
    public float AttackRange = 20f;
    public float DamagePerShot = 5f;
    public int BurstShots = 3;
    public float ShotInterval = 0.15f;
    public float BurstPause = 1.4f;
    /// <summary>Chance that a shot hits at point-blank range.</summary>
    public float AccuracyNear = 0.8f;
    /// <summary>Chance that a shot hits at <see cref="AttackRange"/>.</summary>
    public float AccuracyFar = 0.2f;
    /// <summary>Seconds between first seeing the player and the first shot, so the player can react.</summary>
    public float ReactionTime = 0.6f;
    /// <summary>No shot until the scene has run this long, so play never opens under fire.</summary>
    public float OpeningGrace;
    /// <summary>Hit chance lost per m/s of the player's ground speed: a moving target is harder to hit.</summary>
    public float MovingTargetPenalty = 0.15f;
    /// <summary>Seconds the player may be out of sight before the NPC goes hunting.</summary>
    public float LoseSightSeconds = 1.2f;
    /// <summary>Seconds a tracer and muzzle flash stay visible.</summary>
    public float FlashSeconds = 0.05f;

    /// <summary>Where shots leave the weapon; the eyes when not set.</summary>
    public Transform? Muzzle;
    public MeshRenderer? Tracer;
    public MeshRenderer? MuzzleFlash;

    private float shotTimer;
    private int shotsLeftInBurst;
    private float lostSightTimer;
    private float flashTimer;
    private CharacterMover? playerMover;
    // The engine's difficulty, absent in a bare test host: then the figures stand as set.
    private NpcTuning? tuning;

    /// <summary>True while fighting and facing the player, for the aim pose.</summary>
    public bool IsAiming { get; private set; }

    public int ShotsFired { get; private set; }

    public int ShotsHit { get; private set; }

    /// <summary><see cref="ReactionTime"/> as the engine's tuning has it.</summary>
    public float ReactionSeconds => ReactionTime * (tuning?.Reaction ?? 1f);

    /// <summary><see cref="DamagePerShot"/> as the engine's tuning has it.</summary>
    public float ShotDamage => DamagePerShot * (tuning?.Damage ?? 1f);

    private void AwakeCombat() => HideEffects();

    private void ResetCombat()
    {
        shotTimer = ReactionSeconds;
        shotsLeftInBurst = BurstShots;
        lostSightTimer = 0f;
        IsAiming = false;
    }

    private void StopFiring()
    {
        IsAiming = false;
        HideEffects();
    }

    private void StartAttack()
    {
        if (State == NpcState.Attack) return;
        ResetCombat();
        IsRunning = true;
        State = NpcState.Attack;
    }

    private void UpdateAttack(float dt)
    {
        if (!Player.Exists()) { IsAiming = false; ReturnToDuty(); return; }
        if (!SeesPlayer)
        {
            lostSightTimer += dt;
            IsAiming = false;
            if (lostSightTimer >= LoseSightSeconds) StartHunt(LastKnownPlayerPosition);
            return;
        }
        lostSightTimer = 0f;
        var aim = PlayerAimPoint;
        FaceAt(aim, TurnSpeed * dt);
        var distance = Vector3.Distance(Transform.Position, Player.Transform.Position);
        if (distance > AttackRange * 0.9f)
        {
            // Out of range: close in along the map, or hold here when no walk leads nearer.
            if (!WalkTowards(Player.Transform.Position, RunSpeed, dt)) FaceAt(aim, TurnSpeed * dt);
            IsAiming = false;
            return;
        }
        IsAiming = FacingError(aim) < 12f;
        shotTimer -= dt;
        if (shotTimer > 0f || !IsAiming || Time.TimeSinceSceneLoad < OpeningGrace) return;
        FireShot(aim);
        if (--shotsLeftInBurst > 0)
        {
            shotTimer = ShotInterval;
            return;
        }
        shotsLeftInBurst = BurstShots;
        shotTimer = BurstPause * (0.8f + 0.4f * Random.Value);
    }

    /// <summary>Chance that a shot from <paramref name="distance"/> hits, as the engine's tuning has it.</summary>
    public float HitChanceAt(float distance)
    {
        var chance = AccuracyNear + (AccuracyFar - AccuracyNear) * Math.Clamp(distance / MathF.Max(AttackRange, 0.1f), 0f, 1f);
        var factor = tuning?.Accuracy ?? 1f;
        return factor == 1f ? chance : Math.Min(1f, chance * factor);
    }

    /// <summary>Chance that a shot from <paramref name="distance"/> hits a target moving at <paramref name="targetSpeed"/> m/s.</summary>
    public float HitChanceAgainst(float distance, float targetSpeed) =>
        HitChanceAt(distance) / (1f + MathF.Max(0f, MovingTargetPenalty) * MathF.Max(0f, targetSpeed));

    private float PlayerGroundSpeed()
    {
        playerMover ??= Player?.GetComponent<CharacterMover>();
        if (playerMover is null || !playerMover.IsAlive) return 0f;
        var v = playerMover.Velocity;
        return MathF.Sqrt(v.X * v.X + v.Z * v.Z);
    }

    private void FireShot(Vector3 aim)
    {
        ShotsFired++;
        var from = Muzzle?.Position ?? EyePosition;
        var distance = Vector3.Distance(from, aim);
        var target = aim;
        if (Random.Value > HitChanceAgainst(distance, PlayerGroundSpeed()))
        {
            // A miss passes close by, to one side or over the shoulder.
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, aim - from));
            if (!float.IsFinite(side.X)) side = Vector3.UnitX;
            var sign = Random.Value < 0.5f ? -1f : 1f;
            target += side * sign * (0.7f + Random.Value) + Vector3.UnitY * Random.Range(-0.4f, 0.8f);
        }
        var end = TraceShot(from, target, out var hitPlayer);
        if (hitPlayer && PlayerTarget is not null)
        {
            ShotsHit++;
            var direction = Vector3.Normalize(target - from);
            PlayerTarget.ApplyDamage(new DamageInfo(ShotDamage, direction, from, GameObject, false, false, end));
        }
        ShowEffects(from, end);
        PlayShotSound(from);
    }

    private void ShowEffects(Vector3 from, Vector3 to)
    {
        flashTimer = FlashSeconds;
        if (Tracer.Exists())
        {
            var length = Vector3.Distance(from, to);
            if (length > 1e-3f)
            {
                Tracer.Transform.Position = (from + to) * 0.5f;
                Tracer.Transform.Rotation = Rotations.LookRotation(to - from);
                Tracer.Transform.LocalScale = new Vector3(0.03f, 0.03f, length);
                Tracer.Enabled = true;
            }
        }
        if (MuzzleFlash.Exists())
        {
            MuzzleFlash.Transform.Position = from;
            MuzzleFlash.Enabled = true;
        }
    }

    private void UpdateEffects(float dt)
    {
        if (flashTimer <= 0f) return;
        flashTimer -= dt;
        if (flashTimer <= 0f) HideEffects();
    }

    private void HideEffects()
    {
        if (Tracer.Exists()) Tracer.Enabled = false;
        if (MuzzleFlash.Exists()) MuzzleFlash.Enabled = false;
    }
}
