using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Events;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Audio;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Player;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>
/// A strike at arm's length on its own key, whatever is in hand and however much ammunition is
/// left: the last answer when every gun is dry. It hurts the first thing that takes damage
/// within <see cref="Reach"/> in front of the view, then waits out its cooldown.
/// </summary>
public sealed class MeleeStrike : Component
{
    // The centre of the view first, then a little to each side and low, so a strike at someone
    // half a step off the crosshair or crouching in front still lands, as it would with an arm.
    private static readonly (float Yaw, float Pitch)[] Sweep = [(0f, 0f), (-12f, 0f), (12f, 0f), (0f, -18f), (0f, -35f)];

    private double readyAt;
    private FpsPlayer? player;

    public float Damage { get; set; } = 50f;

    /// <summary>Metres from the eye.</summary>
    public float Reach { get; set; } = 1.8f;

    public float CooldownSeconds { get; set; } = 0.8f;

    /// <summary>Where the strike starts and which way it goes; this object when not set.</summary>
    public Transform? View { get; set; }

    public int HitMask { get; set; } = KitLayers.PlayerShots;

    /// <summary>Read the action map each frame; off for a strike driven by a script.</summary>
    public bool ReadsInput { get; set; } = true;

    /// <summary>Seconds until the next strike may go, 0 when it may go now.</summary>
    public float CooldownLeft => (float)Math.Max(0.0, readyAt - Time.TimeAsDouble);

    /// <summary>After each strike; the argument says whether it landed on something that takes damage.</summary>
    public Hook<bool> Struck { get; } = new("MeleeStrike.Struck");

    protected override void Update()
    {
        if (!ReadsInput) return;
        player ??= GetComponent<FpsPlayer>();
        if (player is not null && (!player.AcceptsPlayInput || player.IsDead)) return;
        if (Host.Input.WasPressed(GameAction.Melee)) Strike();
    }

    /// <summary>Swings when the cooldown allows; returns whether it swung.</summary>
    public bool Strike()
    {
        var now = Time.TimeAsDouble;
        if (now < readyAt) return false;
        readyAt = now + CooldownSeconds;
        var aim = View ?? Transform;
        var origin = aim.Position;
        var landed = false;
        foreach (var (yaw, pitch) in Sweep)
        {
            var direction = Turned(aim, yaw, pitch);
            if (!Host.Physics.Raycast(origin, direction, Reach, out var hit, HitMask)) continue;
            var target = hit.Collider.GetComponent<IDamageable>() ?? hit.Collider.GetComponentInParent<IDamageable>();
            if (target is null) continue;
            var info = new DamageInfo(Damage, direction, origin, GameObject, FromPlayer: true, IsExplosion: false, hit.Point, hit.Collider);
            try { target.ApplyDamage(info); }
            catch (Exception ex) { Log.Exception(ex, $"melee strike on '{hit.GameObject.Name}'"); }
            landed = true;
            break;
        }
        Host.Audio.PlayOneShot(landed ? ShooterSounds.MeleeHit : ShooterSounds.MeleeSwing, 0.8f);
        Struck.Raise(Log, landed);
        return true;
    }

    private static Vector3 Turned(Transform aim, float yawDegrees, float pitchDegrees)
    {
        if (yawDegrees == 0f && pitchDegrees == 0f) return aim.Forward;
        var yaw = Quaternion.CreateFromAxisAngle(aim.Up, -yawDegrees * MathF.PI / 180f);
        var pitch = Quaternion.CreateFromAxisAngle(aim.Right, -pitchDegrees * MathF.PI / 180f);
        return Vector3.Normalize(Vector3.Transform(aim.Forward, yaw * pitch));
    }
}
