using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Characters.Poses;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Characters;

/// <summary>
/// Poses a soldier from what its brain is doing: low ready at rest, a walk or run with the rifle
/// across the body, the butt in the shoulder while it aims, a kick at each shot, a magazine change
/// after a few bursts and a flinch to the side a hit came from. Held poses blend into each other,
/// the legs step with the ground speed, and both hands are reached onto the rifle's grips.
/// </summary>
public sealed class CharacterAnimator : Component
{
    // A figure without a brain (the hostage) steps as a soldier does at these speeds.
    private const float FigureWalkSpeed = 1.6f;
    private const float FigureRunSpeed = 4.2f;
    private const float ReloadSeconds = 1.3f;
    // Cover worth crouching behind: something in the way at the hips, nothing at the crouched
    // rifle's height, close in front on the line to the player.
    private const float CoverNear = 0.5f;
    private const float CoverReach = 2.5f;
    private const float CoverLow = 0.6f;
    private const float CoverTop = 1.05f;
    private const float CoverCheckSeconds = 0.4f;

    private BodyPose pose = PoseLibrary.Of(PoseKind.Idle);
    private bool posed;
    private float phase, kick, flinch, flinchSide, reloadLeft, lastHitPoints = float.NaN;
    private int lastShots, shotsSinceReload;
    private float coverCheckIn;
    private bool behindCover;

    public NpcLogic? Logic;
    public NpcDamage? Damage;
    public CharacterRig? Rig;
    /// <summary>Shots between magazine changes.</summary>
    public int MagazineShots = 9;
    /// <summary>Fights from a crouch while it holds still with low cover (sandbags, a low wall) between it and the player.</summary>
    public bool CrouchesToFire;
    /// <summary>For a figure without a brain: the pose it holds (the hostage's).</summary>
    public PoseKind Held = PoseKind.Idle;
    /// <summary>For a figure without a brain: its ground speed, which sets the stride.</summary>
    public float Speed;

    /// <summary>The pose being blended towards this frame.</summary>
    public PoseKind Target { get; private set; } = PoseKind.Idle;

    protected override void Awake()
    {
        Logic ??= GetComponent<NpcLogic>();
        Damage ??= GetComponent<NpcDamage>();
    }

    protected override void Update()
    {
        if (Rig is null || Logic is { State: NpcState.Dead }) return;
        var dt = Time.FrameDeltaTime;
        var speed = Logic?.CurrentSpeed ?? Speed;
        Target = Choose(speed, dt);
        var goal = PoseLibrary.Of(Target);
        pose = posed ? BodyPose.Lerp(pose, goal, 1f - MathF.Exp(-10f * dt)) : goal;
        posed = true;
        kick = MathF.Max(0f, kick - dt * 9f);
        flinch = MathF.Max(0f, flinch - dt * 3.5f);
        var (walk, run) = Logic is { } brain ? (MathF.Max(brain.WalkSpeed, 0.1f), MathF.Max(brain.RunSpeed, brain.WalkSpeed + 0.2f)) : (FigureWalkSpeed, FigureRunSpeed);
        var stride = Math.Clamp(speed / walk, 0f, 1f) * 0.55f + Math.Clamp((speed - walk) / (run - walk), 0f, 1f) * 0.5f;
        phase += speed * dt / MathF.Max(stride, 0.3f) * MathF.PI;
        Apply(Rig, pose, stride, phase, kick, flinch * flinchSide);
    }

    private PoseKind Choose(float speed, float dt)
    {
        if (Logic is null) return Held;
        if (Logic.ShotsFired != lastShots)
        {
            shotsSinceReload += Logic.ShotsFired - lastShots;
            lastShots = Logic.ShotsFired;
            kick = 1f;
        }
        if (Damage is not null)
        {
            if (Damage.HitPoints < lastHitPoints)
            {
                flinch = 1f;
                flinchSide = Vector3.Dot(Damage.LastHit.Direction, Transform.Right) >= 0f ? 1f : -1f;
            }
            lastHitPoints = Damage.HitPoints;
        }
        reloadLeft = MathF.Max(0f, reloadLeft - dt);
        var fighting = Logic.IsAiming || Logic.State == NpcState.Attack;
        // A magazine is changed in the pause between bursts, never with a shot due.
        if (fighting && shotsSinceReload >= MagazineShots && kick <= 0f)
        {
            reloadLeft = ReloadSeconds;
            shotsSinceReload = 0;
        }
        if (reloadLeft > 0f) return PoseKind.Reload;
        if (fighting)
        {
            if (CrouchesToFire && speed < 0.2f && BehindCover(dt)) return PoseKind.Crouch;
            return kick > 0f ? PoseKind.Fire : PoseKind.Aim;
        }
        if (speed > (Logic.WalkSpeed + Logic.RunSpeed) / 2f) return PoseKind.Run;
        return speed > 0.2f ? PoseKind.Walk : PoseKind.Idle;
    }

    private bool BehindCover(float dt)
    {
        coverCheckIn -= dt;
        if (coverCheckIn > 0f) return behindCover;
        coverCheckIn = CoverCheckSeconds;
        behindCover = Logic?.Player is { } player && player.Exists() && LowCoverToward(player.Transform.Position);
        return behindCover;
    }

    /// <summary>True when low cover stands just in front on the flat line to <paramref name="target"/>.</summary>
    private bool LowCoverToward(Vector3 target)
    {
        var feet = Transform.Position;
        var flat = new Vector3(target.X - feet.X, 0f, target.Z - feet.Z);
        var distance = flat.Length();
        if (distance < CoverReach + 1f) return false;
        flat /= distance;
        var start = feet + flat * CoverNear;
        var physics = Host.Physics;
        var length = CoverReach - CoverNear;
        return physics.Raycast(start + new Vector3(0f, CoverLow, 0f), flat, length, out var low, KitLayers.PlayerShots)
            && low.Collider.GetComponent<Npc.NpcBodyPart>() is null
            && !physics.Raycast(start + new Vector3(0f, CoverTop, 0f), flat, length, out _, KitLayers.PlayerShots);
    }

    /// <summary>Sets every joint of <paramref name="rig"/> for <paramref name="pose"/>; also what the pose tests read.</summary>
    public static void Apply(CharacterRig rig, in BodyPose pose, float stride, float phase, float kick, float flinch)
    {
        var bob = 0.025f * MathF.Min(stride, 1f) * MathF.Abs(MathF.Sin(phase));
        rig.Hips.LocalPosition = new Vector3(0f, CharacterBuilder.HipHeight - pose.HipDrop - bob, 0f);
        rig.Spine.LocalRotation = Rotations.FromEuler(pose.SpinePitch - kick * 3f, pose.SpineYaw + flinch * 22f, -flinch * 10f);
        rig.Neck.LocalRotation = Rotations.FromEuler(pose.HeadPitch - pose.SpinePitch, -pose.SpineYaw * 0.8f - flinch * 12f, 0f);

        if (rig.WeaponHold is { } hold)
        {
            hold.LocalPosition = pose.WeaponAt + new Vector3(0f, -pose.HipDrop * 0.1f, -kick * 0.05f) - new Vector3(0f, bob, 0f);
            hold.LocalRotation = Rotations.FromEuler(pose.WeaponPitch - kick * 6f, pose.WeaponYaw + flinch * 15f, -pose.WeaponRoll);
        }
        ReachArms(rig, pose);
        ReachLegs(rig, pose, stride, phase);
    }

    private static void ReachArms(CharacterRig rig, in BodyPose pose)
    {
        var model = rig.Model;
        var behind = pose.HandsBehind > 0.5f || rig.GripRight is null;
        Vector3 right, left;
        if (behind)
        {
            right = model.TransformPoint(new Vector3(0.07f, 0.98f - pose.HipDrop, -0.2f));
            left = model.TransformPoint(new Vector3(-0.07f, 0.98f - pose.HipDrop, -0.2f));
        }
        else
        {
            right = rig.GripRight!.Position;
            left = ExactMath.Lerp(rig.GripLeft!.Position, rig.GripMagazine!.Position, pose.SupportOnMagazine);
        }
        // Elbows down and out, and back when the hands are behind.
        var back = behind ? -1f : -0.3f;
        LimbSolver.Reach(rig.ArmRight, rig.ElbowRight, right, model.TransformDirection(new Vector3(1f, -1.2f, back)),
            CharacterRig.UpperArm, CharacterRig.Forearm, bendsForward: true);
        LimbSolver.Reach(rig.ArmLeft, rig.ElbowLeft, left, model.TransformDirection(new Vector3(-1f, -1.2f, back)),
            CharacterRig.UpperArm, CharacterRig.Forearm, bendsForward: true);
    }

    private static void ReachLegs(CharacterRig rig, in BodyPose pose, float stride, float phase)
    {
        var model = rig.Model;
        var swing = MathF.Sin(phase) * stride * 0.5f;
        var lift = MathF.Cos(phase) * MathF.Min(stride, 1f) * 0.16f;
        Leg(rig.LegLeft, rig.KneeLeft, model, -0.12f, pose.FootForwardLeft + swing, MathF.Max(0f, lift));
        Leg(rig.LegRight, rig.KneeRight, model, 0.12f, pose.FootForwardRight - swing, MathF.Max(0f, -lift));
    }

    private static void Leg(Transform hip, Transform knee, Transform model, float x, float forward, float lift)
    {
        var foot = model.TransformPoint(new Vector3(x, 0.075f + lift, forward));
        LimbSolver.Reach(hip, knee, foot, model.TransformDirection(new Vector3(0f, 0f, 1f)), CharacterRig.Thigh, CharacterRig.Shin, bendsForward: false);
    }
}
