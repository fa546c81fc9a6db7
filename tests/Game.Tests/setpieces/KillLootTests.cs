using System.Numerics;
using Strongbox.Game.Setpieces;
using Strongbox.Game.Tests.Gameplay;

namespace Strongbox.Game.Tests.Setpieces;

/// <summary>Enemies killed where they stand leave their cash on the ground at their feet.</summary>
public sealed class KillLootTests : GameTest
{
    // The gold train's roof (with its crates and edges), a street, a raised platform.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 5)]
    [InlineData(2, 0)]
    [InlineData(4, 8)]
    public void Cash_from_a_kill_comes_to_rest_on_the_ground(int mode, int level)
    {
        using var f = new GameplayFixture().Play(mode, level);
        var spots = new List<Vector3>();
        foreach (var npc in f.LivingEnemies())
        {
            spots.Add(npc.Transform.Position);
            f.HeadShot(npc);
        }
        f.Host.RunFor(5f);
        var loot = f.Engine.FindAll<CashPick>().Where(c => c.Name == "Cash" && c.rb is not null).ToList();
        foreach (var c in loot)
        {
            var spot = spots.OrderBy(s => Vector2.Distance(new(s.X, s.Z), new(c.Transform.Position.X, c.Transform.Position.Z))).First();
            var rest = c.Transform.Position;
            Assert.InRange(rest.Y - spot.Y, -0.05f, 0.4f);
            Assert.InRange(Vector2.Distance(new(spot.X, spot.Z), new(rest.X, rest.Z)), 0f, 0.6f);
        }
        Assert.Equal(spots.Count, loot.Count);
    }
}
