using System.Numerics;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>
/// The bot that goes by the screen knows an enemy only when the screen shows it: in the view
/// with nothing in between, or as a radar dot, which gives a flat place at the radar's pixel and
/// no height. The player stands at the origin facing +Z.
/// </summary>
public sealed class BotSightTests
{
    private static readonly BotSkill ScreenOnly = new() { ScreenOnly = true };

    public static TheoryData<string, Vector3, bool> Hidden => new()
    {
        { "behind", new Vector3(0f, 0f, -12f), false },
        { "beside, out of the view", new Vector3(12f, 0f, 0.5f), false },
        { "ahead behind a wall", new Vector3(0f, 0f, 12f), true },
        { "straight ahead but high over the top of the screen", new Vector3(0f, 20f, 8f), false },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void Without_a_radar_an_enemy_off_screen_or_behind_a_wall_is_not_known(string where, Vector3 at, bool wall)
    {
        using var range = BotRange.Create(at, wall, ScreenOnly, radar: false);
        range.Test.Step();
        range.Test.Step();

        Assert.True(range.Bot.Sight.Known.Count == 0, $"{where}: knew of {range.Bot.Sight.Known.Count}");
        Assert.Equal(0, range.Bot.Tally.ShotsFired);
    }

    [Fact]
    public void An_enemy_in_the_open_ahead_is_seen_where_it_stands()
    {
        var at = new Vector3(1f, 0f, 12f);
        using var range = BotRange.Create(at, skill: ScreenOnly, radar: false);
        range.Test.Step();
        range.Test.Step();

        var seen = Assert.Single(range.Bot.Sight.Known);
        Assert.True(seen.Seen);
        Assert.Equal(at, seen.Place);
    }

    [Fact]
    public void An_enemy_behind_on_a_perch_shows_as_a_radar_dot_on_the_bots_own_level_at_the_dots_pixel()
    {
        var at = new Vector3(0.3f, 3f, -14f);
        using var range = BotRange.Create(at, skill: ScreenOnly);
        range.Test.Step();
        range.Test.Step();

        var dot = Assert.Single(range.Bot.Sight.Known);
        Assert.False(dot.Clear);
        Assert.Equal(0f, dot.Place.Y, 1);
        // The stock radar spans 40 m over a face of 70 pixels: the dot sits on the pixel nearest
        // the enemy, here 0.27 m across and 0.29 m along from it, not on the enemy itself.
        var flatError = new Vector2(dot.Place.X - at.X, dot.Place.Z - at.Z).Length();
        Assert.InRange(flatError, 0.1f, 40f / 70f * 0.71f);
    }

    [Fact]
    public void An_enemy_behind_with_no_radar_is_found_by_looking_round_and_only_once_it_is_in_view()
    {
        using var range = BotRange.Create(new Vector3(0f, 0f, -12f), skill: ScreenOnly, radar: false);

        range.Test.RunUntil(() => range.Bot.Sight.Known.Count > 0, 4f);

        Assert.True(Vector3.Dot(range.View.Forward, -Vector3.UnitZ) > 0.5f, $"knew of it facing {range.View.Forward}");
        range.Test.RunUntil(() => range.Dummy.Hits.Count > 0, 4f);
    }

    /// <summary>Nobody to fight, and a place worth a look the way a map sweep would list it.</summary>
    private sealed class SweepListed : StandInMission
    {
        public static readonly Vector3 Listed = new(0f, 0f, -30f);

        public override IReadOnlyList<Vector3> SearchPoints => [Listed];

        public override bool IsHostile(in Minimap.MinimapBlip blip) => false;
    }

    [Fact]
    public void With_nothing_known_it_looks_round_and_walks_only_to_ground_it_has_seen_never_to_a_listed_search_point()
    {
        using var range = BotRange.Create(new Vector3(40f, 0f, 40f), skill: ScreenOnly, mission: new SweepListed(), radar: false);
        var explored = 0;

        for (var t = 0f; t < 8f; t += Strongbox.Engine.Testing.TestHost.DefaultFrame)
        {
            range.Test.Step();
            if (range.Bot.ExploringTo is not { } goal) continue;
            explored++;
            Assert.True(range.Bot.Sight.Ground.HasSeen(goal), $"made for {goal}, never seen");
            Assert.NotEqual(SweepListed.Listed, goal);
        }

        Assert.True(explored > 0, "never set off anywhere");
    }
}
