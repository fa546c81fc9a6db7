using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Pickups;

/// <summary>
/// A weapon lying in the world: touching it gives the player that slot's weapon and some
/// ammunition, then the pickup goes. Needs a trigger collider on its object.
/// </summary>
public sealed class WeaponPickup : Component
{
    public int WeaponSlot { get; set; }

    /// <summary>Rounds added to the weapon's reserve.</summary>
    public int Ammo { get; set; } = 30;

    /// <summary>Takes the weapon in hand when the player did not own it yet.</summary>
    public bool SelectOnPickup { get; set; } = true;

    public bool RemoveOnPickup { get; set; } = true;

    /// <summary>The player's weapons as found at start-up (and again at each touch).</summary>
    public PlayerWeapons? Holder { get; private set; }

    public bool Taken { get; private set; }

    protected override void Start()
    {
        Holder = KitHooks.For(Host).ResolveWeaponHolder(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Taken || !PlayerContact.IsPlayer(other)) return;
        Take();
    }

    /// <summary>Gives the weapon to the player; false when no weapon holder can be found.</summary>
    public bool Take()
    {
        if (Taken) return false;
        var hooks = KitHooks.For(Host);
        Holder = hooks.ResolveWeaponHolder(this);
        if (!Holder.Exists())
        {
            Log.Write($"Weapon pickup '{Name}' found no player weapons");
            return false;
        }
        Taken = true;
        Holder.GiveWeapon(WeaponSlot, Ammo, SelectOnPickup);
        PickupFeedback.Play(this);
        hooks.RaisePickupTaken(this, Holder);
        if (RemoveOnPickup) Destroy(GameObject);
        return true;
    }
}
