using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Waves;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Hooks;

/// <summary>
/// Points where a game adds its own rules to the kit. One set per engine; the kit raises
/// each event at the moment its name says, and a throwing handler is logged, never fatal.
/// </summary>
public sealed class KitHooks
{
    /// <summary>The hooks <see cref="KitServices.Install"/> registered on the engine.</summary>
    public static KitHooks For(EngineHost host) => host.Services.Get<KitHooks>();

    // ---- Player, weapons and pickups ----
    // Handlers live as long as the engine, across scene loads: a scene script that subscribes
    // must unsubscribe when it is destroyed.

    /// <summary>The player's start-up, before anything reads its hit points.</summary>
    public event Action<FpsPlayer>? PlayerStarted;

    /// <summary>A hit on the player, right after its damage was subtracted (none when invulnerable or dead).</summary>
    public event Action<FpsPlayer, DamageInfo>? PlayerDamaged;

    /// <summary>A hit on the player once the kit's handling (feedback, death) has finished.</summary>
    public event Action<FpsPlayer, DamageInfo>? PlayerDamageHandled;

    /// <summary>Health added to the player; the amount asked for.</summary>
    public event Action<FpsPlayer, float>? PlayerHealed;

    /// <summary>The player's hit points fell below the death threshold; raised once per life.</summary>
    public event Action<FpsPlayer>? PlayerDied;

    /// <summary>The weapons' start-up, before the first weapon is chosen: set ownership and FirstWeapon here.</summary>
    public event Action<PlayerWeapons>? WeaponsStarted;

    /// <summary>The player took a weapon pickup, after the kit gave its weapon and ammunition.</summary>
    public event Action<WeaponPickup, PlayerWeapons>? PickupTaken;

    /// <summary>A gun went off: where, and who fired it. NPCs within hearing range turn toward it.</summary>
    public event Action<Vector3, GameObject>? ShotFired;

    /// <summary>How pickups find the player's weapons; null means the weapons under the object tagged "Player".</summary>
    public Func<WeaponPickup, PlayerWeapons?>? WeaponHolderResolver { get; set; }

    internal void RaisePlayerStarted(FpsPlayer p) => Raise(p.Host, PlayerStarted, p, nameof(PlayerStarted));
    internal void RaisePlayerDamaged(FpsPlayer p, DamageInfo d) => Raise(p.Host, PlayerDamaged, p, d, nameof(PlayerDamaged));
    internal void RaisePlayerDamageHandled(FpsPlayer p, DamageInfo d) => Raise(p.Host, PlayerDamageHandled, p, d, nameof(PlayerDamageHandled));
    internal void RaisePlayerHealed(FpsPlayer p, float amount) => Raise(p.Host, PlayerHealed, p, amount, nameof(PlayerHealed));
    internal void RaisePlayerDied(FpsPlayer p) => Raise(p.Host, PlayerDied, p, nameof(PlayerDied));
    internal void RaiseWeaponsStarted(PlayerWeapons w) => Raise(w.Host, WeaponsStarted, w, nameof(WeaponsStarted));
    internal void RaisePickupTaken(WeaponPickup pickup, PlayerWeapons w) => Raise(w.Host, PickupTaken, pickup, w, nameof(PickupTaken));
    internal void RaiseShotFired(EngineHost host, Vector3 position, GameObject shooter) => Raise(host, ShotFired, position, shooter, nameof(ShotFired));

    internal PlayerWeapons? ResolveWeaponHolder(WeaponPickup pickup)
    {
        if (WeaponHolderResolver is { } resolve)
        {
            try { return resolve(pickup); }
            catch (Exception ex) { pickup.Host.Log.Exception(ex, "kit hook WeaponHolderResolver"); return null; }
        }
        return pickup.Host.FindWithTag("Player")?.GetComponentInChildren<PlayerWeapons>();
    }
    // ---- end of player, weapons and pickups ----

    // Walking the invocation list in place keeps a hook raised every shot free of allocations.
    internal static void Raise(EngineHost host, Action? handler, string name)
    {
        if (handler is null) return;
        foreach (var d in Delegate.EnumerateInvocationList(handler))
        {
            try { d(); }
            catch (Exception ex) { host.Log.Exception(ex, $"kit hook {name}"); }
        }
    }

    internal static void Raise<T>(EngineHost host, Action<T>? handler, T arg, string name)
    {
        if (handler is null) return;
        foreach (var d in Delegate.EnumerateInvocationList(handler))
        {
            try { d(arg); }
            catch (Exception ex) { host.Log.Exception(ex, $"kit hook {name}"); }
        }
    }

    internal static void Raise<T1, T2>(EngineHost host, Action<T1, T2>? handler, T1 a, T2 b, string name)
    {
        if (handler is null) return;
        foreach (var d in Delegate.EnumerateInvocationList(handler))
        {
            try { d(a, b); }
            catch (Exception ex) { host.Log.Exception(ex, $"kit hook {name}"); }
        }
    }

    // ---- NPCs and waves ----

    /// <summary>An NPC survived a hit: raised after the kit subtracted the damage and set the bar.</summary>
    public event Action<NpcDamage, DamageInfo>? NpcDamaged;

    /// <summary>A killing hit on an NPC with ragdoll bodies: raised after the ragdoll went loose.</summary>
    public event Action<NpcDamage, DamageInfo>? NpcRagdollDeath;

    /// <summary>A killing hit on an NPC without a ragdoll: raised just before the kit's fall-over death.</summary>
    public event Action<NpcDamage, DamageInfo>? NpcPlainDeath;

    /// <summary>Every NPC death, exactly once, after the death handling of either kind.</summary>
    public event Action<NpcDamage, DamageInfo>? NpcDied;

    /// <summary>
    /// A body part passed a hit on to its NPC. With no subscriber the kit runs its own head-shot
    /// rule; a subscriber takes that rule over.
    /// </summary>
    public event Action<NpcBodyPart, DamageInfo>? NpcBodyPartHit;

    /// <summary>A wave's warm-up ended and its NPCs are due.</summary>
    public event Action<WaveManager>? WaveStarted;

    internal bool HasNpcBodyPartHit => NpcBodyPartHit is not null;

    internal void RaiseNpcDamaged(EngineHost host, NpcDamage npc, DamageInfo info) =>
        Raise(host, NpcDamaged, npc, info, nameof(NpcDamaged));

    internal void RaiseNpcRagdollDeath(EngineHost host, NpcDamage npc, DamageInfo info) =>
        Raise(host, NpcRagdollDeath, npc, info, nameof(NpcRagdollDeath));

    internal void RaiseNpcPlainDeath(EngineHost host, NpcDamage npc, DamageInfo info) =>
        Raise(host, NpcPlainDeath, npc, info, nameof(NpcPlainDeath));

    internal void RaiseNpcDied(EngineHost host, NpcDamage npc, DamageInfo info) =>
        Raise(host, NpcDied, npc, info, nameof(NpcDied));

    internal void RaiseNpcBodyPartHit(EngineHost host, NpcBodyPart part, DamageInfo info) =>
        Raise(host, NpcBodyPartHit, part, info, nameof(NpcBodyPartHit));

    internal void RaiseWaveStarted(EngineHost host, WaveManager waves) =>
        Raise(host, WaveStarted, waves, nameof(WaveStarted));
}
