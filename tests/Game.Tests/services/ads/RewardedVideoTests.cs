/*
 * Takes a rewarded video from a button click, through the ad network object Ads, to the coins in
 * the store. WithVideo puts two buttons on one RewardedVideo script; the Coins click leaves a
 * reward pending in testRun.Reward.isRewarded, and a completion pays it and clears the flag. Tests
 * let the video run out, close it early, or report a completion directly through Facade. Start has
 * to come first, since it builds the scene and fills the video field.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Outcome;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;
using Strongbox.Game.Tests.Frontend;

namespace Strongbox.Game.Tests.Services.Ads;

public sealed class RewardedVideoTests : FrontEndTest
{
    private RewardedVideo video = null!;

    private void WithVideo(Scene scene)
    {
        var canvas = scene.CreateCanvas("Canvas");
        video = scene.Create<RewardedVideo>("Rewards");
        canvas.Button("Coins", video.OnShowRewardedVideoCoins, 20, 20);
        canvas.Button("Free", video.OnShowRewardedVideo, 200, 20);
    }

    private int Coins => store.GetInt(StoreKeys.LevelScore);

    /// <summary>
    /// Waits for the playing video to disappear instead of for a fixed time, with one second to
    /// spare beyond its length.
    /// </summary>
    private void WatchToTheEnd() => host.RunUntil(() => !Ads.Playing.Exists(), Ads.VideoSeconds + 1f);

    [Fact]
    public void A_ready_first_placement_plays_and_a_watched_coins_video_pays_100_once()
    {
        Start(WithVideo);
        // Placement 1 has already been requested once by the time the scene is up, before any
        // click.
        Assert.Equal([1], Ads.LoadRequests);

        host.Click("Coins");

        Assert.Equal([1], Ads.ShownVideos);
        Assert.Equal(1, testRun.Reward.RewardNo);
        Assert.True(host.Logged("Native Callabcks onRewardedVideoAdShown"));
        WatchToTheEnd();
        Assert.Equal(100, Coins);
        Assert.False(testRun.Reward.isRewarded);
        Assert.True(host.Logged("Native Callabcks onRewardedVideoAdCompleted"));

        // A repeated completion finds isRewarded already false, so the balance has to stay at 100.
        Facade.onRewardedVideoAdCompleted();
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void A_watched_video_near_the_top_of_the_range_leaves_the_largest_balance_instead_of_wrapping()
    {
        Start(WithVideo);
        // This is 47 below int.MaxValue, so a plain addition of 100 would wrap to a negative
        // balance.
        store.SetInt(StoreKeys.LevelScore, 2_147_483_600);

        host.Click("Coins");
        WatchToTheEnd();

        Assert.Equal(int.MaxValue, Coins);
    }

    [Fact]
    public void With_nothing_ready_the_coins_button_asks_for_placement_1_shows_nothing_and_keeps_the_reward_pending()
    {
        Start(WithVideo);
        // Both lines are needed: one stops the load made by the click from filling the placement,
        // the other takes away what the load at the start may have made ready.
        Ads.LoadsMakeReady = false;
        Ads.SetRewardedReady(1, false);

        host.Click("Coins");

        // The first request comes from the scene start, the second from the click.
        Assert.Equal([1, 1], Ads.LoadRequests);
        Assert.Empty(Ads.ShownVideos);
        Assert.True(testRun.Reward.isRewarded);

        // The Coins click left its reward pending. Free now plays placement 0 and sets RewardNo to
        // 0, and the two clicks together end in one payment of 100.
        Ads.SetRewardedReady(0, true);
        host.Click("Free");
        Assert.Equal([0], Ads.ShownVideos);
        Assert.Equal(0, testRun.Reward.RewardNo);
        WatchToTheEnd();
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void The_sponsor_panel_plays_the_house_card_with_its_train_running_across_as_the_reward_counts_down()
    {
        Start(WithVideo);
        host.Click("Coins");
        host.Step();

        var card = host.Get("HouseCard");
        Assert.True(card.ActiveInHierarchy);
        Assert.Equal("STRONGBOX", host.Get("HouseTitle").GetComponent<Engine.UI.Text>()!.Value);
        var train = host.Get("HouseTrain").GetComponent<Engine.UI.UiRect>()!;
        var start = train.ScreenRect.X;
        host.RunFor(Ads.VideoSeconds / 2f);
        Assert.True(train.ScreenRect.X > start + 50f);
        // The train stays on the card from start to end.
        host.RunFor(Ads.VideoSeconds / 2f - 0.1f);
        var cardRect = card.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        Assert.InRange(train.ScreenRect.Right, cardRect.X, cardRect.Right);
    }

    [Fact]
    public void Closing_the_sponsor_panel_early_forfeits_the_reward()
    {
        Start(WithVideo);
        host.Click("Coins");
        host.RunFor(1f);

        host.Click(RewardedVideoOverlay.CloseButtonName);
        // Runs for the video's full length after closing, so a countdown that went on unseen would
        // have paid by now.
        host.RunFor(Ads.VideoSeconds);

        Assert.Equal(0, Coins);
        // Closing early does not clear the pending flag; only the payment is missing.
        Assert.True(testRun.Reward.isRewarded);
        Assert.False(Ads.Playing.Exists());
    }

    [Fact]
    public void A_completion_with_no_reward_script_in_the_scene_pays_nothing()
    {
        Start(scene => scene.Create("Empty"));
        // Set by hand to show that a pending reward is not enough: the payment depends on a
        // RewardedVideo in the scene, and without one the flag stays set.
        testRun.Reward.isRewarded = true;

        Facade.onRewardedVideoAdCompleted();

        Assert.Equal(0, Coins);
        Assert.True(testRun.Reward.isRewarded);
    }

    [Fact]
    public void The_video_counts_down_on_real_time_over_a_frozen_game()
    {
        Start(WithVideo);
        // Scaled time stands still from here on, so a countdown based on it would never finish.
        host.Host.Time.TimeScale = 0f;
        host.Click("Coins");

        host.RunFor(Ads.VideoSeconds + 0.1f);

        Assert.Equal(100, Coins);
    }

    /// <summary>
    /// Seconds left are rounded up: 5 - 2.5 leaves 2.5 and shows 3, and 2000 - 1.5 leaves 1998.5
    /// and shows 1999. The rows with no delay still lose one step, which rounding down would show
    /// as 4 and 1999.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, "Reward in 5 s")]
    [InlineData(5f, 2.5f, "Reward in 3 s")]
    [InlineData(5f, 4.5f, "Reward in 1 s")]
    [InlineData(2000f, 0f, "Reward in 2000 s")]
    [InlineData(2000f, 1.5f, "Reward in 1999 s")]
    public void The_countdown_names_the_whole_seconds_left(float seconds, float after, string shown)
    {
        Start(WithVideo);
        Ads.VideoSeconds = seconds;
        host.Click("Coins");
        host.Step();
        host.RunFor(after);

        Assert.Equal(shown, host.Get("SponsorCountdown").GetComponent<Text>()!.Value);
    }
}
