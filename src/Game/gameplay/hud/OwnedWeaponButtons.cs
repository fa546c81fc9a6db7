using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Gameplay.Hud;

/// <summary>
/// The loadout shows the buttons of the weapons brought along at the start; a weapon owned later
/// (a pickup, "Give All Weapons" in the options menu) gets its button here, so the list always
/// matches what the player can switch to. It only ever shows buttons, never hides the loadout's.
/// </summary>
public sealed class OwnedWeaponButtons : Component
{
    public PlayerWeapons? Weapons;

    protected override void LateUpdate()
    {
        if (!Weapons.Exists()) return;
        var buttons = Weapons.WeaponButtons;
        var slots = Weapons.ButtonSlots;
        for (var i = 0; i < buttons.Length && i < slots.Length; i++)
            if (buttons[i] is { ActiveSelf: false } button && Weapons.IsOwned(slots[i])) button.SetActive(true);
    }
}
