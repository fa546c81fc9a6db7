/*
 * Plays a mission and checks that giving all weapons raises the active weapon buttons from fewer
 * than six to six.
 */
namespace Strongbox.Game.Tests.Gameplay.Hud;

public sealed class WeaponListTests
{
    [Fact]
    public void After_give_all_weapons_the_list_shows_all_six()
    {
        using var f = new GameplayFixture().Play(1, 0);
        Assert.True(f.Weapons.WeaponButtons.Count(b => b!.ActiveSelf) < 6);

        f.Weapons.GiveAllWeaponsAndAmmo();
        f.Host.Step();

        Assert.Equal(6, f.Weapons.WeaponButtons.Count(b => b!.ActiveSelf));
    }
}
