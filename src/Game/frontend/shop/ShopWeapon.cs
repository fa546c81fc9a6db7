namespace Strongbox.Game.Frontend.Shop;

/// <summary>One position of the weapon shop.</summary>
/// <param name="Key">Store key that holds 1 once the weapon is owned.</param>
/// <param name="PriceText">What the price label shows while it is for sale; the price is read back from it.</param>
/// <param name="WeaponIndex">Slot of the gameplay scene's weapon list handed on to the mission.</param>
/// <param name="BuyLine">Debug line of a purchase, followed by the stored key's value.</param>
public sealed record ShopWeapon(string Key, string PriceText, int WeaponIndex, string BuyLine);
