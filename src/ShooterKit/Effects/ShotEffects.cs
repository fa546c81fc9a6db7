using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Effects;

/// <summary>
/// One engine's shot effects: puffs where shots land, bullet holes that fade, spent cases, rifle
/// tracers, blasts and the dust of a hard landing. Everything is drawn from fixed pools made when
/// a player first takes the field (or at the first shot without one) and kept across scenes, so
/// firing never makes or frees an object; a new scene clears what the last one left.
/// </summary>
public sealed class ShotEffects(EngineHost host)
{
    private EffectPools? pools;

    private EffectPools Pools
    {
        get
        {
            if (pools.Exists()) return pools;
            var go = host.CreateObject("Shot Effects");
            host.DontDestroyOnLoad(go);
            pools = go.AddComponent<EffectPools>();
            return pools;
        }
    }

    /// <summary>Makes the pools now, while a scene starts, instead of at the first shot in play.</summary>
    public void Prepare() => _ = Pools;

    /// <summary>A puff where a shot landed, blood on a body; on a hard surface a hole that stays a while.</summary>
    public void Impact(Vector3 point, Vector3 normal, bool flesh, bool leavesHole)
    {
        Pools.Puff(point, normal, flesh);
        if (leavesHole && !flesh) Pools.Hole(point, normal);
    }

    /// <summary>A spent case thrown out to the right of <paramref name="forward"/> from <paramref name="port"/>.</summary>
    public void Shell(Vector3 port, Vector3 forward, Vector3 right) => Pools.Shell(port, forward, right);

    /// <summary>A bright streak from the muzzle towards where the shot went.</summary>
    public void Tracer(Vector3 from, Vector3 to) => Pools.Tracer(from, to);

    public void Explosion(Vector3 point) => Pools.Blast(point);

    /// <summary>Dust kicked up round the feet by a hard landing.</summary>
    public void LandingDust(Vector3 feet) => Pools.Dust(feet);
}
