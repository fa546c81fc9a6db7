/*
 * Plays purchases, browsing, reward videos and the hand-over to a mission in the real shop scene.
 * Each test puts balances and owned weapons in the store before opening the shop, then clicks
 * controls by name. Results are read in two places, the store or run state and the labels on
 * screen, because the two have to agree.
 */
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.Shop;

public sealed class WeaponShopSceneTests : SceneFlowTest
{
    private WR_WeaponSlection Shop => host.Get("Shop").GetComponent<WR_WeaponSlection>()!;

    /// <summary>
    /// The price is a closed limit: 1700 coins buy the weapon and leave 0, while 1699 change
    /// nothing and bring up the low credit message.
    /// </summary>
    [Theory]
    [InlineData(1699, false)]
    [InlineData(1700, true)]
    public void Buying_the_AK47_needs_its_whole_price(int coins, bool bought)
    {
        store.SetInt(StoreKeys.LevelScore, coins);
        Open(SceneNames.WeaponShop);
        host.Click("WeaponButton1");
        Assert.Equal("1700", TextOf("WeaponPrice"));
        Assert.True(Shown("WeaponLock"));

        host.Click("BuyButton");
        host.Step();

        Assert.Equal(bought ? 1 : 0, store.GetInt(StoreKeys.AK47));
        Assert.Equal(bought ? 0 : coins, store.GetInt(StoreKeys.LevelScore));
        Assert.Equal(bought ? "0" : coins.ToString(), TextOf("Cash Value"));
        Assert.Equal(bought ? "" : WR_WeaponSlection.LowCredit, TextOf("Message"));
        Assert.Equal(bought ? WR_WeaponSlection.Using : "1700", TextOf("WeaponPrice"));
        Assert.Equal(bought, Shown("SelectButton"));
        Assert.Equal(!bought, Shown("BuyButton"));
        Assert.Equal(!bought, Shown("WeaponLock"));
    }

    /// <summary>
    /// The M4 is owned but the weapon on display is not. The refused click must leave that weapon's
    /// price up and offer no Select.
    /// </summary>
    [Fact]
    public void A_refused_purchase_never_shows_another_owned_weapon_as_in_use()
    {
        store.SetInt(StoreKeys.M4, 1);
        Open(SceneNames.WeaponShop);
        host.Click("WeaponButton1");
        host.Click("BuyButton");
        host.Step();

        Assert.Equal("1700", TextOf("WeaponPrice"));
        Assert.False(Shown("SelectButton"));
    }

    [Fact]
    public void The_arrows_stop_at_both_ends_and_the_model_and_specs_follow()
    {
        Open(SceneNames.WeaponShop);
        host.Click("PreviousWeapon");
        Assert.Equal(0, Shop.index);
        Assert.True(Shown("Weapon0"));

        // Six clicks for four possible steps: the index goes from 0 to 4 and the last two clicks
        // must do nothing.
        for (var i = 0; i < 6; i++) host.Click("NextWeapon");

        Assert.Equal(4, Shop.index);
        Assert.True(Shown("Weapon4"));
        Assert.True(Shown("Specs4"));
        Assert.False(Shown("Weapon3"));
        Assert.Equal("5000", TextOf("WeaponPrice"));
        // The run receives the weapon's own number, here 6, and not its position 4 in the strip.
        Assert.Equal(6, run.weaponIndex);
    }

    [Fact]
    public void The_low_credit_notice_goes_once_a_video_has_paid_new_coins()
    {
        store.SetInt(StoreKeys.LevelScore, 1650);
        Open(SceneNames.WeaponShop);
        host.Click("WeaponButton1");
        host.Click("BuyButton");
        Assert.Equal(WR_WeaponSlection.LowCredit, TextOf("Message"));

        host.Click("ShopFreeCoins");
        // The extra 0.2 seconds carry the run past the end of the video, so its reward has been
        // paid.
        host.RunFor(Ads.VideoSeconds + 0.2f);

        Assert.Equal("", TextOf("Message"));
    }

    /// <summary>
    /// The video pays 100, raising 1650 to 1750, and the purchase then leaves 1750 - 1700 = 50. A
    /// shop still working from the balance it opened with would refuse the sale or store a wrong
    /// rest.
    /// </summary>
    [Fact]
    public void A_coins_video_watched_in_the_shop_is_not_lost_by_a_later_purchase()
    {
        store.SetInt(StoreKeys.LevelScore, 1650);
        Open(SceneNames.WeaponShop);
        host.Click("ShopFreeCoins");
        host.RunFor(Ads.VideoSeconds + 0.2f);
        Assert.Equal(1750, store.GetInt(StoreKeys.LevelScore));
        Assert.Equal("1750", TextOf("Cash Value"));
        // The reward flag must be down once the coins are booked, so that the same video is not
        // paid twice.
        Assert.False(testRun.Reward.isRewarded);

        host.Click("WeaponButton1");
        host.Click("BuyButton");

        Assert.Equal(1, store.GetInt(StoreKeys.AK47));
        Assert.Equal(50, store.GetInt(StoreKeys.LevelScore));
    }

    [Fact]
    public void Select_fills_the_loading_bar_on_real_time_and_switches_only_when_done()
    {
        run.CurrLevelIndex = 0;
        store.SetInt(StoreKeys.Mode, 5);
        Open(SceneNames.WeaponShop);
        host.Click("SelectButton");
        Assert.True(Shown("Loading"));
        // Game time almost stands still here, so the bar can only fill in about ten seconds if it
        // counts real time.
        Assert.Equal(0.0001f, host.Host.Time.TimeScale);

        host.RunFor(9.7f);
        Assert.NotEqual("Done!", TextOf("Percent"));
        Assert.Equal(SceneNames.WeaponShop, Active);

        // The switch has to come within 0.5 seconds after the first 9.7, hence between 9.7 and
        // 10.2 seconds.
        host.RunUntil(() => Active != SceneNames.WeaponShop, 0.5f);
        Assert.Equal(SceneNames.GamePlay, Active);
        Assert.Equal(2, run.weaponIndex);
    }

    [Fact]
    public void A_shop_reached_from_a_frozen_mission_dialog_lets_its_models_turn()
    {
        // The freeze is set before the scene opens, so the scale of 1 read below shows that it was
        // lifted on the way in. With a scale of 0 the model would not turn.
        host.Host.Time.TimeScale = 0f;
        Open(SceneNames.WeaponShop);
        var model = host.Host.FindFirst<Strongbox.Game.Setpieces.ObjectRotaion>()!;
        var before = model.Transform.Rotation;
        host.RunFor(0.5f);

        Assert.Equal(1f, host.Host.Time.TimeScale);
        Assert.NotEqual(before, model.Transform.Rotation);
    }
}
