using Strongbox.Game.State;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Mission;

// Weapons: the loadout bought in the shop, the M4 pickup, and how pickups find the player.
public sealed partial class KitHookRules
{
    private void WeaponsStarted(PlayerWeapons weapons)
    {
        ShowButton(weapons, Loadout.AlwaysShownButton);
        foreach (var row in Loadout.Rows)
        {
            if (Store.GetInt(row.Key) == StoreKeys.Owned)
            {
                Own(weapons, row.Slot);
                ShowButton(weapons, row.Button);
            }
            Log.Write(row.Line);
        }
        if (Loadout.IsFirstWeaponChoice(globalScripts.weaponIndex)) weapons.FirstWeapon = globalScripts.weaponIndex;
        // The shop hands the M4 over as entry 6 while ownership marks the M4 in slot 4; without
        // this a bought and chosen M4 would start the mission empty-handed.
        if (weapons.FirstWeapon == Loadout.ShopM4Entry && !weapons.IsOwned(Loadout.ShopM4Entry) && weapons.IsOwned(Loadout.PickupSlot))
            weapons.FirstWeapon = Loadout.PickupSlot;
    }

    private void PickupTaken(WeaponPickup pickup, PlayerWeapons weapons)
    {
        Own(weapons, Loadout.PickupSlot);
        ShowButton(weapons, Loadout.PickupButton);
        Log.Write(Loadout.PickupLine);
    }

    // The dialogs hold the main camera; its first kit script leads to the player and its weapons.
    private PlayerWeapons? ResolveWeaponHolder(WeaponPickup pickup)
    {
        if (dialogs.camera?.GetComponent<CameraControl>()?.PlayerObject is { } player) return player.GetComponent<PlayerWeapons>();
        Log.Write($"{nameof(KitHookRules)} on '{Name}': the dialogs' camera leads to no player; the pickup finds no one to arm.");
        return null;
    }

    private void Own(PlayerWeapons weapons, int slot)
    {
        if (weapons.SlotWeapon(slot) is { } weapon) weapon.Owned = true;
        else Log.Write($"{nameof(KitHookRules)} on '{Name}': the player's weapons have no slot {slot}.");
    }

    private void ShowButton(PlayerWeapons weapons, int button)
    {
        if (button >= 0 && button < weapons.WeaponButtons.Length && weapons.WeaponButtons[button] is { } shown) shown.SetActive(true);
        else Log.Write($"{nameof(KitHookRules)} on '{Name}': the player's weapons have no button {button}.");
    }
}
