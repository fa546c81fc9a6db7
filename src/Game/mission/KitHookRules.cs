using Strongbox.Engine.Core;
using Strongbox.Game.Outcome;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Mission;

/// <summary>
/// The game's rules on the shooter kit: per-level hit points and the health mirror, the
/// player's death failing the mission, NPC deaths reported to the objectives and counted,
/// the cash drop, head shots, the loadout from the weapon shop and the pickup rule.
/// <para>
/// The kit's hooks outlive scenes, so this component subscribes when its gameplay scene
/// creates it and lets go when the scene goes.
/// </para>
/// </summary>
public sealed partial class KitHookRules : Component
{
    private KitHooks? hooks;

    // Kept so the very delegates that were added are the ones removed.
    private Action<FpsPlayer>? onPlayerStarted;
    private Action<FpsPlayer, DamageInfo>? onPlayerDamaged;
    private Action<FpsPlayer, DamageInfo>? onPlayerDamageHandled;
    private Action<FpsPlayer, float>? onPlayerHealed;
    private Action<NpcDamage, DamageInfo>? onNpcDamaged;
    private Action<NpcDamage, DamageInfo>? onNpcRagdollDeath;
    private Action<NpcDamage, DamageInfo>? onNpcPlainDeath;
    private Action<NpcDamage, DamageInfo>? onNpcDied;
    private Action<NpcBodyPart, DamageInfo>? onBodyPartHit;
    private Action<PlayerWeapons>? onWeaponsStarted;
    private Action<WeaponPickup, PlayerWeapons>? onPickupTaken;
    private Func<WeaponPickup, PlayerWeapons?>? resolver;

    private WR_GameDialogs dialogs = null!;

    // A gameplay scene whose level index names no level has no objectives to report kills to.
    private WR_ObjectiveHandler? objectives;

    protected override void Awake()
    {
        dialogs = Require<WR_GameDialogs>();
        objectives = Services.Find<WR_ObjectiveHandler>();
        hooks = KitHooks.For(Host);
        hooks.PlayerStarted += onPlayerStarted = PlayerStarted;
        hooks.PlayerDamaged += onPlayerDamaged = PlayerDamaged;
        hooks.PlayerDamageHandled += onPlayerDamageHandled = PlayerDamageHandled;
        hooks.PlayerHealed += onPlayerHealed = PlayerHealed;
        hooks.NpcDamaged += onNpcDamaged = NpcDamaged;
        hooks.NpcRagdollDeath += onNpcRagdollDeath = NpcRagdollDeath;
        hooks.NpcPlainDeath += onNpcPlainDeath = NpcPlainDeath;
        hooks.NpcDied += onNpcDied = NpcDied;
        hooks.NpcBodyPartHit += onBodyPartHit = BodyPartHit;
        hooks.WeaponsStarted += onWeaponsStarted = WeaponsStarted;
        hooks.PickupTaken += onPickupTaken = PickupTaken;
        hooks.WeaponHolderResolver = resolver = ResolveWeaponHolder;
    }

    protected override void OnDestroy()
    {
        if (hooks is null) return;
        hooks.PlayerStarted -= onPlayerStarted;
        hooks.PlayerDamaged -= onPlayerDamaged;
        hooks.PlayerDamageHandled -= onPlayerDamageHandled;
        hooks.PlayerHealed -= onPlayerHealed;
        hooks.NpcDamaged -= onNpcDamaged;
        hooks.NpcRagdollDeath -= onNpcRagdollDeath;
        hooks.NpcPlainDeath -= onNpcPlainDeath;
        hooks.NpcDied -= onNpcDied;
        hooks.NpcBodyPartHit -= onBodyPartHit;
        hooks.WeaponsStarted -= onWeaponsStarted;
        hooks.PickupTaken -= onPickupTaken;
        // The next scene's rules may already have put their own resolver in.
        if (hooks.WeaponHolderResolver == resolver) hooks.WeaponHolderResolver = null;
        hooks = null;
    }
}
