/*
 * Checks bullet time through the host's clock. A trigger drops the time scale to 0.3, and when the
 * beat runs out the scale goes back to 1 unless something else has changed it in between. A
 * trigger is refused while the game is frozen or when the scene holds no bullet time.
 */
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Effects;

namespace Strongbox.ShooterKit.Tests.Effects;

public class BulletTimeTests
{
    private static TestHost Scene() => KitTestHost.ForScene(s => s.Create<BulletTime>("Slow motion"));

    [Theory]
    [InlineData(null, 1f)]     // untouched: full speed again
    [InlineData(0f, 0f)]       // paused meanwhile: stays paused
    [InlineData(0.5f, 0.5f)]   // another slow-down meanwhile: kept
    public void The_beat_ends_at_full_speed_only_when_nothing_else_set_the_clock(float? setMeanwhile, float expected)
    {
        using var test = Scene();
        test.Step();

        Assert.True(BulletTime.Trigger(test.Host));
        Assert.Equal(0.3f, test.Host.Time.TimeScale);
        test.RunFor(0.5f);
        // A null case leaves the scale at 0.3, so the effect still finds its own value when it
        // ends.
        if (setMeanwhile is { } scale) test.Host.Time.TimeScale = scale;
        test.RunFor(1.1f);   // 1.6 s of real time in all, past the 1.5 s beat

        Assert.Equal(expected, test.Host.Time.TimeScale);
    }

    [Fact]
    public void A_frozen_game_refuses_bullet_time_and_a_scene_without_one_says_so()
    {
        using var test = Scene();
        test.Step();
        test.Host.Time.TimeScale = 0f;
        Assert.False(BulletTime.Trigger(test.Host));
        Assert.Equal(0f, test.Host.Time.TimeScale);

        // The kit's services are installed here too, so the refusal comes from the missing
        // component alone.
        using var empty = KitTestHost.ForScene(_ => { });
        Assert.False(BulletTime.Trigger(empty.Host));
        Assert.True(empty.Logged("No bullet time in the scene"));
    }
}
