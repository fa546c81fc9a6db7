/*
 * Checks the movement of the first-person gun model by measuring its pose relative to the eye
 * before, during and after a shot, a walk or a turn. Armed builds a rig with scripted input and a
 * carbine that has come to rest; FromEye takes the measurements, and HeightRange samples them over
 * many frames. Each test compares poses of the same gun, so the limits are differences in metres
 * or in direction and not fixed positions.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Player;

/// <summary>The gun in hand kicks at a shot, bobs with the stride and trails a turn of the view, and comes back to rest.</summary>
public class ViewModelMotionTests
{
    private const int Carbine = 4;

    private static (RigFixture Rig, ScriptedInputBackend Input, Weapon Weapon) Armed()
    {
        // Replaces the host's input before the scene starts, so the buttons, keys and mouse moves
        // of a test reach the rig through it.
        var input = new ScriptedInputBackend();
        var rig = RigFixture.Create(beforeStart: t => t.Host.Input.Backend = input);
        rig.Weapons.GiveWeapon(Carbine, 60, select: true);
        // Gives the newly selected gun a second to settle; a rest pose taken earlier would spoil
        // every comparison. The caller must dispose of the returned rig.
        rig.Test.RunFor(1f);
        return (rig, input, rig.Weapons.Current!);
    }

    private static Transform Model(Weapon weapon) => weapon.Transform.Find(WeaponModels.ViewModelName)!;

    // Where the model sits and where its muzzle points, seen from the eye (x right, y up, z ahead).
    private static (Vector3 At, Vector3 Facing) FromEye(Weapon weapon)
    {
        // Measured in the eye's space, so the player's own walking and turning cancel out and only
        // the gun's movement against the view remains.
        var model = Model(weapon);
        var eye = weapon.AimFrom!;
        return (eye.InverseTransformPoint(model.Position), eye.InverseTransformDirection(model.Forward));
    }

    [Fact]
    public void A_shot_kicks_the_gun_back_and_its_muzzle_up_and_it_settles_again()
    {
        var (rig, input, weapon) = Armed();
        // The rig came out of a tuple, so this extra variable is what disposes of it at the end of
        // the test.
        using var _ = rig;
        var rest = FromEye(weapon);

        input.Hold(MouseButton.Left);
        // The trigger is held for two frames, and the pose is read right after them, before the
        // kick can die away.
        rig.Test.Step();
        rig.Test.Step();
        input.Release(MouseButton.Left);
        var kicked = FromEye(weapon);

        Assert.True(weapon.AmmoInMagazine < weapon.Stats.MagazineSize, "the carbine fired");
        // In eye space z points ahead, so a smaller z means the gun moved towards the player.
        Assert.True(kicked.At.Z < rest.At.Z - 0.01f, $"slid back {rest.At.Z - kicked.At.Z:0.000} m");
        Assert.True(kicked.Facing.Y > rest.Facing.Y + 0.03f, $"muzzle climbed from {rest.Facing.Y:0.000} to {kicked.Facing.Y:0.000}");

        rig.Test.RunFor(0.8f);
        var settled = FromEye(weapon);
        Assert.True(Vector3.Distance(settled.At, rest.At) < 0.005f, $"back to rest within {Vector3.Distance(settled.At, rest.At):0.000} m");
    }

    [Fact]
    public void Walking_bobs_the_gun_and_standing_still_barely_moves_it()
    {
        var (rig, input, weapon) = Armed();
        using var _ = rig;

        var still = HeightRange(rig, weapon, 1f);
        input.Hold(Key.W);
        // Lets the walk get going first, so that the range measured next is that of a steady
        // stride.
        rig.Test.RunFor(0.4f);
        var walking = HeightRange(rig, weapon, 1f);

        Assert.True(still < 0.004f, $"standing still it moves {still:0.0000} m");
        Assert.True(walking > 0.006f, $"walking it bobs {walking:0.0000} m");
    }

    [Fact]
    public void A_turn_of_the_view_leaves_the_gun_trailing_behind_it()
    {
        var (rig, input, weapon) = Armed();
        using var _ = rig;
        var rest = FromEye(weapon);

        input.MoveMouse(new Vector2(60f, 0f));
        // A single frame, because the lag is greatest before the gun catches up; a second later it
        // must be gone.
        rig.Test.Step();
        var turning = FromEye(weapon);
        rig.Test.RunFor(1f);
        var settled = FromEye(weapon);

        // Turned right, the muzzle lags to the left of where it rests.
        Assert.True(turning.Facing.X < rest.Facing.X - 0.01f, $"muzzle from {rest.Facing.X:0.000} to {turning.Facing.X:0.000}");
        Assert.True(MathF.Abs(settled.Facing.X - rest.Facing.X) < 0.005f);
    }

    private static float HeightRange(RigFixture rig, Weapon weapon, float seconds)
    {
        // Starting from the opposite extremes, the first sample sets both bounds. The result is
        // the highest minus the lowest height, over about sixty steps for each second asked for.
        float low = float.MaxValue, high = float.MinValue;
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            rig.Test.Step();
            var y = FromEye(weapon).At.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        return high - low;
    }
}
