namespace Strongbox.ShooterKit.Damage;

/// <summary>Anything a weapon, an explosion or an NPC can hurt: the player, NPC body parts, props.</summary>
public interface IDamageable
{
    void ApplyDamage(in DamageInfo damage);
}
