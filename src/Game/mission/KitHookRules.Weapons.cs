using Strongbox.Game.Outcome;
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
        Button(weapons, Loadout.AlwaysShownButton).SetActive(true);
        foreach (var row in Loadout.Rows)
        {
            if (Store.GetInt(row.Key) == StoreKeys.Owned)
            {
                Slot(weapons, row.Slot).Owned = true;
                Button(weapons, row.Button).SetActive(true);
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
        Slot(weapons, Loadout.PickupSlot).Owned = true;
        Button(weapons, Loadout.PickupButton).SetActive(true);
        Log.Write(Loadout.PickupLine);
    }

    // The dialogs hold the main camera; its first kit script leads to the player and its weapons.
    private PlayerWeapons? ResolveWeaponHolder(WeaponPickup pickup)
    {
        var camera = this.Need(this.Need(WR_GameDialogs.instance, "game dialogs").camera, "game dialogs' camera");
        var player = this.Need(camera.GetComponent<CameraControl>(), "camera control on the dialogs' camera").PlayerObject;
        return this.Need(player, "camera control's player object").GetComponent<PlayerWeapons>();
    }

    private Weapon Slot(PlayerWeapons weapons, int slot) => this.Need(weapons.SlotWeapon(slot), "weapon slot " + slot);

    private Engine.Core.GameObject Button(PlayerWeapons weapons, int button) =>
        this.Need(button < weapons.WeaponButtons.Length ? weapons.WeaponButtons[button] : null, "weapon button " + button);
}
