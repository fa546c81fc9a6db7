using Strongbox.Engine.Core;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Hooks;

namespace Strongbox.Game.Mission;

/// <summary>
/// The game's rules on the shooter kit: per-level hit points and the health mirror, the
/// player's death failing the mission, NPC deaths reported to the objectives and counted,
/// the cash drop, head shots, the loadout from the weapon shop and the pickup rule.
/// <para>
/// The kit's hooks outlive scenes; the rules listen while this component is enabled, and the
/// engine lets go of them when it is disabled or its scene goes.
/// </para>
/// </summary>
public sealed partial class KitHookRules : Component
{
    private GlobalScripts globalScripts = null!;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
        dialogs = Require<WR_GameDialogs>();
        objectives = Services.Find<WR_ObjectiveHandler>();
    }

    private WR_GameDialogs dialogs = null!;

    // A gameplay scene whose level index names no level has no objectives to report kills to.
    private WR_ObjectiveHandler? objectives;

    protected override void OnEnable()
    {
        var hooks = KitHooks.For(Host);
        hooks.PlayerStarted.Subscribe(this, PlayerStarted);
        hooks.PlayerDamaged.Subscribe(this, PlayerDamaged);
        hooks.PlayerDamageHandled.Subscribe(this, PlayerDamageHandled);
        hooks.PlayerHealed.Subscribe(this, PlayerHealed);
        hooks.NpcDamaged.Subscribe(this, NpcDamaged);
        hooks.NpcRagdollDeath.Subscribe(this, NpcRagdollDeath);
        hooks.NpcPlainDeath.Subscribe(this, NpcPlainDeath);
        hooks.NpcDied.Subscribe(this, NpcDied);
        hooks.NpcBodyPartHit.Subscribe(this, BodyPartHit);
        hooks.WeaponsStarted.Subscribe(this, WeaponsStarted);
        hooks.PickupTaken.Subscribe(this, PickupTaken);
        hooks.WeaponHolderResolver.Subscribe(this, ResolveWeaponHolder);
    }
}
