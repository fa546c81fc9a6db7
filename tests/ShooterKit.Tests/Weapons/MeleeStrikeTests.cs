using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Weapons;

/// <summary>The strike on its own key: reach, damage, sound and cooldown, whatever gun is in hand.</summary>
public class MeleeStrikeTests
{
    private static RigFixture Facing(float distance)
    {
        var rig = RigFixture.Create(scene => RigFixture.Target(scene, "Target", new Vector3(0f, 1.6f, distance), new Vector3(0.6f, 1.8f, 0.2f)));
        // A pistol in hand with nothing left in it: the case the strike is there for.
        rig.Weapons.GiveWeapon(2, 0, select: true);
        var pistol = rig.Weapons.Current!;
        pistol.AmmoInMagazine = 0;
        pistol.ReserveAmmo = 0;
        rig.Test.RunFor(0.5f);
        return rig;
    }

    private static DamageRecorder Target(RigFixture rig) => rig.Test.Get("Target").GetComponent<DamageRecorder>()!;

    [Theory]
    [InlineData(1.0f, 50f, "MeleeHit")]
    [InlineData(1.7f, 50f, "MeleeHit")]   // the face just inside 1.8 m of the eye
    [InlineData(2.3f, 0f, "MeleeSwing")]  // out of reach: a swing at the air
    public void V_strikes_what_stands_within_reach_in_front_as_the_player(float distance, float damage, string sound)
    {
        using var rig = Facing(distance);

        rig.Test.Tap(Key.V);

        var target = Target(rig);
        Assert.Equal(damage, target.Total, 3);
        Assert.All(target.Hits, h =>
        {
            Assert.True(h.FromPlayer);
            Assert.Same(rig.Root, h.Attacker);
        });
        Assert.Equal(1, rig.Test.Audio.CountPlayed(sound));
    }

    [Fact]
    public void The_middle_mouse_button_strikes_too()
    {
        using var rig = Facing(1.2f);

        rig.Test.Input.Hold(MouseButton.Middle);
        rig.Test.Step();
        rig.Test.Input.Release(MouseButton.Middle);
        rig.Test.Step();

        Assert.Single(Target(rig).Hits);
    }

    [Fact]
    public void A_second_strike_waits_for_the_cooldown()
    {
        using var rig = Facing(1.2f);
        var melee = rig.Root.GetComponent<MeleeStrike>()!;

        rig.Test.Tap(Key.V);
        rig.Test.RunFor(0.3f);
        rig.Test.Tap(Key.V);
        Assert.Single(Target(rig).Hits);
        Assert.True(melee.CooldownLeft > 0f);

        rig.Test.RunFor(0.6f);
        rig.Test.Tap(Key.V);
        Assert.Equal(2, Target(rig).Hits.Count);
    }

    [Fact]
    public void No_strike_while_the_game_is_paused()
    {
        using var rig = Facing(1.2f);
        rig.Host.Time.TimeScale = 0f;

        rig.Test.Tap(Key.V);

        Assert.Empty(Target(rig).Hits);
    }
}
