using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>Enemies of a real level walk its map: alerted, they come to fight across the level, and none ever sets foot in a kill zone.</summary>
public sealed class EnemyMovementTests : GameTest
{
    [Theory]
    [InlineData(5, 0)]  // the station: platforms between kill-zone tracks
    [InlineData(1, 0)]  // the gold train: a roof walkway over the fall zones
    public void Alerted_enemies_come_to_fight_and_never_step_into_a_kill_zone(int mode, int index)
    {
        using var f = new GameplayFixture();
        f.Play(mode, index);
        MissionDriver.TakeControl(f);
        f.Player.Invulnerable = true;
        var zones = f.Engine.FindAllWithTag("fail").Where(z => z.ActiveInHierarchy).Select(z => z.GetComponent<BoxCollider>()!.Bounds).ToList();
        var enemies = f.Engine.FindAll<NpcLogic>().Where(n => n.GameObject.ActiveInHierarchy).ToList();
        var posts = enemies.ToDictionary(n => n, n => n.Transform.Position);
        var trespass = new List<string>();

        // Every two seconds word of the player reaches every enemy, as a shot heard does.
        for (var second = 0; second < 40; second += 2)
        {
            foreach (var n in enemies) n.Alert(f.Player.Transform.Position);
            for (var frame = 0; frame < 60; frame++)
            {
                f.Host.Step(1f / 30f);
                foreach (var n in enemies)
                {
                    var feet = n.Transform.Position + new Vector3(0f, 0.1f, 0f);
                    if (zones.Any(z => z.Contains(feet))) trespass.Add($"{n.Name} at {feet}");
                }
            }
        }

        Assert.Empty(trespass.Distinct());
        Assert.Contains(enemies, n => Vector3.Distance(posts[n], n.Transform.Position) > 3f);
        Assert.Contains(enemies, n => n.ShotsFired > 0);
    }
}
