using Strongbox.Game.State;
using Strongbox.Game.Tests.Gameplay;

namespace Strongbox.Game.Tests.Autoplay;

/// <summary>The bot in the game's own process, as --autoplay runs it; every level's proof runs in the bot test project.</summary>
public sealed class AutoplayTests : GameTest
{
    [Fact]
    public void The_bot_presses_start_and_wins_the_first_mission_which_opens_the_next()
    {
        using var f = new GameplayFixture();
        // A new player: only the first Mixed Ops level open, the shop's pistol in hand.
        f.Store.SetInt(GameModes.Mixed.OpenCountKey, 1);
        f.Store.SetInt(StoreKeys.PistolM1911, StoreKeys.Owned);
        f.Load(GameModes.Mixed.Number, 0);
        Assert.True(f.Shown("Start Button"));

        var bot = Strongbox.Game.Autoplay.Autoplay.Attach(f.Engine);
        f.Host.RunUntil(() => f.Shown("Success Panel") || f.Shown("Failed Panel"), 150f);

        Assert.True(f.Shown("Success Panel"));
        Assert.Equal(2, f.Store.GetInt(StoreKeys.Tank5));
        Assert.True(bot.Tally.ShotsHit >= 4, $"{bot.Tally.ShotsHit} hits for four enemies");
    }
}
