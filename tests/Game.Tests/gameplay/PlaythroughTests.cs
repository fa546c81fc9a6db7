/*
 * Wins levels from start to finish and checks what a win leaves behind. EveryLevel picks the share
 * of levels for the shard type, and the theory opens each one, lets MissionDriver meet its
 * objectives, then reads the store, the time scale and the analytics events.
 */
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>Every level of every mode can be won through its objectives; the levels are dealt to <see cref="PlaythroughShards"/>.</summary>
[Trait("Speed", "Slow")]
public abstract class PlaythroughTests<TShard> : GameTest where TShard : IShard
{
    public static TheoryData<int, int> EveryLevel()
    {
        var data = new TheoryData<int, int>();
        // Counts levels across all modes and moves on whether or not this shard takes the level,
        // so every shard numbers them alike.
        var position = 0;
        foreach (var mode in GameModes.All)
            for (var i = 0; i < mode.Levels; i++)
                if (Shard.Takes<TShard>(position++)) data.Add(mode.Number, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Meeting_the_objectives_wins_and_opens_the_next_level(int mode, int index)
    {
        using var f = new GameplayFixture();
        var key = GameModes.Find(mode)!.OpenCountKey;
        // Opens levels up to and including this one. For index 0 the count is 1 before the win and
        // must be 2 after it; a mode's last level is also expected to add one.
        f.Store.SetInt(key, index + 1);
        f.Play(mode, index);
        Assert.Equal($"{f.Objectives.Enemies} / {f.Objectives.Enemies}", f.Label("Enemy Counter"));

        MissionDriver.Win(f);

        Assert.False(f.Shown("Failed Panel"));
        Assert.Equal(index + 2, f.Store.GetInt(key));
        Assert.Equal(0f, f.TimeScale);
        Assert.Contains("level_completed_Win__" + (index + 1), f.Analytics.Events);
    }
}
