/*
 * Checks that the random source can be replayed, either from its seed or from a seed and draw
 * count saved midway, and that its draws stay within bounds.
 */
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Tests.Core;

public sealed class GameRandomTests
{
    [Fact]
    public void One_seed_replays_the_same_draws_and_ranges_hold_their_bounds()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        var drawsA = Enumerable.Range(0, 50).Select(_ => a.Range(0, 10)).ToArray();
        Assert.Equal(drawsA, Enumerable.Range(0, 50).Select(_ => b.Range(0, 10)).ToArray());
        // The upper bound of an integer range is excluded, so 0 to 10 yields 0 to 9; equal bounds
        // return that value.
        Assert.All(drawsA, d => Assert.InRange(d, 0, 9));

        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(a.Range(-2f, 3f), -2f, 3f);
            Assert.InRange(a.Value, 0f, 1f);
            Assert.True(a.InsideUnitSphere().LengthSquared() <= 1f);
        }
        Assert.Equal(5, a.Range(5, 5));

        // Hundreds of draws have been made since, so reseeding must also forget the position in
        // the sequence.
        a.Reseed(7);
        Assert.Equal(drawsA, Enumerable.Range(0, 50).Select(_ => a.Range(0, 10)).ToArray());
    }

    [Fact]
    public void Restoring_seed_and_draw_count_continues_the_same_sequence_after_any_mix_of_draws()
    {
        var run = new GameRandom(11);
        for (var i = 0; i < 40; i++)
        {
            _ = run.Value;
            _ = run.Range(0, 6);
            _ = run.InsideUnitCircle();
            // A range wider than an int spends two samples.
            _ = run.Range(int.MinValue, int.MaxValue);
            _ = run.Range(3, 3);
        }

        var resumed = new GameRandom(0);
        // Draws has to count samples and not calls, or the wide range above would leave the
        // restored sequence out of step.
        resumed.Restore(run.Seed, run.Draws);

        Assert.Equal(run.Draws, resumed.Draws);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => run.Range(0, 1000)).ToArray(),
            Enumerable.Range(0, 20).Select(_ => resumed.Range(0, 1000)).ToArray());
    }
}
