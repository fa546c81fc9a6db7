using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Characters.Poses;

/// <summary>
/// One held pose in the figure's own frame (feet at the origin, facing +Z, right is +X), in
/// degrees and metres. The rifle is placed by its butt (<see cref="WeaponAt"/>) and turned about
/// it; the hands are then reached onto its grips, so they hold it in every pose.
/// </summary>
/// <param name="HipDrop">How far the hips sink below standing, as in a crouch or a kneel.</param>
/// <param name="SpinePitch">Lean of the upper body, positive forwards.</param>
/// <param name="SpineYaw">Turn of the upper body, positive to the right (a bladed firing stance).</param>
/// <param name="HeadPitch">Nod of the head on top of the lean, positive down.</param>
/// <param name="WeaponAt">Where the rifle's butt sits.</param>
/// <param name="WeaponPitch">Muzzle down, positive.</param>
/// <param name="WeaponYaw">Muzzle right, positive.</param>
/// <param name="WeaponRoll">Cant of the rifle, positive clockwise seen from behind.</param>
/// <param name="SupportOnMagazine">0 with the left hand on the handguard, 1 on the magazine (a reload).</param>
/// <param name="FootForwardLeft">How far the left foot stands ahead of the hip.</param>
/// <param name="FootForwardRight">How far the right foot stands ahead of the hip.</param>
/// <param name="HandsBehind">1 for hands tied behind the back (no rifle held).</param>
public readonly record struct BodyPose(
    float HipDrop, float SpinePitch, float SpineYaw, float HeadPitch,
    Vector3 WeaponAt, float WeaponPitch, float WeaponYaw, float WeaponRoll,
    float SupportOnMagazine, float FootForwardLeft, float FootForwardRight, float HandsBehind = 0f)
{
    public static BodyPose Lerp(in BodyPose a, in BodyPose b, float t) => new(
        Mix(a.HipDrop, b.HipDrop, t), Mix(a.SpinePitch, b.SpinePitch, t), Mix(a.SpineYaw, b.SpineYaw, t),
        Mix(a.HeadPitch, b.HeadPitch, t), ExactMath.Lerp(a.WeaponAt, b.WeaponAt, t), Mix(a.WeaponPitch, b.WeaponPitch, t),
        Mix(a.WeaponYaw, b.WeaponYaw, t), Mix(a.WeaponRoll, b.WeaponRoll, t), Mix(a.SupportOnMagazine, b.SupportOnMagazine, t),
        Mix(a.FootForwardLeft, b.FootForwardLeft, t), Mix(a.FootForwardRight, b.FootForwardRight, t),
        Mix(a.HandsBehind, b.HandsBehind, t));

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
