/*
 * Checks the stock player rig as a whole: its object links, movement, mouse look and recoil. Each
 * test builds the rig on a floor through RigFixture, feeds keys or mouse movement to the scripted
 * input, runs simulated time and measures transforms. Expected distances are ranges, since
 * acceleration and frame steps make exact values unsuitable.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Player;

public class PlayerRigTests
{
    [Fact]
    public void The_camera_leads_to_the_player_and_its_weapons_and_the_model_is_found_by_name()
    {
        using var rig = RigFixture.Create();

        var camera = Camera.Main(rig.Host)!;
        var control = camera.GameObject.Components.OfType<CameraControl>().First();
        // The control must be the camera object's very first component, not merely present on it.
        Assert.Same(camera.GameObject.Components[0], control);
        Assert.Same(rig.Player, control.Player);
        Assert.Same(rig.Weapons, control.PlayerObject!.GetComponent<PlayerWeapons>());
        Assert.Same(rig.Root, rig.Host.FindWithTag("Player"));
        Assert.NotNull(rig.Host.Find(PlayerRigBuilder.ModelName));
        Assert.Equal(0, rig.Weapons.CurrentSlot);
    }

    [Fact]
    public void Walking_running_jumping_and_crouching()
    {
        using var rig = RigFixture.Create();
        // Lets the body settle on the floor, whose top is at height 0.
        rig.Test.RunFor(0.5f);
        Assert.InRange(rig.Root.Transform.Position.Y, -0.05f, 0.05f);

        rig.Test.Input.Hold(Key.W);
        rig.Test.RunFor(1f);
        var walked = rig.Root.Transform.Position.Z;
        Assert.InRange(walked, 3.5f, 4.5f);

        rig.Test.Input.Hold(Key.LeftShift);
        rig.Test.RunFor(1f);
        // Only the second second counts, so the walked distance is taken off: about 4 m walking
        // against 6 to 7.5 m running.
        Assert.InRange(rig.Root.Transform.Position.Z - walked, 6f, 7.5f);
        rig.Test.Input.ReleaseAll();

        rig.Test.Input.Hold(Key.Space);
        // Checked in mid-air; the 1.5 s after the release then give time to land.
        rig.Test.RunFor(0.3f);
        Assert.True(rig.Root.Transform.Position.Y > 0.8f);
        rig.Test.Input.Release(Key.Space);
        rig.Test.RunFor(1.5f);
        Assert.InRange(rig.Root.Transform.Position.Y, -0.05f, 0.05f);

        rig.Test.Input.Hold(Key.C);
        rig.Test.RunFor(0.5f);
        Assert.True(rig.Root.GetComponent<PlayerMovement>()!.IsCrouching);
        // The view is measured relative to the body, so this shows the eyes being lowered and not
        // the body sinking.
        Assert.InRange(rig.Test.Get("View").Transform.LocalPosition.Y, 0.8f, 1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Looking_turns_the_body_and_tips_the_view_by_the_mouse_sensitivity_whatever_the_smoothing(float smoothing)
    {
        using var rig = RigFixture.Create();
        var pad = rig.Test.Get("View").GetComponent<LookTrackPad>()!;
        pad.TouchSmoothing = smoothing;
        rig.Host.Input.LookCaptured = true;
        rig.Host.Input.MouseSensitivity = 0.05f;

        rig.Test.Input.MoveMouse(new Vector2(100f, 0f));
        // A full second lets smoothed input arrive completely, so both smoothing values must end
        // at the same yaw.
        rig.Test.RunFor(1f);

        Assert.Equal(5f, rig.Look.Yaw, 2);   // 100 counts at 0.05° each
        Assert.True(rig.Root.Transform.Forward.X > 0f);   // turned right

        // Mouse y grows downwards, so a negative move looks up. 100000 counts at 0.05° would be
        // 5000°, which must stop at MaxPitch.
        rig.Test.Input.MoveMouse(new Vector2(0f, -100000f));   // far up the screen
        rig.Test.Step();
        Assert.Equal(rig.Look.MaxPitch, rig.Look.Pitch, 2);
        Assert.True(rig.Test.Get("View").Transform.Forward.Y > 0.99f);
    }

    [Fact]
    public void Recoil_jumps_the_view_up_then_springs_back_leaving_a_little_climb()
    {
        using var rig = RigFixture.Create();
        var look = rig.Look;
        var view = rig.Test.Get("View").Transform;
        var before = look.Pitch;

        look.Kick(5f);
        rig.Test.Step();
        // Looking up is a negative X angle, which may read as 355° for 5° up; 360 - 355 gives 5.
        // The remainder turns the 360 of a level view back into 0.
        var raised = (360f - view.LocalEulerAngles.X) % 360f;
        rig.Test.RunFor(1f);
        var settled = (360f - view.LocalEulerAngles.X) % 360f;

        Assert.True(raised > 3f, $"the kick should show at once, was {raised}");
        // Only the RecoilClimb share of the 5° kick stays in Pitch. The rest is a spring on the
        // view, so the view ends up at Pitch again.
        Assert.Equal(before + 5f * look.RecoilClimb, look.Pitch, 3);
        Assert.Equal(look.Pitch, settled, 1);
    }
}
