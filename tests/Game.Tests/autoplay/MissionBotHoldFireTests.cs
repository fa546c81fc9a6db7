using System.Numerics;
using Strongbox.Game.Autoplay;
using Strongbox.Game.Mission;
using Strongbox.Game.Tests.Gameplay;

namespace Strongbox.Game.Tests.Autoplay;

/// <summary>The bot's word on whether a shot could hurt the hostage, on a real rescue level.</summary>
[Trait("Speed", "Slow")]
public sealed class MissionBotHoldFireTests : GameTest
{
    private const int TribalMode = 3, TribalRescueLevel = 2;

    [Theory]
    // A guard 10 m off with the hostage 20 m down the same line: a miss carries on to them...
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(60f, true)]
    // ...unless the gun's shots stop short of them.
    [InlineData(15f, false)]
    public void A_hostage_down_the_line_holds_the_shot_only_within_the_guns_reach(float reach, bool held)
    {
        using var f = new GameplayFixture().Play(TribalMode, TribalRescueLevel);
        var hostage = f.Engine.FindAll<Hostage>().Single(h => h.GameObject.ActiveInHierarchy).Transform.Position;
        var from = hostage + new Vector3(20f, 1.5f, 0f);
        var guard = hostage + new Vector3(10f, 1.2f, 0f);

        Assert.Equal(held, new MissionBot(f.Engine).HoldFire(from, guard, 0.3f, reach));
    }
}
