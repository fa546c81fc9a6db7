/*
 * Launches a projectile and hands it the weapon's figures. Templates without a Rocket component
 * receive only position, facing and, given a rigid body, velocity.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>Sends out a copy of the weapon's projectile template along the shot.</summary>
internal sealed class ProjectileShot : IShotPerformer
{
    public void Perform(Weapon weapon, in Shot shot)
    {
        var template = weapon.ProjectileTemplate ?? Rocket.Template;
        // Starts 0.8 ahead of the shot's origin, given a unit direction.
        var start = shot.Origin + shot.Direction * 0.8f;
        var copy = weapon.Instantiate(template, start, Rotations.LookRotation(shot.Direction));
        var speed = weapon.Stats.ProjectileSpeed > 0f ? weapon.Stats.ProjectileSpeed : 30f;
        var body = copy.GetComponent<Rigidbody>();
        if (body is not null) body.Velocity = shot.Direction * speed;
        var rocket = copy.GetComponent<Rocket>();
        if (rocket is null) return;
        rocket.Owner = weapon.Owner ?? weapon.GameObject;
        rocket.Damage = weapon.Stats.Damage;
        rocket.BlastRadius = weapon.Stats.BlastRadius > 0f ? weapon.Stats.BlastRadius : rocket.BlastRadius;
        rocket.LaunchedFrom = shot.Origin;
        // Without a body the rocket moves itself, so the speed goes to its own Velocity instead.
        if (body is null) rocket.Velocity = shot.Direction * speed;
    }
}
