using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Bot;

// Someone not to hit stands in the line of fire: standing still in the enemy's sights waiting
// for them to move is how the bot used to die, so it steps aside to a clean angle, sights on.
// And a hop to get unstuck is only made where there is ground to land on.
public sealed partial class PlayerBot
{
    private static readonly float[] ClearSteps = [1.2f, 2.4f, 3.6f];
    private const float ClearStepSeconds = 2f;
    private const float ClearStepReach = 0.3f;
    private const float GroundBelow = 1f;
    private const float ClearGiveUpSeconds = 4f;
    // From above a step to the top of the head, closer than a railing's bar is thick.
    private const float WalkRayLow = 0.4f;
    private const float WalkRayHigh = 1.8f;
    private const float WalkRaySpacing = 0.08f;

    private const float ClearBlockedSeconds = 5f;

    private Vector3 clearStep;
    private Vector3 clearFrom;
    private int clearFailures;
    // Until then the bot walks on toward the enemy instead of stepping aside.
    private float clearPausedUntil = -1f;
    private float clearUntil = -1f;
    private float clearSide = 1f;

    // How far off the aim point a shot may land: the part's reach, the hand's wander if it
    // fires on it, and the gun's spread at that distance.
    private float MissRadius(in BotTarget target, Weapon? weapon) =>
        SteadyMissRadius(target, weapon) + (Skill.FiresOnWander ? 2f * WanderAt(target.Distance) : 0f);

    // The same for a shot that waits until the sights are on the body.
    private static float SteadyMissRadius(in BotTarget target, Weapon? weapon)
    {
        if (weapon is null) return target.AimRadius;
        var spread = MathF.Tan(weapon.Stats.AimSpread * MathF.PI / 180f) * target.Distance;
        // A blast reaches round the body it lands on.
        return target.AimRadius + spread + weapon.Stats.BlastRadius;
    }

    /// <summary>
    /// Whether the shot at the target must wait for a cleaner line. A hasty shooter who would
    /// risk the hostage with a snap shot takes the time to put the sights on the body instead
    /// (<paramref name="careful"/>); only when even that could stray is the shot held.
    /// </summary>
    private bool LineHeld(Transform eye, in BotTarget target, Weapon? weapon, out bool careful)
    {
        careful = false;
        var reach = ShotReach(weapon);
        if (!mission.HoldFire(eye.Position, target.AimPoint, MissRadius(target, weapon), reach)) return false;
        if (!Skill.FiresOnWander || mission.HoldFire(eye.Position, target.AimPoint, SteadyMissRadius(target, weapon), reach)) return true;
        careful = true;
        return false;
    }

    private static float ShotReach(Weapon? weapon) => weapon?.Stats.Range ?? float.PositiveInfinity;

    /// <summary>Steps toward a spot with a clean line to the target; false when there is none to be had from here.</summary>
    private bool ClearTheLine(FpsPlayer me, in BotTarget target, Weapon? weapon, Transform eye, float missRadius, float dt)
    {
        var at = me.Transform.Position;
        if (clock < clearPausedUntil) return false;
        if (clearUntil >= 0f && clock >= clearUntil && FlatDistance(at, clearStep) >= ClearStepReach
            && FlatDistance(at, clearFrom) >= ClearStepReach)
        {
            // The step was walked toward but never reached (something the map does not show stood
            // in the way): walking on toward the enemy for a while finds another angle instead.
            clearUntil = -1f;
            clearPausedUntil = clock + ClearGiveUpSeconds;
            return false;
        }
        if (clock >= clearUntil || FlatDistance(at, clearStep) < ClearStepReach)
        {
            // A step that got nowhere ran into something the map does not know: the other side
            // next, and after both, walking on toward the enemy changes the angle instead.
            if (clearUntil >= 0f && FlatDistance(at, clearFrom) < ClearStepReach)
            {
                clearSide = -clearSide;
                if (++clearFailures >= 2)
                {
                    clearFailures = 0;
                    clearUntil = -1f;
                    clearPausedUntil = clock + ClearBlockedSeconds;
                    return false;
                }
            }
            else clearFailures = 0;
            clearUntil = -1f;
            if (!PickClearStep(at, eye, target, missRadius, ShotReach(weapon))) return false;
            clearFrom = at;
        }
        legs.Stop();
        Turn(eye, target.AimPoint, dt);
        if (weapon is not null && weapon.Stats.Kind != WeaponKind.Melee) Press(GameAction.Aim);
        Walk(me, Flat(clearStep - at), run: false, strafe: true);
        return true;
    }

    private bool PickClearStep(Vector3 at, Transform eye, in BotTarget target, float missRadius, float reach)
    {
        var toward = Flat(target.AimPoint - eye.Position);
        var side = new Vector3(toward.Z, 0f, -toward.X);
        var eyeHeight = eye.Position - at;
        foreach (var step in ClearSteps)
        {
            // The side that worked last stays first choice, so the bot does not sway between two.
            for (var tries = 0; tries < 2; tries++, clearSide = -clearSide)
            {
                var spot = at + side * (step * clearSide);
                if (mission.HoldFire(spot + eyeHeight, target.AimPoint, missRadius, reach)) continue;
                if (!paths.TryNearestWalkable(spot, 0.6f, out _) || !GroundAt(spot) || !OpenWalk(at, spot)) continue;
                clearStep = spot;
                clearUntil = clock + ClearStepSeconds;
                return true;
            }
        }
        // No room to the side (a wagon roof): closer in, a shot at the body cannot stray far.
        if (target.Distance <= CloseInDistance) return false;
        var closer = at + toward * MathF.Min(ClearSteps[^1], target.Distance - CloseInDistance);
        if (!GroundAt(closer) || !OpenWalk(at, closer)) return false;
        clearStep = closer;
        clearUntil = clock + ClearStepSeconds;
        return true;
    }

    private const float CloseInDistance = 2.5f;

    // A hop clears a kerb; on a roof the same hop clears the parapet too, so only where the
    // ground goes on beyond the obstacle at about the same height.
    private bool SafeToHop(Vector3 at, Vector3 direction) => GroundAt(at + direction * 1.5f) && GroundAt(at + direction * 3f);

    /// <summary>Whether there is something to stand on at a spot, no more than a metre below it.</summary>
    private bool GroundAt(Vector3 spot)
    {
        const float above = 1.2f;
        return host.Physics.Raycast(spot + new Vector3(0f, above, 0f), -Vector3.UnitY, above + GroundBelow, out _, LayerMask.DefaultRaycastLayers);
    }

    // A side step is walked in a straight line, so nothing may stand on that line from the
    // knees to the head: a wall or a railing beside the bot has walkable ground behind it too.
    private bool OpenWalk(Vector3 from, Vector3 to)
    {
        var d = Flat3(to - from);
        var length = d.Length();
        if (length < 1e-3f) return true;
        for (var h = WalkRayLow; h <= WalkRayHigh; h += WalkRaySpacing)
            if (host.Physics.Raycast(from + new Vector3(0f, h, 0f), d / length, length + BodyRadius, out _, LayerMask.DefaultRaycastLayers)) return false;
        return true;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Flat3(a - b).Length();
}
