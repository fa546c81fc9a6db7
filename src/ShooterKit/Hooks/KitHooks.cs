using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Events;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Waves;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Hooks;

/// <summary>
/// Points where a game adds its own rules to the kit. One set per engine; the kit raises
/// each hook at the moment its name says, and a throwing listener is logged, never fatal.
/// A script listens with <c>Hook.Subscribe(this, handler)</c> in its OnEnable; the engine lets
/// go when the script is disabled or destroyed.
/// </summary>
public sealed class KitHooks
{
    /// <summary>The hooks <see cref="KitServices.Install"/> registered on the engine.</summary>
    public static KitHooks For(EngineHost host) => host.Services.Get<KitHooks>();

    // ---- Player, weapons and pickups ----
    // The hooks live as long as the engine, across scene loads; a scene's listeners go with
    // their scripts.

    /// <summary>The player's start-up, before anything reads its hit points.</summary>
    public Hook<FpsPlayer> PlayerStarted { get; } = new("kit hook PlayerStarted");

    /// <summary>A hit on the player, right after its damage was subtracted (none when invulnerable or dead).</summary>
    public Hook<FpsPlayer, DamageInfo> PlayerDamaged { get; } = new("kit hook PlayerDamaged");

    /// <summary>A hit on the player once the kit's handling (feedback, death) has finished.</summary>
    public Hook<FpsPlayer, DamageInfo> PlayerDamageHandled { get; } = new("kit hook PlayerDamageHandled");

    /// <summary>Health added to the player; the amount asked for.</summary>
    public Hook<FpsPlayer, float> PlayerHealed { get; } = new("kit hook PlayerHealed");

    /// <summary>The player's hit points fell below the death threshold; raised once per life.</summary>
    public Hook<FpsPlayer> PlayerDied { get; } = new("kit hook PlayerDied");

    /// <summary>The weapons' start-up, before the first weapon is chosen: set ownership and FirstWeapon here.</summary>
    public Hook<PlayerWeapons> WeaponsStarted { get; } = new("kit hook WeaponsStarted");

    /// <summary>The player took a weapon pickup, after the kit gave its weapon and ammunition.</summary>
    public Hook<WeaponPickup, PlayerWeapons> PickupTaken { get; } = new("kit hook PickupTaken");

    /// <summary>A gun went off: where, and who fired it. NPCs within hearing range turn toward it.</summary>
    public Hook<Vector3, GameObject> ShotFired { get; } = new("kit hook ShotFired");

    /// <summary>How pickups find the player's weapons; without an answer, the weapons under the object tagged "Player".</summary>
    public Resolver<WeaponPickup, PlayerWeapons?> WeaponHolderResolver { get; } = new("kit hook WeaponHolderResolver");

    internal void RaisePlayerStarted(FpsPlayer p) => PlayerStarted.Raise(p.Host.Log, p);
    internal void RaisePlayerDamaged(FpsPlayer p, DamageInfo d) => PlayerDamaged.Raise(p.Host.Log, p, d);
    internal void RaisePlayerDamageHandled(FpsPlayer p, DamageInfo d) => PlayerDamageHandled.Raise(p.Host.Log, p, d);
    internal void RaisePlayerHealed(FpsPlayer p, float amount) => PlayerHealed.Raise(p.Host.Log, p, amount);
    internal void RaisePlayerDied(FpsPlayer p) => PlayerDied.Raise(p.Host.Log, p);
    internal void RaiseWeaponsStarted(PlayerWeapons w) => WeaponsStarted.Raise(w.Host.Log, w);
    internal void RaisePickupTaken(WeaponPickup pickup, PlayerWeapons w) => PickupTaken.Raise(w.Host.Log, pickup, w);
    internal void RaiseShotFired(EngineHost host, Vector3 position, GameObject shooter) => ShotFired.Raise(host.Log, position, shooter);

    internal PlayerWeapons? ResolveWeaponHolder(WeaponPickup pickup) =>
        WeaponHolderResolver.HasAnswer
            ? WeaponHolderResolver.Ask(pickup.Host.Log, pickup)
            : pickup.Host.FindWithTag("Player")?.GetComponentInChildren<PlayerWeapons>();
    // ---- end of player, weapons and pickups ----

    // ---- NPCs and waves ----

    /// <summary>An NPC survived a hit: raised after the kit subtracted the damage and set the bar.</summary>
    public Hook<NpcDamage, DamageInfo> NpcDamaged { get; } = new("kit hook NpcDamaged");

    /// <summary>A killing hit on an NPC with ragdoll bodies: raised after the ragdoll went loose.</summary>
    public Hook<NpcDamage, DamageInfo> NpcRagdollDeath { get; } = new("kit hook NpcRagdollDeath");

    /// <summary>A killing hit on an NPC without a ragdoll: raised just before the kit's fall-over death.</summary>
    public Hook<NpcDamage, DamageInfo> NpcPlainDeath { get; } = new("kit hook NpcPlainDeath");

    /// <summary>Every NPC death, exactly once, after the death handling of either kind.</summary>
    public Hook<NpcDamage, DamageInfo> NpcDied { get; } = new("kit hook NpcDied");

    /// <summary>
    /// A body part passed a hit on to its NPC. With no subscriber the kit runs its own head-shot
    /// rule; a subscriber takes that rule over.
    /// </summary>
    public Hook<NpcBodyPart, DamageInfo> NpcBodyPartHit { get; } = new("kit hook NpcBodyPartHit");

    /// <summary>A wave's warm-up ended and its NPCs are due.</summary>
    public Hook<WaveManager> WaveStarted { get; } = new("kit hook WaveStarted");

    internal bool HasNpcBodyPartHit => NpcBodyPartHit.HasListeners;

    internal void RaiseNpcDamaged(EngineHost host, NpcDamage npc, DamageInfo info) =>
        NpcDamaged.Raise(host.Log, npc, info);

    internal void RaiseNpcRagdollDeath(EngineHost host, NpcDamage npc, DamageInfo info) =>
        NpcRagdollDeath.Raise(host.Log, npc, info);

    internal void RaiseNpcPlainDeath(EngineHost host, NpcDamage npc, DamageInfo info) =>
        NpcPlainDeath.Raise(host.Log, npc, info);

    internal void RaiseNpcDied(EngineHost host, NpcDamage npc, DamageInfo info) =>
        NpcDied.Raise(host.Log, npc, info);

    internal void RaiseNpcBodyPartHit(EngineHost host, NpcBodyPart part, DamageInfo info) =>
        NpcBodyPartHit.Raise(host.Log, part, info);

    internal void RaiseWaveStarted(EngineHost host, WaveManager waves) =>
        WaveStarted.Raise(host.Log, waves);
}
