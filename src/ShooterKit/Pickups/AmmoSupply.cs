using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Audio;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Pickups;

/// <summary>
/// Ammunition for every gun the player owns, lying in the world: walking into it adds
/// <see cref="Packs"/> times each gun's pack of rounds to its reserve and the supply goes. When
/// every owned gun is already full it stays where it lies, for later. Needs a trigger collider.
/// </summary>
public sealed class AmmoSupply : Component
{
    /// <summary>How many of each gun's packs it holds: one for what a fallen enemy leaves, more for a crate.</summary>
    public int Packs { get; set; } = 1;

    public bool Taken { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Taken || !PlayerContact.IsPlayer(other)) return;
        var weapons = other.GetComponentInParent<PlayerWeapons>() ??
                      Host.FindWithTag(PlayerContact.PlayerTag)?.GetComponentInChildren<PlayerWeapons>();
        if (weapons.Exists()) GiveTo(weapons);
    }

    /// <summary>Tops up the owned guns; returns the rounds taken in all (0 leaves the supply lying).</summary>
    public int GiveTo(PlayerWeapons weapons)
    {
        if (Taken) return 0;
        var taken = 0;
        foreach (var weapon in weapons.Weapons)
            if (weapon.Exists() && weapon.Owned && weapon.UsesAmmo)
                taken += weapon.AddAmmo(weapon.Stats.PickupRounds * Math.Max(0, Packs));
        if (taken == 0) return 0;
        Taken = true;
        PickupFeedback.Play(this);
        // The click of rounds going home, so a take is heard without looking at the counter.
        Host.Audio.PlayOneShot(ShooterSounds.Reload, 0.5f);
        Destroy(GameObject);
        return taken;
    }
}
