/*
 * Checks the open-level counts kept in a settings store: clamping them into range, raising one
 * after a win, and opening modes by the tank5 count. Clamping also writes the corrected count
 * back, so the tests read the store again after the call.
 */
using Strongbox.Engine.Store;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.State;

public sealed class OpenLevelsTests : GameTest
{
    private readonly MemorySettingsStore store = new();

    [Fact]
    public void First_run_opens_the_first_level_of_every_mode()
    {
        Assert.Equal([1, 1, 1, 1, 1], OpenLevels.ClampAll(store));
        Assert.Equal(1, store.GetInt(StoreKeys.Tank5));
    }

    [Theory]
    [InlineData(1, -3, 1)]
    [InlineData(1, 7, 7)]
    [InlineData(1, 16, 15)]
    [InlineData(3, 11, 10)]
    [InlineData(4, 10, 10)]
    [InlineData(5, 36, 35)]
    public void Counts_are_brought_into_one_to_the_mode_levels(int mode, int stored, int shown)
    {
        var m = GameModes.Find(mode)!;
        store.SetInt(m.OpenCountKey, stored);

        Assert.Equal(shown, OpenLevels.Clamp(store, m));
        Assert.Equal(shown, store.GetInt(m.OpenCountKey));
    }

    /// <summary>
    /// wonIndex counts from 0 and the stored count from 1, so a win counts when wonIndex + 1 equals
    /// the count. Index 14 with 15 open gives 16, but 15 with 16 stays at 16, and -1 with 0 stays
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(14, 15, 16)]
    [InlineData(3, 7, 7)]
    [InlineData(6, 7, 8)]
    [InlineData(15, 16, 16)]
    [InlineData(-1, 0, 0)]
    public void A_win_opens_the_next_level_only_from_the_last_open_one(int wonIndex, int before, int after)
    {
        store.SetInt(StoreKeys.Tank1, before);

        OpenLevels.UnlockAfterWin(store, GameModes.GoldTrain, wonIndex);

        Assert.Equal(after, store.GetInt(StoreKeys.Tank1));
    }

    /// <summary>
    /// Mode 5 is open from 0; reaching 6, 12, 18 and 24 adds modes 1, 4, 3 and 2 in that order.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 5 })]
    [InlineData(5, new[] { 5 })]
    [InlineData(6, new[] { 1, 5 })]
    [InlineData(12, new[] { 1, 4, 5 })]
    [InlineData(18, new[] { 1, 3, 4, 5 })]
    [InlineData(24, new[] { 1, 2, 3, 4, 5 })]
    public void Tank5_opens_the_modes(int tank5, int[] open)
    {
        Assert.Equal(open, GameModes.All.Where(m => m.IsOpen(tank5)).Select(m => m.Number).ToArray());
    }
}
