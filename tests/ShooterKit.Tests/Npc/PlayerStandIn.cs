using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;

namespace Strongbox.ShooterKit.Tests.Npc;

/// <summary>The least a player must be for NPCs: tagged "Player", damageable, counting its hits.</summary>
public sealed class PlayerStandIn : Component, IDamageable
{
    public float HitPoints = 1000f;

    public int Hits;

    public DamageInfo LastHit;

    public void ApplyDamage(in DamageInfo damage)
    {
        Hits++;
        HitPoints -= damage.Amount;
        LastHit = damage;
    }
}
