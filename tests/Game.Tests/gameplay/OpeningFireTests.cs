using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>A mission never opens under fire: nobody shoots behind the briefing or in the first seconds of play.</summary>
public sealed class OpeningFireTests : GameTest
{
    [Fact]
    public void Enemies_hold_fire_behind_the_briefing_and_for_the_first_seconds_after_start_then_fight()
    {
        using var f = new GameplayFixture().Load(5, 0);
        var enemy = f.LivingEnemies().First().GetComponent<NpcLogic>()!;
        // The player in plain view eight metres from an enemy, on the side the enemy faces with nothing between, from the first frame.
        var eye = enemy.EyePosition;
        var spot = Enumerable.Range(-2, 5).Select(k => Rotations.FromEuler(0f, k * 25f, 0f))
            .Select(turn => enemy.Transform.Position + Vector3.Transform(enemy.Transform.Forward, turn) * 8f)
            .First(p => !f.Engine.Physics.Linecast(eye, p + Vector3.UnitY * 1.1f, out _));
        var player = f.Player.Transform;
        player.Position = spot;
        player.Rotation = Rotations.LookRotation(enemy.Transform.Position - spot);

        f.Host.RunFor(10f);
        Assert.Equal(0f, f.TimeScale);
        Assert.Equal(0, ShotsFired(f));

        f.Host.Click("Start Button");
        f.Player.Invulnerable = true;
        f.Host.RunFor(2.5f);
        Assert.Equal(0, ShotsFired(f));

        f.Host.RunFor(3f);
        Assert.True(ShotsFired(f) > 0, $"nobody fired: {enemy.Name} {enemy.State} sees {enemy.SeesPlayer} at {enemy.Transform.Position} player {f.Player.Transform.Position} scale {f.TimeScale} t {f.Engine.Time.TimeSinceSceneLoad}");
    }

    private static int ShotsFired(GameplayFixture f) =>
        f.Engine.FindAll<NpcLogic>().Sum(n => n.ShotsFired);
}
