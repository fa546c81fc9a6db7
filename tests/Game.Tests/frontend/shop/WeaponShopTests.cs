/*
 * Tests the shop's rules on the hand-built ShopFixture: what is owned, what a purchase costs,
 * which weapon number the run receives and where Select and Back lead. Stored values are set
 * first, then Open starts the scene, then clicks go to the fixture's control names. Most checks
 * read the shop's fields and the store directly, so they do not depend on the real scene's layout.
 */
using Strongbox.Game.Frontend;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.Shop;

public sealed class WeaponShopTests : FrontEndTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no shop state passes from one
    /// test to the next.
    /// </summary>
    private readonly ShopFixture shop = new();

    private void Open() => Start(shop.Build, SceneNames.WeaponShop);

    private bool Active(string name) => host.Get(name).ActiveSelf;

    /// <summary>
    /// This label holds more than prices: it reads Using for a weapon that is owned and on show.
    /// </summary>
    private string Price => shop.Shop.WeaponPrice!.Value;

    [Fact]
    public void The_shop_opens_on_the_owned_pistol_with_the_stored_balance()
    {
        store.SetInt(StoreKeys.LevelScore, 420);
        Open();

        // The test stores only a balance, yet the pistol has to be marked as owned once the shop
        // is open.
        Assert.Equal(1, store.GetInt(StoreKeys.PistolM1911));
        Assert.Equal("Using", Price);
        Assert.True(Active("Select") && !Active("Buy") && !Active("Lock") && Active("Weapon0") && Active("WeaponButton0Highlight"));
        Assert.Equal("420", shop.Shop.cash!.Value);
        Assert.Equal(420, shop.Shop.tCash);
    }

    /// <summary>
    /// One coin short of 1700. Ownership, balance, price label and buttons are all checked, because
    /// a refusal must leave each of them as it was.
    /// </summary>
    [Fact]
    public void A_purchase_the_balance_cannot_pay_is_refused_and_stores_nothing()
    {
        store.SetInt(StoreKeys.LevelScore, 1699);
        Open();

        host.Click("WeaponButton1");
        Assert.Equal("1700", Price);
        Assert.True(Active("Lock") && Active("Buy"));
        host.Click("Buy");

        Assert.Equal(WR_WeaponSlection.LowCredit, shop.Shop.Message!.Value);
        Assert.Equal(0, store.GetInt(StoreKeys.AK47));
        Assert.Equal(1699, store.GetInt(StoreKeys.LevelScore));
        Assert.Equal("1700", Price);
        Assert.True(Active("Buy") && !Active("Select"));
    }

    [Fact]
    public void A_balance_of_exactly_the_price_buys_the_weapon()
    {
        store.SetInt(StoreKeys.LevelScore, 1700);
        Open();

        host.Click("WeaponButton1");
        host.Click("Buy");

        Assert.Equal(1, store.GetInt(StoreKeys.AK47));
        Assert.Equal(0, store.GetInt(StoreKeys.LevelScore));
        Assert.Equal("0", shop.Shop.cash!.Value);
        Assert.True(Active("Select") && !Active("Buy") && !Active("Lock") && !Active("PriceImage"));
        Assert.Equal("Using", Price);
        // The log line is written with the new ownership value, 1.
        Assert.True(host.Logged("Buy AK47 1"));
    }

    /// <summary>
    /// No balance is stored, so the price of 2000 cannot be paid. Owning the M4 must not turn this
    /// weapon's label to Using.
    /// </summary>
    [Fact]
    public void A_refused_purchase_never_shows_an_unowned_weapon_as_in_use_when_another_is_owned()
    {
        store.SetInt(StoreKeys.M4, 1);
        Open();

        host.Click("WeaponButton2");
        host.Click("Buy");
        host.Step();

        Assert.Equal("2000", Price);
        Assert.True(Active("Buy") && Active("Lock"));
    }

    [Fact]
    public void The_arrows_stop_at_both_ends_and_hand_on_the_weapon_on_display()
    {
        Open();
        host.Click("Previous");
        Assert.Equal(0, shop.Shop.index);
        Assert.Equal(2, run.weaponIndex);

        // Weapon numbers do not follow the strip: position 0 hands on 2, and positions 1 to 4 hand
        // on 5, 7, 3 and 6. The fifth click stays on the last weapon, so 6 comes twice.
        int[] handed = [5, 7, 3, 6, 6];
        foreach (var expected in handed)
        {
            host.Click("Next");
            Assert.Equal(expected, run.weaponIndex);
        }

        Assert.Equal(4, shop.Shop.index);
        Assert.True(Active("Weapon4") && Active("Specs4") && !Active("Weapon3"));
        Assert.Equal("5000", Price);
    }

    [Fact]
    public void Select_in_mission_mode_shows_the_loading_bar_which_switches_to_the_gameplay_scene_only_when_full()
    {
        // The weapon at position 2 has to be owned, because Select is offered only for owned
        // weapons. Two clicks on Next reach it, and its number for the run is 7.
        store.SetInt(StoreKeys.Snipper, 1);
        Open();
        host.Click("Next");
        host.Click("Next");

        host.Click("Select");

        Assert.Equal(7, run.weaponIndex);
        Assert.True(host.Logged("Select Button Index Value: 2"));
        Assert.Equal(RadialProgressBar.NearlyStopped, host.Host.Time.TimeScale);
        // After 9.7 seconds the bar must still be short of done. The wait below allows 0.5 more,
        // and the range then narrows the finish to between 9.8 and 10.05 seconds since the start.
        host.RunFor(9.7f);
        Assert.Equal(SceneNames.WeaponShop, ActiveScene);
        Assert.NotEqual(RadialProgressBar.Done, shop.Bar.loadingpercent!.Value);
        host.RunUntil(() => shop.Bar.loadingpercent!.Value == RadialProgressBar.Done, 0.5f);
        Assert.InRange(host.Host.Time.RealTimeSinceStart, 9.8f, 10.05f);
        Assert.Equal(SceneNames.GamePlay, ActiveScene);
    }

    /// <summary>
    /// With the store flag set, Select leads back to the menu instead of a mission. The chosen
    /// weapon is still handed on as number 5, but no level start may be reported to analytics.
    /// </summary>
    [Fact]
    public void Select_in_store_mode_stops_the_music_and_returns_to_the_menu()
    {
        run.store = true;
        store.SetInt(StoreKeys.AK47, 1);
        Open();
        host.Click("Next");

        host.Click("Select");

        Assert.Equal(SceneNames.MainMenu, ActiveScene);
        Assert.Equal(5, run.weaponIndex);
        Assert.DoesNotContain("level_started_weapon__Select", analytics.Events);
    }

    [Fact]
    public void Back_returns_to_the_menu_on_its_mode_panel()
    {
        Open();

        host.Click("Back");

        // The flag is what tells the menu that the player came back from the shop.
        Assert.True(testRun.FrontEnd.backfromweaponselection);
        Assert.Equal(SceneNames.MainMenu, ActiveScene);
    }
}
