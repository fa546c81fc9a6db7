namespace Strongbox.ShooterKit.Weapons;

/// <summary>What happens in the world when a weapon fires; tests put a recorder here.</summary>
internal interface IShotPerformer
{
    void Perform(Weapon weapon, in Shot shot);
}
