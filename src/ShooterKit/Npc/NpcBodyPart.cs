using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Hooks;

namespace Strongbox.ShooterKit.Npc;

/// <summary>
/// A hittable part of an NPC (sits with its collider). Passes each hit on to the NPC's damage
/// scaled by <see cref="DamageMultiplier"/>, then raises the body-part hook.
/// </summary>
public sealed class NpcBodyPart : Component, IDamageable
{
    private bool missingOwnerLogged;

    /// <summary>The NPC this part belongs to; found in the parents when not set.</summary>
    public NpcDamage? Owner;

    public float DamageMultiplier = 1f;

    public bool IsHead;

    /// <summary>Played at the part on a killing head shot.</summary>
    public AudioClip? HeadShotSound;

    /// <summary>Set on the first killing head shot; one head shot per part.</summary>
    public bool HeadShotDone;

    /// <summary>Chance (0..1) that a killing head shot starts bullet time.</summary>
    public float SlowMotionKillChance;

    /// <summary>The kit's head-shot rule only counts shots from closer than this.</summary>
    public float HeadShotRange = 15f;

    protected override void Awake() => Owner ??= GetComponentInParent<NpcDamage>();

    public void ApplyDamage(in DamageInfo damage)
    {
        Owner ??= GetComponentInParent<NpcDamage>();
        if (!Owner.Exists())
        {
            if (!missingOwnerLogged) Log.Write($"NpcBodyPart on '{Name}' has no NpcDamage above it; hit ignored");
            missingOwnerLogged = true;
            return;
        }
        // Only aimed hits care where they land; a blast counts the same on every part.
        Owner.ApplyDamage(damage.IsExplosion ? damage : damage with { Amount = damage.Amount * DamageMultiplier });
        var hooks = KitHooks.For(Host);
        if (hooks.HasNpcBodyPartHit) hooks.RaiseNpcBodyPartHit(Host, this, damage);
        else ApplyHeadShotRule(damage);
    }

    /// <summary>True when this hit is a head shot that finished the NPC and this part has not counted one yet.</summary>
    public bool IsFirstKillingHeadShot(in DamageInfo damage) =>
        IsHead && !HeadShotDone && damage.FromPlayer && !damage.IsExplosion &&
        Owner.Exists() && Owner.IsDead &&
        System.Numerics.Vector3.Distance(damage.AttackerPosition, Transform.Position) < HeadShotRange;

    private void ApplyHeadShotRule(in DamageInfo damage)
    {
        if (!IsFirstKillingHeadShot(damage)) return;
        HeadShotDone = true;
        PlayHeadShotSound();
    }

    private void PlayHeadShotSound()
    {
        if (HeadShotSound is not null) Host.Audio.PlayClipAtPoint(HeadShotSound, Transform.Position);
    }
}
