/*
 * Fells one living enemy with the V key and follows the results: lost hit points, death, one more
 * kill on the run's counter and one AmmoSupply in the scene. The player is first put in front of
 * the enemy and turned to it, since the strike has to reach its body.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>The melee strike on a real enemy of a level: it hurts through the body, and enough strikes fell it.</summary>
public sealed class MeleeInPlayTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the fixture is fresh each time
    /// and Dispose releases it.
    /// </summary>
    private readonly GameplayFixture f = new();

    public override void Dispose()
    {
        f.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Strikes_on_the_key_fell_an_enemy_at_arm_s_length_and_it_counts_and_drops_its_pack()
    {
        f.Play(4, 0);
        var enemy = f.LivingEnemies()[0];
        var feet = enemy.Transform.Position;
        // The enemy's facing reversed and flattened to the ground. If it faces +Z, this is (0, 0,
        // -1): the player lands 1.2 m ahead of it on +Z and gets a yaw of 180 degrees, looking
        // back at it.
        var toward = Vector3.Normalize(new Vector3(-enemy.Transform.Forward.X, 0f, -enemy.Transform.Forward.Z));
        // Face to face with it, a step away.
        f.Player.Transform.Position = feet - toward * 1.2f + new Vector3(0f, 0.05f, 0f);
        f.Player.View!.GameObject.GetComponent<MouseLook>()!.SetView(MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI, 0f);
        var before = enemy.HitPoints;
        var killsBefore = f.Run.enemyKillcounter;

        f.Host.Tap(Key.V);
        Assert.True(enemy.HitPoints < before, $"the strike missed: {enemy.HitPoints} of {before}");

        // Up to eight more strikes, each after a 0.85 second wait that spaces it from the last;
        // the loop ends early on death.
        for (var i = 0; i < 8 && !enemy.IsDead; i++)
        {
            f.Host.RunFor(0.85f);
            f.Host.Tap(Key.V);
        }

        Assert.True(enemy.IsDead);
        Assert.Equal(killsBefore + 1, f.Run.enemyKillcounter);
        f.Host.Step();
        Assert.Single(f.Engine.FindAll<AmmoSupply>());
    }
}
