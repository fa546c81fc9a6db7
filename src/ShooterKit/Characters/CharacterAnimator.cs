using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Characters;

/// <summary>A walk cycle from the NPC's ground speed and a raised-arms aim pose while it aims.</summary>
public sealed class CharacterAnimator : Component
{
    private float phase;
    private float aimBlend;

    public NpcLogic? Logic;
    public Transform? LegLeft, LegRight, ArmLeft, ArmRight;
    /// <summary>Leg swing in degrees at full stride.</summary>
    public float Stride = 35f;

    protected override void Awake() => Logic ??= GetComponent<NpcLogic>();

    protected override void Update()
    {
        if (Logic is null || Logic.State == NpcState.Dead) return;
        var dt = Time.FrameDeltaTime;
        var speed = Logic.CurrentSpeed;
        phase += speed * dt * 2.4f;
        var swing = MathF.Sin(phase) * Stride * MathF.Min(speed / 2f, 1f);
        aimBlend = Math.Clamp(aimBlend + (Logic.IsAiming || Logic.State == NpcState.Attack ? 6f : -4f) * dt, 0f, 1f);
        Pitch(LegLeft, swing);
        Pitch(LegRight, -swing);
        // Arms swing against the legs, blending into a forward aim.
        Pitch(ArmLeft, -swing * (1f - aimBlend) - 80f * aimBlend);
        Pitch(ArmRight, swing * (1f - aimBlend) - 90f * aimBlend);
    }

    private static void Pitch(Transform? joint, float degrees)
    {
        if (joint is not null) joint.LocalRotation = Rotations.FromEuler(degrees, 0f, 0f);
    }
}
