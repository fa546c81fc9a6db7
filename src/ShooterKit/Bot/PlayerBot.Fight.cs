using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Bot;

// Choosing whom to shoot, turning onto them and pulling the trigger.
public sealed partial class PlayerBot
{
    // Stay on the enemy already in the sights while it stays in plain view; a player does not
    // flick between two targets every frame.
    private BotTarget? Pick()
    {
        var best = Skill.ScreenOnly ? sight.Best : eyes.Best;
        if (engaged is null || best is not { } b) return best;
        var known = Skill.ScreenOnly ? sight.Known : eyes.Known;
        for (var i = 0; i < known.Count; i++)
            if (known[i] is var t && t.Marker.Transform == engaged && t.Clear && (t.Seen || !b.Seen)) return t;
        return best;
    }

    /// <param name="careful">Someone not to be hit is near the line: steady the hand and wait for the sights to cross the body.</param>
    private void Fight(FpsPlayer me, in BotTarget target, Weapon? weapon, Transform eye, float dt, bool careful = false)
    {
        if (engaged != target.Marker.Transform)
        {
            engaged = target.Marker.Transform;
            seenSince = -1f;
            nextWander = 0f;
        }
        // Someone ducking in and out of cover: once reacted to, they are still in mind a moment
        // later, and the finger does not wait the whole reaction again each time they show.
        if (target.Seen && seenSince < 0f) seenSince = reactedTo == engaged && clock < reactedUntil ? clock - Skill.ReactionSeconds : clock;
        if (seenSince >= 0f && clock - seenSince >= Skill.ReactionSeconds)
        {
            reactedTo = engaged;
            reactedUntil = clock + StillInMindSeconds;
        }
        if (clock >= nextWander)
        {
            nextWander = clock + Skill.WanderSeconds;
            wander = new Vector3(Gaussian(), Gaussian() * 0.7f, Gaussian());
        }
        var aimAt = target.AimPoint + wander * (WanderAt(target.Distance) * (careful ? SteadyHand : 1f));
        Turn(eye, aimAt, dt);
        // The hand wanders; a patient finger waits until the sights cross the body itself, a
        // hasty one goes when they reach where the hand was heading.
        var mark = Skill.FiresOnWander && !careful ? aimAt : target.AimPoint;
        var error = BotLook.Error(BotLook.Angles(eye.Forward), BotLook.Angles(mark - eye.Position));

        // Stand and shoot, or side-step back and forth where the ground allows: a moving body is
        // harder to hit. Walking sideways while looking elsewhere is how people step onto the tracks.
        legs.Stop();
        if (Skill.Sidesteps) Sidestep(me, target, eye, weapon?.HitMask ?? KitLayers.PlayerShots);

        // Sights up as soon as there is someone to fight, so they are up by the time the finger moves.
        if (weapon is not null && weapon.Stats.Kind != WeaponKind.Melee) Press(GameAction.Aim);
        if (weapon is null || seenSince < 0f || clock - seenSince < Skill.ReactionSeconds) return;
        if (weapon.Stats.BlastRadius > 0f && target.Distance < SafeBlastDistance(weapon)) return;
        // On the mark means within the part's reach at that distance, or half a degree far off.
        var tolerance = MathF.Max(0.5f, MathF.Atan2(target.AimRadius, target.Distance) * 180f / MathF.PI);
        if (error.Length() > tolerance) { firedLastFrame = false; return; }
        var hold = weapon.Stats.Automatic || !firedLastFrame;
        if (hold) Press(GameAction.Fire);
        firedLastFrame = hold;
    }

    private const float SteadyHand = 0.5f;
    private const float StillInMindSeconds = 2f;

    private Transform? reactedTo;
    private float reactedUntil;

    /// <summary>How far the hand wanders off the mark, metres at a target this far off.</summary>
    private float WanderAt(float distance) =>
        Skill.WanderReach > 0f ? Skill.AimWander * Math.Clamp(distance / Skill.WanderReach, MinWanderShare, 1f) : Skill.AimWander;

    private const float MinWanderShare = 0.2f;

    // Near enough that the gun's spread, sights up, still lands on a body: a pistol is no rifle.
    private static float EngageRange(Weapon? weapon)
    {
        if (weapon is null) return 0f;
        var stats = weapon.Stats;
        if (stats.Kind == WeaponKind.Melee) return stats.Range * 0.8f;
        var spread = MathF.Max(stats.AimSpread, 0.05f) * MathF.PI / 180f;
        return MathF.Min(stats.Range * 0.9f, BodyRadius / MathF.Tan(spread));
    }

    /// <summary>Turns toward a point at a human rate; returns the error left before this frame's turn.</summary>
    private Vector2 Turn(Transform eye, Vector3 point, float dt)
    {
        var now = BotLook.Angles(eye.Forward);
        var want = BotLook.Angles(point - eye.Position);
        var error = BotLook.Error(now, want);
        hands.MoveMouse(BotLook.Pixels(BotLook.Step(error, dt, Skill), DegreesPerPixel(eye)));
        return error;
    }

    private float DegreesPerPixel(Transform eye)
    {
        var look = eye.GameObject.GetComponent<MouseLook>();
        var pad = look?.TrackPad;
        var factor = pad.Exists() ? pad!.Response * pad.LookScale : 1f;
        return host.Input.MouseSensitivity * factor;
    }

    private float Gaussian()
    {
        var u = 1f - dice.Value;
        var v = dice.Value;
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * v);
    }
}
