using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Effects;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>An instant ray: the first thing it meets takes the damage, a body gets a push.</summary>
internal sealed class HitscanShot : IShotPerformer
{
    public void Perform(Weapon weapon, in Shot shot)
    {
        var host = weapon.Host;
        if (!host.Physics.Raycast(shot.Origin, shot.Direction, weapon.Stats.Range, out var hit, weapon.HitMask)) return;
        var target = hit.Collider.GetComponent<IDamageable>() ?? hit.Collider.GetComponentInParent<IDamageable>();
        var info = new DamageInfo(weapon.Stats.Damage, shot.Direction, shot.Origin, weapon.Owner ?? weapon.GameObject,
            FromPlayer: true, IsExplosion: false, hit.Point, hit.Collider);
        if (target is not null)
        {
            try { target.ApplyDamage(info); }
            catch (Exception ex) { host.Log.Exception(ex, $"damage to '{hit.GameObject.Name}'"); }
            weapon.ReportHit();
        }
        var body = hit.Rigidbody;
        if (body is not null && !body.IsKinematic) body.AddForce(shot.Direction * weapon.Stats.Damage * 0.05f, ForceMode.Impulse);
        if (weapon.Stats.Kind == WeaponKind.Melee) return;
        var effects = host.Services.Get<ShotEffects>();
        // Holes stay on what does not move; on a loose body they would float off its surface.
        effects.Impact(hit.Point, hit.Normal, flesh: target is not null, leavesHole: body is null || body.IsKinematic);
        if (IsRifle(weapon.Stats) && weapon.MuzzleFlash is { } muzzle) effects.Tracer(muzzle.Transform.Position, hit.Point);
    }

    private static bool IsRifle(WeaponStats stats) => stats.Pellets == 1 && (stats.Automatic || stats.Scoped);
}
