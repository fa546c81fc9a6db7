/*
 * Runs each generated clip through the engine's clip checks, one theory case per clip. A case
 * carries only the clip's name and looks the clip up again, so a name must be unique across
 * one-shots and loops together, or Single throws.
 */
using Strongbox.Engine.Audio;
using Strongbox.Engine.Testing;
using Strongbox.Game.Content.Sounds;

namespace Strongbox.Game.Tests.Content.Sounds;

public sealed class GameSoundsTests
{
    public static TheoryData<string> OneShotNames => new(GameSounds.OneShots.Select(c => c.Name));

    public static TheoryData<string> LoopNames => new(GameSounds.Loops.Select(c => c.Name));

    private static AudioClip ByName(string name) => GameSounds.OneShots.Concat(GameSounds.Loops).Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void A_one_shot_is_audible_in_range_and_starts_and_ends_on_silence(string name)
    {
        Assert.Null(ClipCheck.OneShotProblem(ByName(name)));
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void A_loop_wraps_without_a_jump(string name)
    {
        Assert.Null(ClipCheck.LoopProblem(ByName(name)));
    }

    [Fact]
    public void Clips_are_made_once_and_the_music_bed_lasts_eight_seconds()
    {
        Assert.Same(GameSounds.Coin, GameSounds.Coin);
        // The length is compared to two decimal places, so rounding in the sample count does not
        // fail it.
        Assert.Equal(8f, GameSounds.MusicBed.Length, 2);
    }
}
