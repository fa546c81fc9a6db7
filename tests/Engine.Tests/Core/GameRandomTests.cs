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
        Assert.All(drawsA, d => Assert.InRange(d, 0, 9));

        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(a.Range(-2f, 3f), -2f, 3f);
            Assert.InRange(a.Value, 0f, 1f);
            Assert.True(a.InsideUnitSphere().LengthSquared() <= 1f);
        }
        Assert.Equal(5, a.Range(5, 5));

        a.Reseed(7);
        Assert.Equal(drawsA, Enumerable.Range(0, 50).Select(_ => a.Range(0, 10)).ToArray());
    }
}
