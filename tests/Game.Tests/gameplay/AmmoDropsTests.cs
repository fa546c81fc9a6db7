using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Pickups;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>A fallen enemy leaves a pack of rounds on the floor beside it, and walking over it takes it.</summary>
public sealed class AmmoDropsTests : GameTest
{
    private const int PistolSlot = 2;
    private const int PistolPack = 14;

    private readonly GameplayFixture f = new();

    public override void Dispose()
    {
        f.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(4, 0)]   // station platforms
    [InlineData(1, 0)]   // a train roof, narrow with a drop either side
    [InlineData(3, 0)]   // open ground
    public void Each_fallen_enemy_leaves_one_pack_on_the_floor_beside_it(int mode, int level)
    {
        f.Play(mode, level);
        var enemies = f.LivingEnemies();
        var first = enemies[0];
        var feet = first.Transform.Position;

        f.HeadShot(first);
        f.HeadShot(enemies[1]);
        f.Host.Step();

        var packs = f.Engine.FindAll<AmmoSupply>().Where(s => s.Packs == 1).ToList();
        Assert.Equal(2, packs.Count);
        var near = packs.OrderBy(p => Vector3.Distance(p.Transform.Position, feet)).First().Transform.Position;
        Assert.InRange(Vector3.Distance(new Vector3(near.X, 0f, near.Z), new Vector3(feet.X, 0f, feet.Z)), 0f, 1f);
        // On the floor the enemy stood on: not in the air, not down off the edge.
        Assert.InRange(near.Y - feet.Y, -0.3f, 0.3f);
        Assert.True(f.Engine.Navigation.Map!.TryNearestWalkable(near, 1.2f, out _), $"the pack at {near} is off the walkable map");
    }

    [Fact]
    public void An_enemy_felled_at_a_roof_edge_leaves_its_pack_on_the_roof_not_down_by_the_wheels()
    {
        f.Play(1, 0);
        var enemy = f.LivingEnemies()[0];
        // Near the roof's edge (3 m wide along the train's middle), its right hand toward the drop.
        var middle = Strongbox.Game.Content.Levels.LevelTable.Row(1, 0)!.Start.Z;
        enemy.Transform.Position = enemy.Transform.Position with { Z = middle + 1.2f };
        enemy.Transform.Rotation = Engine.Core.Rotations.FromEuler(0f, -90f, 0f);
        var feet = enemy.Transform.Position;

        f.HeadShot(enemy);
        f.Host.Step();

        var pack = f.Engine.FindAll<AmmoSupply>().Single().Transform.Position;
        Assert.InRange(pack.Y - feet.Y, -0.3f, 0.3f);
        Assert.InRange(pack.Z - middle, -1.5f, 1.5f);
    }

    [Fact]
    public void Walking_over_a_pack_puts_its_rounds_in_the_pistol()
    {
        f.Store.SetInt(StoreKeys.PistolM1911, StoreKeys.Owned);
        f.Play(4, 0);
        f.HeadShot(f.LivingEnemies()[0]);
        f.Host.Step();
        var pack = f.Engine.FindAll<AmmoSupply>().Single();
        var pistol = f.Weapons.Weapons[PistolSlot]!;
        pistol.ReserveAmmo = 10;
        // Two steps short of the pack, facing it.
        var player = f.Player.Transform;
        var ahead = player.Forward with { Y = 0f };
        player.Position = pack.Transform.Position - Vector3.Normalize(ahead) * 2f + new Vector3(0f, 0.05f, 0f);

        f.Host.Hold(Key.W);
        f.Host.RunUntil(() => pack.Taken, 3f);
        f.Host.Release(Key.W);

        Assert.Equal(10 + PistolPack, pistol.ReserveAmmo);
    }
}
