/*
 * Poses a soldier's rig through CharacterAnimator.Apply and measures the joints that result: arm
 * angles, hand and grip positions, rifle direction and foot height. Soldier builds a fresh host
 * and rig for each case, and the test applies a pose and reads the transforms straight after, with
 * no frame stepped in between. Limbs run along the negative Up axis of their joint, which Hand and
 * the ankle and angle sums all rely on. The soldier faces +Z, with its left towards -X.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Characters.Poses;

namespace Strongbox.ShooterKit.Tests.Characters;

public class CharacterPoseTests
{
    /// <summary>
    /// Takes its cases from the enum, so a newly added pose is tested without touching this list.
    /// </summary>
    public static TheoryData<PoseKind> Poses() => new(Enum.GetValues<PoseKind>());

    /// <summary>
    /// Leaves out poses that put the hands behind the back, since those cannot also hold the rifle.
    /// </summary>
    public static TheoryData<PoseKind> RiflePoses() =>
        new(Enum.GetValues<PoseKind>().Where(k => PoseLibrary.Of(k).HandsBehind < 0.5f));

    [Theory]
    [MemberData(nameof(Poses))]
    public void No_pose_holds_an_arm_straight_out(PoseKind kind)
    {
        var (test, rig) = Soldier();
        CharacterAnimator.Apply(rig, PoseLibrary.Of(kind), 0f, 0f, 0f, 0f);
        foreach (var (shoulder, elbow) in new[] { (rig.ArmLeft, rig.ElbowLeft), (rig.ArmRight, rig.ElbowRight) })
        {
            // For fromBody, 0 degrees is an arm hanging down along the spine and 90 is level; for
            // bend, 0 is a locked elbow. An arm raised 70 degrees passes with the elbow bent 40
            // but fails with it bent 10.
            var upper = -shoulder.Up;
            var lower = -elbow.Up;
            var fromBody = Degrees(upper, -rig.Spine.Up);
            var bend = Degrees(upper, lower);
            // Straight out is the upper arm raised towards the horizontal with the elbow locked.
            Assert.False(fromBody > 60f && bend < 25f, $"{kind}: {shoulder.GameObject.Name} {fromBody:0}° from the body with the elbow bent {bend:0}°");
            Assert.True(fromBody < 100f, $"{kind}: {shoulder.GameObject.Name} raised {fromBody:0}° above the shoulder");
        }
        test.Dispose();
    }

    [Theory]
    [MemberData(nameof(RiflePoses))]
    public void Both_hands_are_on_the_rifle(PoseKind kind)
    {
        var (test, rig) = Soldier();
        var pose = PoseLibrary.Of(kind);
        CharacterAnimator.Apply(rig, pose, 0f, 0f, 0f, 0f);
        // The left hand's target slides with the pose: 0 is the fore grip, 1 the magazine, and
        // values between lie on the line joining them.
        var support = Vector3.Lerp(rig.GripLeft!.Position, rig.GripMagazine!.Position, pose.SupportOnMagazine);
        Assert.True(Vector3.Distance(Hand(rig.ElbowRight), rig.GripRight!.Position) < 0.03f, $"{kind}: right hand off the grip");
        Assert.True(Vector3.Distance(Hand(rig.ElbowLeft), support) < 0.03f, $"{kind}: left hand off the rifle by {Vector3.Distance(Hand(rig.ElbowLeft), support):0.000}, shoulder to grip {Vector3.Distance(rig.ArmLeft.Position, support):0.000}");
        test.Dispose();
    }

    [Fact]
    public void The_rifle_points_where_the_pose_says()
    {
        var (test, rig) = Soldier();
        CharacterAnimator.Apply(rig, PoseLibrary.Of(PoseKind.Aim), 0f, 0f, 0f, 0f);
        var bore = rig.WeaponHold!.Forward;
        Assert.True(Degrees(bore, Vector3.UnitZ) < 3f, "aimed rifle is level and straight ahead");
        CharacterAnimator.Apply(rig, PoseLibrary.Of(PoseKind.Idle), 0f, 0f, 0f, 0f);
        // Read again because the earlier vector is a copy that does not follow the second pose. A
        // Y below -0.4 means the muzzle points at least about 24 degrees down.
        bore = rig.WeaponHold!.Forward;
        // Low ready: muzzle down and across to the soldier's left.
        Assert.True(bore.Y < -0.4f && bore.X < -0.1f, $"low-ready bore {bore}");
        test.Dispose();
    }

    [Theory]
    [InlineData(PoseKind.Idle, 0f)]
    [InlineData(PoseKind.Walk, 0.55f)]
    [InlineData(PoseKind.Run, 1.05f)]
    [InlineData(PoseKind.Crouch, 0f)]
    [InlineData(PoseKind.Bound, 0f)]
    public void Feet_stay_under_the_body_at_every_step(PoseKind kind, float stride)
    {
        var (test, rig) = Soldier();
        // Sixteen samples, from 0 to 6.0 radians, cover one full stride cycle.
        for (var phase = 0f; phase < MathF.Tau; phase += 0.4f)
        {
            CharacterAnimator.Apply(rig, PoseLibrary.Of(kind), stride, phase, 0f, 0f);
            foreach (var knee in new[] { rig.KneeLeft, rig.KneeRight })
            {
                // The ankle is worked out from the knee and shin length. The range keeps it from
                // sinking into the ground, yet leaves room for a lifted foot.
                var ankle = knee.Position - knee.Up * CharacterRig.Shin;
                Assert.InRange(ankle.Y, 0.05f, 0.3f);
                // A knee bends backwards, never forwards.
                var thigh = -knee.Parent!.Up;
                var shin = -knee.Up;
                // With the thigh straight down and the shin swung back towards -Z, the cross
                // product points along +X, the knee's right, and the dot is positive; a forward
                // bend turns it negative. A straight leg gives zero, so the small tolerance
                // absorbs rounding.
                Assert.True(Vector3.Dot(Vector3.Cross(thigh, shin), knee.Parent!.Right) >= -1e-3f, $"{kind} at {phase:0.0}: knee bent the wrong way");
            }
        }
        test.Dispose();
    }

    [Fact]
    public void A_shot_kicks_the_rifle_back_and_up()
    {
        var (test, rig) = Soldier();
        CharacterAnimator.Apply(rig, PoseLibrary.Of(PoseKind.Fire), 0f, 0f, 0f, 0f);
        // Keeps copies of the values, so applying the next pose to the same rig does not change
        // them. The two calls differ in the fifth argument alone, which makes the difference the
        // kick.
        var still = (rig.WeaponHold!.Position, rig.WeaponHold.Forward);
        CharacterAnimator.Apply(rig, PoseLibrary.Of(PoseKind.Fire), 0f, 0f, 1f, 0f);
        Assert.True(rig.WeaponHold.Position.Z < still.Position.Z - 0.02f, "kicked back");
        Assert.True(rig.WeaponHold.Forward.Y > still.Forward.Y + 0.05f, "muzzle climbs");
        test.Dispose();
    }

    private static Vector3 Hand(Transform elbow) => elbow.Position - elbow.Up * CharacterRig.Forearm;

    /// <summary>
    /// Rounding can push the dot of two parallel unit vectors just past 1, where Acos returns NaN;
    /// the clamp prevents that. Neither vector may be zero.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// The rig is captured inside the scene callback, so the callback must have run by the time
    /// ForScene returns; otherwise this throws. The caller has to dispose the host.
    /// </summary>
    private static (Strongbox.Engine.Testing.TestHost Test, CharacterRig Rig) Soldier()
    {
        CharacterRig? rig = null;
        var test = KitTestHost.ForScene(scene =>
        {
            var npc = CharacterBuilder.BuildCharacter(scene.Host, new CharacterLook { Name = "Soldier" });
            rig = npc.Root.GetComponent<CharacterAnimator>()!.Rig;
        });
        return (test, rig ?? throw new InvalidOperationException("the soldier has no rig"));
    }
}
