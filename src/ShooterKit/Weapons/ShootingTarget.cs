/*
 * Runs a target that falls at zero hit points and resets itself. ApplyDamage only changes state;
 * Update times the recovery and eases the tilt towards it.
 */
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>A practice target: it tips back when shot down and stands up again after a while.</summary>
public sealed class ShootingTarget : Component, IDamageable
{
    private float downFor;
    private float tilt;

    public float HitPoints { get; set; } = 60f;
    public float MaxHitPoints { get; set; } = 60f;
    public float StandUpAfter { get; set; } = 3f;
    public bool IsDown { get; private set; }
    public int Hits { get; private set; }

    public void ApplyDamage(in DamageInfo damage)
    {
        // Counted even while down, when damage is otherwise ignored.
        Hits++;
        if (IsDown) return;
        HitPoints -= damage.Amount;
        if (HitPoints > 0f) return;
        IsDown = true;
        downFor = 0f;
    }

    protected override void Update()
    {
        var dt = Time.FrameDeltaTime;
        if (IsDown)
        {
            downFor += dt;
            if (downFor >= StandUpAfter)
            {
                IsDown = false;
                HitPoints = MaxHitPoints;
            }
        }
        var wanted = IsDown ? -85f : 0f;
        // Covers a share of the remaining angle: 20% at 0.02 s, so 0, -17, -30.6. The cap prevents
        // overshoot on long frames.
        tilt += (wanted - tilt) * MathF.Min(1f, 10f * dt);
        Transform.LocalRotation = Rotations.FromEuler(tilt, 0f, 0f);
    }
}
