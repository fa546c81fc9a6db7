using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.Shop;

/// <summary>The shop's five positions in order: the free pistol, then the four paid weapons.</summary>
public static class ShopWeapons
{
    public static readonly IReadOnlyList<ShopWeapon> All =
    [
        new(StoreKeys.PistolM1911, "Using", 2, ""),
        new(StoreKeys.AK47, "1700", 5, "Buy AK47 "),
        new(StoreKeys.Snipper, "2000", 7, "Buy Snipper "),
        new(StoreKeys.ShotGun, "3500", 3, "Buy ShotGun "),
        new(StoreKeys.M4, "5000", 6, "Buy M4 "),
    ];
}
