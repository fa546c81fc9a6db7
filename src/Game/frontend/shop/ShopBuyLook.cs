using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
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
    public Image icon = null!;

    private int shown = -1;
    private Color litIcon;

    protected override void Start() => litIcon = icon.Color;

    /// <summary>Whether the button shows as one that can buy.</summary>
    public bool LooksAffordable => shown == 1;

    protected override void Update()
    {
        var affordable = shop.tCash >= shop.wprice ? 1 : 0;
        if (affordable == shown) return;
        shown = affordable;
        button.Tint(affordable == 1 ? MenuStyle.PrimaryButton : MenuStyle.Locked);
        label.Color = affordable == 1 ? MenuStyle.Text : MenuStyle.LockedText;
        // The coin goes grey with the rest of the button, or it alone would still say "buy".
        icon.Color = affordable == 1 ? litIcon : MenuStyle.LockedText;
    }
}
