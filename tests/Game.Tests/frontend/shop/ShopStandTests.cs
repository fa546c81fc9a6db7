using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.Shop;

/// <summary>Every weapon on show stands on the stand's rim, neither floating over it nor sunk into it.</summary>
public sealed class ShopStandTests : SceneFlowTest
{
    [Fact]
    public void Each_weapons_lowest_part_rests_on_the_rim()
    {
        Open(SceneNames.WeaponShop);
        var rim = host.Get("Stand Rim").Transform;
        var rimTop = rim.Position.Y + rim.LossyScale.Y / 2f;

        for (var i = 0; i < 5; i++)
        {
            var weapon = host.Get("Weapon" + i);
            weapon.SetActive(true);
            var model = weapon.Transform.Find("Model")!.GameObject;
            Assert.InRange(WeaponShowroom.LowestPoint(model) - rimTop, -0.005f, 0.01f);
            weapon.SetActive(false);
        }
    }
}
