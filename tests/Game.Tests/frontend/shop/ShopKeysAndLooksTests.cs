/*
 * Checks the real shop scene's weapon strip and buy button. Arrow keys, the gamepad and the
 * on-screen arrows must all move the same index, and AssertShowing compares that index with the
 * highlight marks and the visible model. The last test reads the colours of the buy button on both
 * sides of a price.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.Shop;

/// <summary>The weapon strip follows the arrows, and the buy button says when the coins fall short.</summary>
public sealed class ShopKeysAndLooksTests : SceneFlowTest
{
    private WR_WeaponSlection Shop => host.Get("Shop").GetComponent<WR_WeaponSlection>()!;

    /// <summary>
    /// The highlight is found by position, as the button's first child, so another child placed
    /// before it would break this check.
    /// </summary>
    private bool Marked(int tab) => host.Get("WeaponButton" + tab).Transform.GetChild(0).GameObject.ActiveSelf;

    private void AssertShowing(int tab)
    {
        Assert.Equal(tab, Shop.index);
        // Checking all five tabs also catches a mark left behind on the previous weapon.
        for (var i = 0; i < 5; i++) Assert.Equal(i == tab, Marked(i));
        Assert.True(Shop.Weapons[tab].ActiveSelf);
    }

    [Fact]
    public void The_arrow_keys_flip_through_the_weapons_and_the_strip_marks_the_one_on_show()
    {
        Open(SceneNames.WeaponShop);

        host.PressKey(Key.Right);
        AssertShowing(1);
        // Keyboard focus has to move along with the mark, so that both point at the same weapon.
        Assert.Same(host.Get("WeaponButton1").GetComponent<Button>(), host.Host.Ui.Focused);
        host.PressKey(Key.Right);
        AssertShowing(2);
        host.PressKey(Key.Left);
        AssertShowing(1);
        host.PressButton(GamepadButton.DpadRight);
        AssertShowing(2);
    }

    [Fact]
    public void The_on_screen_arrows_move_the_strips_mark_too()
    {
        Open(SceneNames.WeaponShop);
        host.Click("NextWeapon");
        host.Click("NextWeapon");
        AssertShowing(2);
        host.Click("PreviousWeapon");
        AssertShowing(1);
    }

    /// <summary>
    /// The weapon costs 1700, so the two rows are one coin short and exactly enough.
    /// </summary>
    [Theory]
    [InlineData(1699, false)]
    [InlineData(1700, true)]
    public void Buy_looks_greyed_while_the_coins_cannot_pay_and_still_says_why(int coins, bool affordable)
    {
        store.SetInt(StoreKeys.LevelScore, coins);
        Open(SceneNames.WeaponShop);
        host.Click("WeaponButton1");
        host.Step();

        var buy = host.Get("BuyButton").GetComponent<Button>()!;
        Assert.Equal(affordable ? MenuStyle.PrimaryButton : MenuStyle.Locked, buy.NormalColor);
        Assert.Equal(affordable ? MenuStyle.Text : MenuStyle.LockedText, host.Get("BuyButton").GetComponentInChildren<Text>()!.Color);
        // Single also fails the test when the button has no icon or more than one.
        var coin = host.Get("BuyButton").GetComponentsInChildren<Image>().Single(i => i.GameObject.Name == "Icon");
        // An affordable price needs both conditions, an unlocked colour and a red part above 0.9.
        // When coins fall short, failing either one is enough.
        Assert.Equal(affordable, coin.Color != MenuStyle.LockedText && coin.Color.R > 0.9f);
        // Only the short balance goes on to click, which shows that the greyed button still
        // answers with its message.
        if (affordable) return;
        host.Click("BuyButton");
        Assert.Equal(WR_WeaponSlection.LowCredit, TextOf("Message"));
    }
}
