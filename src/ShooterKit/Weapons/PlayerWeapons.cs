using Strongbox.Engine.Core;
using Strongbox.Engine.Events;
using Strongbox.ShooterKit.Hooks;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>
/// The player's eight weapon slots and which one is in hand. Slot 0 is the bare hands. Only
/// owned slots can be selected; switching skips the rest.
/// </summary>
public sealed partial class PlayerWeapons : Component
{
    public const int SlotCount = 8;

    public Weapon?[] Weapons { get; set; } = new Weapon?[SlotCount];

    /// <summary>The HUD's weapon buttons; a scene shows those of owned weapons.</summary>
    public GameObject?[] WeaponButtons { get; set; } = [];

    /// <summary>Which slot each HUD button selects; a button without an entry selects the slot of its own index.</summary>
    public int[] ButtonSlots { get; set; } = [];

    /// <summary>The slot taken at start-up when it is owned.</summary>
    public int FirstWeapon { get; set; }

    public int CurrentSlot { get; private set; } = -1;

    public Weapon? Current => SlotWeapon(CurrentSlot);

    /// <summary>A new weapon came into the player's hands.</summary>
    public Hook<PlayerWeapons> Switched { get; } = new("PlayerWeapons.Switched");

    protected override void Start()
    {
        foreach (var weapon in Weapons)
            if (weapon.Exists()) weapon.Owner ??= GameObject;
        KitHooks.For(Host).RaiseWeaponsStarted(this);
        Equip(IsOwned(FirstWeapon) ? FirstWeapon : 0);
    }

    public Weapon? SlotWeapon(int slot) =>
        slot >= 0 && slot < Weapons.Length && Weapons[slot].Exists() ? Weapons[slot] : null;

    public bool IsOwned(int slot) => SlotWeapon(slot)?.Owned == true;

    /// <summary>Takes the weapon of a slot in hand; false (and nothing changes) when it is not owned.</summary>
    public bool SelectSlot(int slot)
    {
        if (!IsOwned(slot)) return false;
        if (slot != CurrentSlot) Equip(slot);
        return true;
    }

    /// <summary>What a HUD weapon button does.</summary>
    public bool SelectButton(int button) =>
        SelectSlot(button >= 0 && button < ButtonSlots.Length ? ButtonSlots[button] : button);

    /// <summary>The next owned slot up (+1) or down (-1), wrapping round.</summary>
    public bool SelectNext(int direction)
    {
        var step = direction >= 0 ? 1 : -1;
        var from = CurrentSlot < 0 ? 0 : CurrentSlot;
        for (var i = 1; i <= Weapons.Length; i++)
        {
            var slot = ((from + step * i) % Weapons.Length + Weapons.Length) % Weapons.Length;
            if (IsOwned(slot)) return SelectSlot(slot);
        }
        return false;
    }

    /// <summary>Number key n (from 1) takes the n-th owned weapon, counting the armed slots in order.</summary>
    public bool SelectNumbered(int number)
    {
        var seen = 0;
        for (var slot = 1; slot < Weapons.Length; slot++)
            if (IsOwned(slot) && ++seen == number) return SelectSlot(slot);
        return false;
    }

    /// <summary>Marks a slot owned and adds ammunition; takes it in hand when it is new and asked to.</summary>
    public bool GiveWeapon(int slot, int ammo, bool select)
    {
        var weapon = SlotWeapon(slot);
        if (weapon is null)
        {
            Log.Write($"No weapon in slot {slot} to give");
            return false;
        }
        var wasOwned = weapon.Owned;
        weapon.Owned = true;
        weapon.AddAmmo(ammo);
        if (select && !wasOwned) SelectSlot(slot);
        return true;
    }

    public void GiveAllWeaponsAndAmmo()
    {
        foreach (var weapon in Weapons)
        {
            if (!weapon.Exists()) continue;
            weapon.Owned = true;
            weapon.FillAmmo();
        }
    }

    private void Equip(int slot)
    {
        for (var i = 0; i < Weapons.Length; i++)
        {
            var weapon = SlotWeapon(i);
            if (weapon is not null && i != slot) weapon.GameObject.SetActive(false);
        }
        CurrentSlot = slot;
        var chosen = SlotWeapon(slot);
        chosen?.GameObject.SetActive(true);
        Switched.Raise(Log, this);
    }
}
