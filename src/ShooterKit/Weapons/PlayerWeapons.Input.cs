/*
 * Turns the action map into calls on the slots and the weapon in hand each frame, switching first
 * so that aim, reload and trigger act on the weapon just selected.
 */
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Player;

namespace Strongbox.ShooterKit.Weapons;

// Trigger, sights, reload and switching from the action map.
public sealed partial class PlayerWeapons
{
    private FpsPlayer? player;

    /// <summary>Read the action map each frame; off for weapons driven by a script.</summary>
    public bool ReadsInput { get; set; } = true;

    protected override void Update()
    {
        if (!ReadsInput) return;
        player ??= GetComponent<FpsPlayer>();
        var weapon = Current;
        if (player is not null && !player.AcceptsPlayInput)
        {
            // Aiming stays set until written again, so without this the sights would remain up
            // while play input is refused.
            if (weapon is not null) weapon.IsAiming = false;
            return;
        }
        var input = Host.Input;
        if (input.WasPressed(GameAction.NextWeapon)) SelectNext(+1);
        else if (input.WasPressed(GameAction.PreviousWeapon)) SelectNext(-1);
        for (var i = 0; i < GameAction.WeaponSlots.Count; i++)
            if (input.WasPressed(GameAction.WeaponSlots[i])) SelectNumbered(i + 1);

        weapon = Current;
        if (weapon is null) return;
        weapon.IsAiming = input.IsHeld(GameAction.Aim) && !weapon.IsReloading;
        if (input.WasPressed(GameAction.Reload)) weapon.Reload();
        // An automatic weapon asks to fire every frame while held, and the cooldown in TryFire
        // sets the pace; others need a fresh press per shot.
        var trigger = weapon.Stats.Automatic ? input.IsHeld(GameAction.Fire) : input.WasPressed(GameAction.Fire);
        if (trigger) weapon.TryFire();
    }
}
