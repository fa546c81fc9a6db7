using System.Numerics;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Player;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>
/// The bot's profiles: the stock one turns at most 260 degrees a second and waits 0.35 s before
/// its first shot; the average one turns at 150 and waits 0.6 s, and shoots where its hand is.
/// </summary>
public sealed class BotRulesTests
{
    private const float TopTurn = 260f;
    private const float Reaction = 0.35f;

    public static TheoryData<string, float, float, float, float> TurnCases => new()
    {
        { "default", TopTurn, 0f, 0f, -12f },
        { "default", TopTurn, 0f, 8f, -6f },   // behind and high up: the cap holds for the whole turn, not the heading alone
        { "average", 150f, 0f, 0f, -12f },
    };

    [Theory]
    [MemberData(nameof(TurnCases))]
    public void Coming_round_to_an_enemy_behind_never_turns_faster_than_the_profile_allows_and_does_reach_that_speed(string profile, float topTurn, float x, float y, float z)
    {
        // The cap is the same whatever the bot knows; the all-knowing sight turns straight for an
        // enemy high up behind, which a radar dot (drawn without height) would never show.
        using var range = BotRange.Create(new Vector3(x, y, z), skill: BotSkill.Named(profile, 1)! with { ScreenOnly = false });
        var frame = 1f / 60f;
        var fastest = 0f;
        var before = range.View.Forward;

        range.Test.RunUntil(() =>
        {
            var now = range.View.Forward;
            var turned = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(before), Vector3.Normalize(now)), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(turned <= topTurn * frame * 1.01f, $"turned {turned:0.00} degrees in one frame");
            fastest = MathF.Max(fastest, turned);
            before = now;
            return range.Dummy.Hits.Count > 0;
        }, 5f, frame);

        Assert.True(fastest >= topTurn * frame * 0.95f, $"at most {fastest / frame:0} degrees a second");
    }

    [Theory]
    [InlineData("default", Reaction)]
    [InlineData("average", 0.6f)]
    public void The_first_shot_at_an_enemy_stepping_into_view_comes_the_reaction_time_after_it_shows(string profile, float reaction)
    {
        // A steady hand, so the only wait is the reaction itself and not the sights wandering onto the body.
        using var range = BotRange.Create(new Vector3(0f, 0f, 12f), skill: BotSkill.Named(profile, 1)! with { AimWander = 0f });
        var dummy = range.Dummy.GameObject;
        dummy.SetActive(false);
        range.Test.RunFor(1f);

        dummy.SetActive(true);
        var shown = range.Host.Time.TimeSinceStart;
        range.Test.RunUntil(() => range.Bot.Tally.ShotsFired > 0, 3f);

        Assert.InRange(range.Host.Time.TimeSinceStart - shown, reaction, reaction + 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hasty_finger_fires_on_the_wandering_aim_and_misses_where_a_patient_one_waits_for_the_body(bool firesOnWander)
    {
        // A shaky hand, mostly off a body 12 m away.
        using var range = BotRange.Create(new Vector3(0f, 0f, 12f), skill: new BotSkill { AimWander = 0.8f, FiresOnWander = firesOnWander });
        range.Test.RunFor(6f);

        var tally = range.Bot.Tally;
        var said = $"{tally.ShotsHit} of {tally.ShotsFired} hit";
        if (firesOnWander) Assert.True(tally.ShotsFired >= 5 && tally.ShotsHit < tally.ShotsFired * 0.7f, said);
        else Assert.True(tally.ShotsFired >= 1 && tally.ShotsHit == tally.ShotsFired, said);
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
