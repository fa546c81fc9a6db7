/*
 * Guards against WeaponFeedback playing a shot twice after being switched off and on, or playing
 * it while disabled.
 */
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Weapons;

public sealed class WeaponFeedbackTests
{
    [Fact]
    public void A_shot_sounds_once_however_often_the_feedback_was_switched_and_not_at_all_while_it_is_off()
    {
        using var rig = RigFixture.Create();
        rig.Weapons.GiveWeapon(2, 0, select: true);
        rig.Test.RunFor(0.7f);
        var feedback = rig.Root.GetComponent<WeaponFeedback>()!;
        var gun = rig.Weapons.Current!;
        var shot = WeaponSounds.For(gun.Stats.Sound)!.Name;
        // Returns the running total for the rig, not this shot's own count, so a second result of
        // 1 means the second shot was silent.
        int Shoot()
        {
            Assert.Equal(FireResult.Fired, gun.TryFire());
            rig.Test.RunFor(0.5f);
            return rig.Test.Audio.CountPlayed(shot);
        }

        for (var i = 0; i < 3; i++)
        {
            feedback.Enabled = false;
            feedback.Enabled = true;
        }
        Assert.Equal(1, Shoot());

        feedback.Enabled = false;
        Assert.Equal(1, Shoot());

        // Cycles the whole player while the feedback is still off, then enables it; a total of 2
        // means exactly one new sound.
        rig.Root.SetActive(false);
        rig.Root.SetActive(true);
        feedback.Enabled = true;
        rig.Test.RunFor(0.7f);
        Assert.Equal(2, Shoot());
    }
}
