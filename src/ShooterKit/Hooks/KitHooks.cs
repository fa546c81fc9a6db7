using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Waves;

namespace Strongbox.ShooterKit.Hooks;

/// <summary>
/// Points where a game adds its own rules to the kit. One set per engine; the kit raises
/// each event at the moment its name says, and a throwing handler is logged, never fatal.
/// </summary>
public sealed class KitHooks
{
    public static KitHooks For(EngineHost host) => host.GetService<KitHooks>();

    internal static void Raise(EngineHost host, Action? handler, string name)
    {
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception ex) { host.Log.Exception(ex, $"kit hook {name}"); }
        }
    }

    internal static void Raise<T>(EngineHost host, Action<T>? handler, T arg, string name)
    {
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<T>)d)(arg); }
            catch (Exception ex) { host.Log.Exception(ex, $"kit hook {name}"); }
        }
    }

    internal static void Raise<T1, T2>(EngineHost host, Action<T1, T2>? handler, T1 a, T2 b, string name)
    {
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<T1, T2>)d)(a, b); }
            catch (Exception ex) { host.Log.Exception(ex, $"kit hook {name}"); }
        }
    }

    // ---- NPCs, waves and shots heard ----

    /// <summary>A gun went off: where, and who fired it. NPCs within hearing range turn toward it.</summary>
    public event Action<Vector3, GameObject>? ShotFired;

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

    internal void RaiseShotFired(EngineHost host, Vector3 position, GameObject shooter) =>
        Raise(host, ShotFired, position, shooter, nameof(ShotFired));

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
