/*
 * Plays clips on a test host and reads the transform after a set time, so speed, wrap modes and
 * switching are judged by the pose they give. Fixture builds one object with two clips of one
 * second: died sinks it by 1 with the wrap mode asked for, and idle grows it from 1 to 2 in a
 * loop. The expected poses lie on a straight line between the keys, so for died the clip time in
 * seconds equals the depth. It is added first and so starts without a call to Play.
 */
using System.Numerics;
using Strongbox.Engine.Animation;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Animation;

public sealed class LegacyAnimationTests
{
    /// <summary>
    /// The empty path means the object that carries the animation, whose own transform the tests
    /// read.
    /// </summary>
    private static TestHost Fixture(WrapMode wrap = WrapMode.Once) => TestHost.ForScene(s =>
    {
        var anim = s.Create<LegacyAnimation>("Enemy");
        anim.AddClip(new AnimationClip("died") { WrapMode = wrap }
            .Position("", (0f, Vector3.Zero), (1f, new Vector3(0f, -1f, 0f))));
        anim.AddClip(new AnimationClip("idle") { WrapMode = WrapMode.Loop }
            .Scale("", (0f, Vector3.One), (1f, new Vector3(2f))));
    });

    [Fact]
    public void A_clip_lasts_until_its_latest_key_on_any_track_unless_told_otherwise()
    {
        var clip = new AnimationClip("wave")
            .Position("", (0f, Vector3.Zero), (2.5f, Vector3.UnitY))
            .Rotation("Arm", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, 90f)), (4f, Vector3.Zero))
            .Scale("Hand", (1f, Vector3.One));
        // The tracks end at 2.5, 4 and 1 seconds, and the latest of them counts.
        Assert.Equal(4f, clip.Length);
        Assert.Equal(0f, new AnimationClip("empty").Length);
        // A length set by hand wins even when it is shorter than the keys, which reach 4 seconds
        // here.
        clip.Length = 1.5f;
        Assert.Equal(1.5f, clip.Length);
    }

    [Fact]
    public void Speed_scales_playback_and_a_once_clip_stops_on_its_last_pose()
    {
        using var t = Fixture();
        var anim = t.Get("Enemy").GetComponent<LegacyAnimation>()!;
        Assert.True(anim.IsPlayingState("died"));   // the first clip plays on its own

        // One second at speed 0.3 brings the clip to 0.3 seconds, and so to a depth of 0.3.
        anim["died"].Speed = 0.3f;
        t.RunFor(1f);
        Assert.Equal(0.3f, anim["died"].Time, 2);
        Assert.Equal(-0.3f, anim.Transform.LocalPosition.Y, 2);

        // Four seconds in all at 0.3 would make 1.2 seconds of clip time, past the end at 1. The
        // object must then stay at -1 and not spring back to its start.
        t.RunFor(3f);
        Assert.False(anim.IsPlaying);
        Assert.Equal(-1f, anim.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// At 1.5 seconds Loop is half way through its second pass and PingPong half way back, so both
    /// are at depth 0.5. ClampForever and Once both hold the full depth and differ only in whether
    /// the animation still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 0.5f, true)]
    [InlineData(WrapMode.PingPong, 0.5f, true)]      // 1.5 s: half way back
    [InlineData(WrapMode.ClampForever, 1f, true)]
    [InlineData(WrapMode.Once, 1f, false)]
    public void Wrap_modes_decide_the_pose_past_the_end(WrapMode wrap, float depth, bool playing)
    {
        using var t = Fixture(wrap);
        var anim = t.Get("Enemy").GetComponent<LegacyAnimation>()!;
        t.RunFor(1.5f);
        Assert.Equal(-depth, anim.Transform.LocalPosition.Y, 2);
        Assert.Equal(playing, anim.IsPlaying);
    }

    [Fact]
    public void Play_switches_state_and_a_missing_state_is_named_in_the_error()
    {
        using var t = Fixture();
        var anim = t.Get("Enemy").GetComponent<LegacyAnimation>()!;
        Assert.True(anim.Play("idle"));
        Assert.False(anim.IsPlayingState("died"));
        // Half a second into idle the scale is half way from 1 to 2.
        t.RunFor(0.5f);
        Assert.Equal(1.5f, anim.Transform.LocalScale.X, 2);

        // Play answers an unknown name with false, while the indexer throws.
        Assert.False(anim.Play("dance"));
        var error = Assert.Throws<KeyNotFoundException>(() => anim["dance"]);
        Assert.Contains("'dance'", error.Message);
    }
}
