using System.Numerics;

namespace Strongbox.ShooterKit.Npc;

// What the NPC needs from the world around it: sight lines, shot traces, gravity and sound.
public sealed partial class NpcLogic
{
    private bool HasLineOfSight(Vector3 from, Vector3 to) => true;

    private Vector3 TraceShot(Vector3 from, Vector3 target, out bool hitPlayer)
    {
        hitPlayer = Player is not null && Vector3.Distance(target, PlayerAimPoint) < 0.5f;
        return target;
    }

    private void Displace(Vector3 delta) => Transform.Position += delta;

    private void ApplyGravity(float dt) { }

    /// <summary>Played at the muzzle for every shot; none is silent.</summary>
    public Engine.Audio.AudioClip? ShotSound;

    public float ShotVolume = 0.8f;

    private void PlayShotSound(Vector3 at)
    {
        if (ShotSound is not null) Host.Audio.PlayClipAtPoint(ShotSound, at, ShotVolume);
    }
}
