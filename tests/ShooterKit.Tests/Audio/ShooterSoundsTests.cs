/*
 * Runs the kit's one-shot clips through ClipCheck, where null means no problem was found, and
 * checks that repeated reads of a clip return the same instance.
 */
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Audio;

namespace Strongbox.ShooterKit.Tests.Audio;

public sealed class ShooterSoundsTests
{
    public static TheoryData<string> OneShotNames => new(ShooterSounds.OneShots.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void A_one_shot_is_audible_in_range_and_starts_and_ends_on_silence(string name)
    {
        // Single also fails the case when two clips share a name.
        Assert.Null(ClipCheck.OneShotProblem(ShooterSounds.OneShots.Single(c => c.Name == name)));
    }

    [Fact]
    public void Clips_are_made_once()
    {
        Assert.Same(ShooterSounds.PistolShot, ShooterSounds.PistolShot);
    }
}
