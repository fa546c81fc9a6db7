using Strongbox.Game.State;

namespace Strongbox.Game.Mission;

/// <summary>Which weapons the weapon shop's ownership keys put in the player's hands, in the order they are applied.</summary>
public static class Loadout
{
    /// <summary>Shown whatever is owned: the bare hands.</summary>
    public const int AlwaysShownButton = 0;

    public const int PickupSlot = 4;

    /// <summary>The entry the weapon shop hands over for the M4.</summary>
    public const int ShopM4Entry = 6;
    public const int PickupButton = 5;
    public const string PickupLine = "Pickup_M4 set as first weapon";

    public static readonly IReadOnlyList<LoadoutRow> Rows =
    [
        new(StoreKeys.PistolM1911, 2, 1, "PistolM1911 set as first weapon"),
        new(StoreKeys.M4, 4, 5, PickupLine),
        new(StoreKeys.Snipper, 7, 3, "Sinper set as first weapon"),
        new(StoreKeys.AK47, 5, 2, "Pickup_Ak47 set as first weapon"),
        new(StoreKeys.ShotGun, 3, 4, "Pickup_Shotgun set as first weapon"),
    ];

    /// <summary>The weapon-shop choices that become the first weapon; any other value leaves the scene's.</summary>
    public static bool IsFirstWeaponChoice(int weaponIndex) => weaponIndex is 2 or 3 or 5 or 6 or 7;
}
