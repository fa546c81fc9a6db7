namespace Strongbox.ShooterKit.Weapons;

/// <summary>The stock way each kind of weapon acts on the world.</summary>
internal static class WeaponShots
{
    private static readonly IShotPerformer Nothing = new NoShot();

    public static IShotPerformer For(WeaponKind kind) => kind switch
    {
        _ => Nothing,
    };

    private sealed class NoShot : IShotPerformer
    {
        public void Perform(Weapon weapon, in Shot shot) { }
    }
}
