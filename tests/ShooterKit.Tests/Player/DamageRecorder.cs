/*
 * Keeps the hits a test target receives in arrival order, so tests can check each one.
 */
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;

namespace Strongbox.ShooterKit.Tests.Player;

internal sealed class DamageRecorder : Component, IDamageable
{
    public List<DamageInfo> Hits { get; } = new();

    /// <summary>
    /// Summed again on each read, so it is 0 before the first hit.
    /// </summary>
    public float Total => Hits.Sum(h => h.Amount);

    public void ApplyDamage(in DamageInfo damage) => Hits.Add(damage);
}
