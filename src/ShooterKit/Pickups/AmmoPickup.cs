using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Pickups;

/// <summary>A box of rounds for one slot (or, with a slot below 0, for the weapon in hand).</summary>
public sealed class AmmoPickup : Component
{
    public int WeaponSlot { get; set; } = -1;

    public int Rounds { get; set; } = 30;

    public bool Taken { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Taken || !PlayerContact.IsPlayer(other)) return;
        var weapons = other.GetComponentInParent<PlayerWeapons>() ??
                      Host.FindWithTag(PlayerContact.PlayerTag)?.GetComponentInChildren<PlayerWeapons>();
        if (!weapons.Exists()) return;
        var weapon = WeaponSlot < 0 ? weapons.Current : weapons.SlotWeapon(WeaponSlot);
        // A full reserve leaves the box lying for later.
        if (weapon is null || weapon.AddAmmo(Rounds) == 0) return;
        Taken = true;
        PickupFeedback.Play(this);
        Destroy(GameObject);
    }
}
