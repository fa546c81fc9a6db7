using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Bot;

// Every gun dry: an enemy at arm's length gets the melee strike, ammunition seen lying about is
// fetched, and an enemy in the open not far off is walked up to and struck. Standing before an
// enemy with an empty gun is the one thing a player never does.
public sealed partial class PlayerBot
{
    private const float AmmoSightRange = 30f;
    private const float StrikeDistance = 1.5f;
    private const float StrikeAimDegrees = 15f;
    // A strike lands where the arm reaches; it strays far less than a shot.
    private const float StrikeMissRadius = 0.2f;
    private const float StrikeReach = 1.8f;
    // Nearer than this, turning away to fetch rounds only takes fire in the back.
    private const float TooCloseToLeave = 5f;
    private const float CloseInRange = 18f;

    private readonly List<AmmoSupply> supplies = new();
    private AmmoSupply? ammoSeen;

    /// <summary>Takes over from the guns when none has a round left; false leaves the turn to the usual hunt.</summary>
    private bool FightEmptyHanded(FpsPlayer me, PlayerWeapons? weapons, BotTarget? target, Transform eye, float dt)
    {
        if (weapons is null || !AllGunsDry(weapons))
        {
            ammoSeen = null;
            return false;
        }
        LookForAmmo(eye);
        var at = me.Transform.Position;
        // Someone not to be hurt is in the way: the usual peek round them comes first.
        var enemy = target is { Clear: true } t && !mission.HoldFire(eye.Position, t.AimPoint, StrikeMissRadius, StrikeReach) ? t : (BotTarget?)null;
        if (enemy is { } near && near.Distance <= TooCloseToLeave) return CloseInAndStrike(me, weapons, near, eye, dt);
        if (ammoSeen.Exists() && !ammoSeen.Taken)
        {
            var direction = legs.Steer(at, ammoSeen.Transform.Position, 0.3f, dt, paths);
            if (direction == Vector3.Zero) return false;
            Turn(eye, eye.Position + direction * 10f, dt);
            Walk(me, direction, run: true);
            if (legs.JustStalled) Unstick();
            return true;
        }
        if (enemy is { } seen && seen.Distance <= CloseInRange) return CloseInAndStrike(me, weapons, seen, eye, dt);
        return false;
    }

    private bool CloseInAndStrike(FpsPlayer me, PlayerWeapons weapons, in BotTarget enemy, Transform eye, float dt)
    {
        var error = Turn(eye, enemy.AimPoint, dt);
        if (enemy.Distance > StrikeDistance)
        {
            var direction = legs.Steer(me.Transform.Position, enemy.Marker.Transform.Position, 0.8f, dt, paths);
            if (direction != Vector3.Zero) Walk(me, direction, run: enemy.Distance > TooCloseToLeave, strafe: true);
            return true;
        }
        legs.Stop();
        if (error.Length() > StrikeAimDegrees) return true;
        Press(GameAction.Melee);
        // Bare hands in hand punch as well, between the strikes.
        if (weapons.Current?.Stats.Kind == WeaponKind.Melee && !firedLastFrame) Press(GameAction.Fire);
        firedLastFrame = !firedLastFrame;
        return true;
    }

    // Only a box in view with nothing in the way counts; once seen, where it lies is remembered.
    private void LookForAmmo(Transform eye)
    {
        if (ammoSeen.Exists() && !ammoSeen.Taken) return;
        ammoSeen = null;
        supplies.Clear();
        host.FindAll(supplies);
        var origin = eye.Position;
        var forward = Flat(eye.Forward);
        var cosView = MathF.Cos(Skill.ViewHalfAngle * MathF.PI / 180f);
        var best = AmmoSightRange;
        foreach (var supply in supplies)
        {
            if (supply.Taken) continue;
            var point = supply.Transform.Position + new Vector3(0f, 0.2f, 0f);
            var d = point - origin;
            var distance = d.Length();
            if (distance >= best || Vector3.Dot(Flat(d), forward) < cosView) continue;
            if (distance > 0.5f && host.Physics.Raycast(origin, d / distance, distance - 0.3f, out _, KitLayers.PlayerShots)) continue;
            best = distance;
            ammoSeen = supply;
        }
    }

    private static bool AllGunsDry(PlayerWeapons weapons)
    {
        foreach (var w in weapons.Weapons)
            if (w is not null && w.Owned && w.UsesAmmo && (w.AmmoInMagazine > 0 || w.ReserveAmmo > 0)) return false;
        return true;
    }
}
