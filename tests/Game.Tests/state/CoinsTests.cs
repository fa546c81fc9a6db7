using Strongbox.Engine.Store;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.State;

public sealed class CoinsTests
{
    [Theory]
    [InlineData(100, 250, 350)]
    [InlineData(2_147_483_600, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(50, -100, 0)]
    [InlineData(0, int.MinValue, 0)]
    // A balance tampered below zero climbs back from where it is but never shows less than nothing.
    [InlineData(-40, 100, 60)]
    [InlineData(int.MinValue, 0, 0)]
    public void The_stored_balance_stays_between_zero_and_the_largest_integer(int stored, int amount, int expected)
    {
        using var store = new MemorySettingsStore();
        store.SetInt("LevelScore", stored);

        Assert.Equal(expected, Coins.AddToStore(store, amount));
        Assert.Equal(expected, store.GetInt("LevelScore"));
    }
}
