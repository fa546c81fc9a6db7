/*
 * Checks how Transform combines local values with those of its parent, which way its axes turn,
 * and what reparenting does to pose, scene roots and activity. Most tests take a parent and child
 * from Pair, set a pose and compare through VectorAssert, because float arithmetic gives only near
 * results. Angles are in degrees as pitch, yaw and roll; positive pitch tips forward down, and
 * angles are read back between 0 and 360.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Hands the host over to the caller, which must dispose it; the tests do so by binding it to a
    /// using variable, as the tuple itself cannot be disposed.
    /// </summary>
    private static (TestHost Host, Transform Parent, Transform Child) Pair()
    {
        var host = TestHost.ForScene(scene =>
        {
            var parent = scene.Create("Parent");
            scene.Create("Child", parent.Transform);
        });
        return (host, host.Get("Parent").Transform, host.Get("Child").Transform);
    }

    [Fact]
    public void A_child_is_placed_by_its_parents_scale_then_rotation_then_position()
    {
        var (host, parent, child) = Pair();
        using var _ = host;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalEulerAngles = new Vector3(0, 90, 0);
        child.LocalScale = new Vector3(1, 3, 1);

        // Scale turns (1, 0, 0) into (2, 0, 0), a yaw of 90 turns that into (0, 0, -2), and adding
        // (1, 2, 3) gives (1, 2, 1). Another order of steps would give another point.
        VectorAssert.Near(new Vector3(1, 2, 1), child.Position);
        VectorAssert.Near(new Vector3(0, 180, 0), child.EulerAngles);
        VectorAssert.Near(new Vector3(2, 6, 2), child.LossyScale);
        VectorAssert.Near(child.Position, parent.TransformPoint(child.LocalPosition));

        child.Position = new Vector3(1, 2, 7);
        // The same steps undone in reverse: less the parent's position leaves (0, 0, 4), the yaw
        // taken back gives (-4, 0, 0), and dividing by 2 gives (-2, 0, 0).
        VectorAssert.Near(new Vector3(-2, 0, 0), child.LocalPosition);
        child.Rotation = Quaternion.Identity;
        // To face along the world axes the child must cancel its parent's yaw of 90, and -90 is
        // read back as 270.
        VectorAssert.Near(new Vector3(0, 270, 0), child.LocalEulerAngles);
        VectorAssert.Near(new Vector3(-2, 0, 0), parent.InverseTransformPoint(child.Position));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f, 1f, 0f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f, 0f, 1f, 0f)]
    public void Forward_is_plus_z_right_plus_x_and_positive_yaw_turns_toward_plus_x(
        float x, float y, float z, float fx, float fy, float fz, float rx, float ry, float rz)
    {
        var (host, parent, _) = Pair();
        using var __ = host;
        parent.EulerAngles = new Vector3(x, y, z);

        var forward = new Vector3(fx, fy, fz);
        var right = new Vector3(rx, ry, rz);
        VectorAssert.Near(forward, parent.Forward);
        VectorAssert.Near(right, parent.Right);
        // Up follows from the other two axes, as +Z cross +X is +Y, so the rows need not state it.
        VectorAssert.Near(Vector3.Cross(forward, right), parent.Up);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f)]
    [InlineData(5f, 0f, 5f, 0f, 45f)]
    [InlineData(-3f, 0f, 0f, 0f, 270f)]
    [InlineData(0f, 0f, -2f, 0f, 180f)]
    [InlineData(0f, -4f, 4f, 45f, 0f)]
    [InlineData(0f, 4f, 4f, 315f, 0f)]
    public void LookAt_points_forward_at_the_target_and_keeps_roll_level(float tx, float ty, float tz, float pitch, float yaw)
    {
        var (host, parent, child) = Pair();
        using var _ = host;
        parent.Position = new Vector3(10, 0, 0);
        // The parent's yaw of 33 must not leak into the result: LookAt works in world space, and
        // the expected angles are world angles.
        parent.EulerAngles = new Vector3(0, 33, 0);
        child.Position = new Vector3(10, 1, 0);
        var target = child.Position + new Vector3(tx, ty, tz);

        child.LookAt(target);

        VectorAssert.Near(Vector3.Normalize(target - child.Position), child.Forward);
        VectorAssert.Near(new Vector3(pitch, yaw, 0f), child.EulerAngles, 1e-2f);
        // A right axis with no height means no roll, checked apart from the Euler conversion.
        Assert.Equal(0f, child.Right.Y, 4);
    }

    [Fact]
    public void LookAt_straight_up_or_at_itself_does_not_break_the_rotation()
    {
        var (host, parent, _) = Pair();
        using var __ = host;
        // Looking straight up makes the direction parallel to the world's up axis, so their cross
        // product is zero and cannot supply a right axis; normalising it would give NaN.
        parent.LookAt(new Vector3(0, 5, 0));
        VectorAssert.Near(Vector3.UnitY, parent.Forward);
        Assert.True(float.IsFinite(parent.Rotation.W));

        var before = parent.Rotation;
        // A target at the transform's own position gives no direction, so the rotation must stay
        // exactly as it was.
        parent.LookAt(parent.Position);
        Assert.Equal(before, parent.Rotation);
    }

    /// <summary>
    /// Each pitch lies within 90 degrees of level (275 is -85), where a rotation has only one set
    /// of angles in range, so the very values set must come back.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(330f, 45f, 0f)]
    [InlineData(80f, 190f, 350f)]
    [InlineData(275f, 359f, 1f)]
    [InlineData(0f, 0f, 180f)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var (host, parent, _) = Pair();
        using var __ = host;
        parent.LocalEulerAngles = new Vector3(x, y, z);
        VectorAssert.Near(new Vector3(x, y, z), parent.LocalEulerAngles, 1e-2f);
    }

    /// <summary>
    /// At a pitch of 90 or 270, yaw and roll turn about the same axis and many triples name one
    /// rotation; -450 is such a pole too, being 270 less two turns. Hence the test compares
    /// rotations and checks the angles only for range.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 120f, 40f)]
    [InlineData(-450f, -30f, 720f)]
    public void Euler_angles_at_the_poles_or_out_of_range_still_name_the_same_rotation(float x, float y, float z)
    {
        var set = Rotations.FromEuler(x, y, z);
        var read = Rotations.ToEuler(set);
        VectorAssert.SameRotation(set, Rotations.FromEuler(read));
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_unless_told_to_keep_the_local_one(bool keepWorldPose)
    {
        var (host, parent, child) = Pair();
        using var _ = host;
        var other = host.Host.CreateObject("Other").Transform;
        other.Position = new Vector3(-5, 1, 2);
        other.EulerAngles = new Vector3(0, 90, 0);
        other.LocalScale = new Vector3(2, 2, 2);
        parent.Position = new Vector3(3, 0, 0);
        child.LocalPosition = new Vector3(0, 0, 1);
        child.LocalEulerAngles = new Vector3(0, 45, 0);
        // Both poses are taken before the move, since SetParent changes one of them. Other has
        // scale 2, so keeping the world scale of 1 means the child's local scale must become a
        // half.
        var (position, rotation, scale) = (child.Position, child.Rotation, child.LossyScale);
        var (localPosition, localRotation) = (child.LocalPosition, child.LocalRotation);

        child.SetParent(other, keepWorldPose);

        Assert.Same(other, child.Parent);
        Assert.Same(child, other.GetChild(0));
        Assert.Equal(0, parent.ChildCount);
        if (keepWorldPose)
        {
            VectorAssert.Near(position, child.Position);
            VectorAssert.SameRotation(rotation, child.Rotation);
            VectorAssert.Near(scale, child.LossyScale);
        }
        else
        {
            VectorAssert.Near(localPosition, child.LocalPosition);
            VectorAssert.SameRotation(localRotation, child.LocalRotation);
        }
    }

    [Fact]
    public void Moving_to_the_root_and_back_keeps_the_scene_roots_in_step()
    {
        var (host, parent, child) = Pair();
        using var _ = host;
        var scene = host.Host.Scenes.Active!;

        child.SetParent(null);
        // An object moved to the root joins the end of the list of roots.
        Assert.Equal(["Parent", "Child"], scene.Roots.Select(r => r.Name));
        child.SetParent(parent);
        Assert.Equal(["Parent"], scene.Roots.Select(r => r.Name));
        // Child sits under Parent at this point, so the move would close a loop and is refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_back_out_enables()
    {
        using var host = TestHost.ForScene(scene =>
        {
            scene.Create("Off").SetActive(false);
            scene.Create<Probe>("Mover");
        });
        var mover = host.Get("Mover").Transform;
        mover.SetParent(host.Get("Off").Transform);
        Assert.False(mover.GameObject.ActiveInHierarchy);
        mover.SetParent(null);
        Assert.True(mover.GameObject.ActiveInHierarchy);
        // Changing parents alone switches the script off and on, without a step, and coming back
        // repeats neither Awake nor Start.
        Assert.Equal(["Mover.Awake", "Mover.OnEnable", "Mover.Start", "Mover.OnDisable", "Mover.OnEnable"], host.Since());
    }
}
