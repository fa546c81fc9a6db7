using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.ShooterKit.Npc;

// What the NPC needs from the world around it: sight lines, shot traces, footing and sound.
public sealed partial class NpcLogic
{
    private const float GroundStick = -1f;
    // Sized for a crowded sight line up front, so growing it never shows up as a frame's garbage.
    private readonly List<RaycastHit> rayHits = new(32);
    private CharacterMover? mover;
    private Vector3 pendingMove;
    private float fallSpeed;

    /// <summary>Played at the muzzle for every shot; none is silent.</summary>
    public Engine.Audio.AudioClip? ShotSound;

    public float ShotVolume = 0.8f;

    /// <summary>How far a shot carries past its aim point when nothing is in the way.</summary>
    public float ShotReach = 60f;

    /// <summary>True when nothing but this NPC and the player lies between the two points.</summary>
    private bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        var length = delta.Length();
        if (length < 1e-4f) return true;
        return !FirstOtherHit(from, delta / length, length, out var hit) || IsPlayer(hit.Transform);
    }

    /// <summary>Where a shot from <paramref name="from"/> at <paramref name="target"/> stops, and whether the player stopped it.</summary>
    private Vector3 TraceShot(Vector3 from, Vector3 target, out bool hitPlayer)
    {
        hitPlayer = false;
        var delta = target - from;
        var length = delta.Length();
        if (length < 1e-4f) return target;
        var direction = delta / length;
        var reach = MathF.Max(length + 1f, ShotReach);
        if (!FirstOtherHit(from, direction, reach, out var hit)) return from + direction * reach;
        hitPlayer = IsPlayer(hit.Transform);
        return hit.Point;
    }

    /// <summary>The nearest hit along the ray that is not part of this NPC.</summary>
    private bool FirstOtherHit(Vector3 origin, Vector3 direction, float distance, out RaycastHit hit)
    {
        rayHits.Clear();
        Host.Physics.RaycastAll(origin, direction, distance, rayHits, LayerMask.DefaultRaycastLayers);
        foreach (var h in rayHits)
        {
            if (h.Transform.IsChildOf(Transform)) continue;
            hit = h;
            return true;
        }
        hit = default;
        return false;
    }

    private bool IsPlayer(Transform t) => Player is not null && t.IsChildOf(Player.Transform);

    private void Displace(Vector3 delta)
    {
        if (Mover is null) Transform.Position += delta;
        else pendingMove += delta;
    }

    /// <summary>Applies the frame's walk plus falling through the mover, which keeps the NPC on the ground and out of walls.</summary>
    private void ApplyGravity(float dt)
    {
        var m = Mover;
        if (m is null || !m.IsActiveAndEnabled) { pendingMove = Vector3.Zero; return; }
        fallSpeed = m.IsGrounded ? GroundStick : fallSpeed + Host.Physics.Gravity.Y * dt;
        m.Move(pendingMove + new Vector3(0f, fallSpeed * dt, 0f));
        pendingMove = Vector3.Zero;
    }

    private CharacterMover? Mover => mover ??= GetComponent<CharacterMover>();

    private void PlayShotSound(Vector3 at)
    {
        if (ShotSound is not null) Host.Audio.PlayClipAtPoint(ShotSound, at, ShotVolume);
    }
}
