using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;

namespace Strongbox.Bench.Kit;

/// <summary>A player that cannot die, so the NPCs keep fighting for the whole run.</summary>
public sealed class NpcBenchPlayer : Component, IDamageable
{
    public long Hits;

    public void ApplyDamage(in DamageInfo damage) => Hits++;
}
