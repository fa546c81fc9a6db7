using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend.Shop;

/// <summary>
/// The buy button looks greyed while the balance cannot pay the price on show. It still takes
/// a press, which says why the weapon cannot be bought.
/// </summary>
public sealed class ShopBuyLook : Component
{
    public WR_WeaponSlection shop = null!;
    public Button button = null!;
    public Text label = null!;

    private int shown = -1;

    /// <summary>Whether the button shows as one that can buy.</summary>
    public bool LooksAffordable => shown == 1;

    protected override void Update()
    {
        var affordable = shop.tCash >= shop.wprice ? 1 : 0;
        if (affordable == shown) return;
        shown = affordable;
        button.Tint(affordable == 1 ? MenuStyle.PrimaryButton : MenuStyle.Locked);
        label.Color = affordable == 1 ? MenuStyle.Text : MenuStyle.LockedText;
    }
}
