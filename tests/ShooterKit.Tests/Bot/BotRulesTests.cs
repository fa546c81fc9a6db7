using System.Numerics;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Player;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>The bot with its stock skill: it turns at most 260 degrees a second, waits 0.35 s before its first shot, and walks a route.</summary>
public sealed class BotRulesTests
{
    private const float TopTurn = 260f;
    private const float Reaction = 0.35f;

    [Theory]
    [InlineData(0f, 0f, -12f)]
    [InlineData(0f, 8f, -6f)]    // behind and high up: the cap holds for the whole turn, not the heading alone
    public void Coming_round_to_an_enemy_behind_never_turns_faster_than_260_degrees_a_second_and_does_reach_that_speed(float x, float y, float z)
    {
        using var range = BotRange.Create(new Vector3(x, y, z));
        var frame = 1f / 60f;
        var fastest = 0f;
        var before = range.View.Forward;

        range.Test.RunUntil(() =>
        {
            var now = range.View.Forward;
            var turned = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(before), Vector3.Normalize(now)), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(turned <= TopTurn * frame * 1.01f, $"turned {turned:0.00} degrees in one frame");
            fastest = MathF.Max(fastest, turned);
            before = now;
            return range.Dummy.Hits.Count > 0;
        }, 5f, frame);

        Assert.True(fastest >= TopTurn * frame * 0.95f, $"at most {fastest / frame:0} degrees a second");
    }

    [Fact]
    public void The_first_shot_at_an_enemy_stepping_into_view_comes_0_35_s_after_it_shows()
    {
        // A steady hand, so the only wait is the reaction itself and not the sights wandering onto the body.
        using var range = BotRange.Create(new Vector3(0f, 0f, 12f), skill: new BotSkill { AimWander = 0f });
        var dummy = range.Dummy.GameObject;
        dummy.SetActive(false);
        range.Test.RunFor(1f);

        dummy.SetActive(true);
        var shown = range.Host.Time.TimeSinceStart;
        range.Test.RunUntil(() => range.Bot.Tally.ShotsFired > 0, 3f);

        Assert.InRange(range.Host.Time.TimeSinceStart - shown, Reaction, Reaction + 0.1f);
    }

    [Fact]
    public void An_enemy_behind_is_shot_no_sooner_than_0_35_s_after_the_turn_brings_it_into_view()
    {
        // A narrow view, so the sights are on the body soon after it comes into view and only the reaction holds the shot.
        using var range = BotRange.Create(new Vector3(0f, 0f, -12f), skill: new BotSkill { AimWander = 0f, ViewHalfAngle = 5f });
        var cosView = MathF.Cos(range.Bot.Skill.ViewHalfAngle * MathF.PI / 180f);
        var inViewAt = -1f;

        range.Test.RunUntil(() =>
        {
            var toward = Vector3.Normalize(Flat(range.Dummy.Transform.Position - range.View.Position));
            if (inViewAt < 0f && Vector3.Dot(Vector3.Normalize(Flat(range.View.Forward)), toward) >= cosView) inViewAt = range.Host.Time.TimeSinceStart;
            return range.Bot.Tally.ShotsFired > 0;
        }, 5f);

        Assert.True(inViewAt > 0f);
        Assert.InRange(range.Host.Time.TimeSinceStart - inViewAt, Reaction, Reaction + 0.15f);
    }

    [Fact]
    public void A_beacon_behind_a_wall_is_reached_along_the_route_round_its_end()
    {
        var beacon = new Vector3(0f, 0f, 12f);
        using var test = KitTestHost.ForScene(scene =>
        {
            var floor = scene.Create("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
            // Across the way from x = -20 to 6: the way round is past its east end.
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(-7f, 1.5f, 6f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(26f, 3f, 0.6f);
            PlayerRigBuilder.Build(scene, Vector3.Zero);
        });
        test.Step();
        var map = test.Host.Navigation.Build(new NavBuildSettings());
        var bot = new PlayerBot(test.Host, new ReachMission(beacon), new NavMapPaths(map));
        test.Host.Input.Backend = bot;
        var player = test.Host.FindWithTag("Player")!.Transform;
        var farthestEast = 0f;

        test.RunUntil(() =>
        {
            farthestEast = MathF.Max(farthestEast, player.Position.X);
            return Flat(player.Position - beacon).Length() < 0.6f;
        }, 20f);

        Assert.True(farthestEast > 6f, $"never went round the wall's end (got to x = {farthestEast:0.0})");
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
