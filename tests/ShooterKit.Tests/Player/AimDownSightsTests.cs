using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Player;

public class AimDownSightsTests
{
    /// <summary>Where the gun's model sits seen from the eye: x right, y up, in metres.</summary>
    private static Vector3 FromEye(RigFixture rig, Weapon weapon) =>
        weapon.AimFrom!.InverseTransformPoint(weapon.Transform.Find(WeaponModels.ViewModelName)!.Position);

    [Theory]
    [InlineData(4)] // M4 carbine
    [InlineData(2)] // pistol
    public void Aiming_brings_the_sights_onto_the_centre_line_and_letting_go_returns_the_gun_to_the_hip(int slot)
    {
        var input = new ScriptedInputBackend();
        using var rig = RigFixture.Create(beforeStart: t => t.Host.Input.Backend = input);
        rig.Weapons.GiveWeapon(slot, 0, select: true);
        rig.Test.RunFor(0.8f);
        var weapon = rig.Weapons.Current!;
        var hip = FromEye(rig, weapon);
        Assert.True(hip.X > 0.1f, $"held at the right side from the hip, x {hip.X}");

        input.Hold(MouseButton.Right);
        rig.Test.RunFor(0.6f);
        var aimed = FromEye(rig, weapon);

        Assert.InRange(aimed.X, -0.01f, 0.01f);
        // Straight below the eye by no more than the sights' height.
        Assert.InRange(aimed.Y, -0.15f, -0.02f);

        input.Release(MouseButton.Right);
        rig.Test.RunFor(0.6f);
        Assert.True(FromEye(rig, weapon).X > 0.1f);
    }
}
