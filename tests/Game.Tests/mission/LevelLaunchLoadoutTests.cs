using Strongbox.Game.State;
using Strongbox.Game.Tests.Gameplay;

namespace Strongbox.Game.Tests.Mission;

/// <summary>
/// A level started straight from the command line on a fresh data folder, where the weapon shop
/// has never been opened, still hands the player the free pistol the shop would have given.
/// </summary>
public sealed class LevelLaunchLoadoutTests : GameTest
{
    [Theory]
    [InlineData(5, 0)]
    [InlineData(1, 2)]
    public void A_fresh_launch_starts_with_the_pistol_in_hand(int mode, int index)
    {
        using var f = new GameplayFixture();
        f.Store.SetInt(StoreKeys.Tutorial, 1);
        LevelLaunch.Choose(f.Engine, GameModes.Find(mode)!, index);
        f.Host.LoadScene(GameplayFixture.GamePlay);
        f.Host.Step();
        f.Host.Click("Start Button");
        f.Host.RunFor(0.5f);

        Assert.Equal(StoreKeys.Owned, f.Store.GetInt(StoreKeys.PistolM1911));
        Assert.True(f.Weapons.Current is { Owned: true }, $"holding {f.Weapons.Current?.GameObject.Name ?? "nothing"} in slot {f.Weapons.CurrentSlot}");
        Assert.Equal(2, f.Weapons.CurrentSlot);
    }
}
