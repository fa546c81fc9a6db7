/*
 * Checks when the bot fires, how fast it turns and when it gives up, each on a range with one
 * dummy. Tests let time run for a set span to show that something has not happened yet, then wait
 * for the hit or movement that must follow. Shots come from the bot's own tally and hits from the
 * dummy's recorder.
 */
using System.Numerics;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.ShooterKit.Tests.Bot;

public sealed class PlayerBotTests
{
    [Fact]
    public void An_enemy_in_plain_view_is_shot_only_after_the_reaction_time()
    {
        using var range = BotRange.Create(new Vector3(0f, 0f, 12f), skill: new BotSkill { ReactionSeconds = 0.4f });
        // The pistol is drawn and ready before the enemy steps out.
        var dummy = range.Dummy.GameObject;
        // Hiding the dummy for a second keeps the time to draw the pistol out of the measured
        // reaction. At 0.3 s after it returns, the 0.4 s reaction is still running.
        dummy.SetActive(false);
        range.Test.RunFor(1f);
        dummy.SetActive(true);

        range.Test.RunFor(0.3f);
        Assert.Equal(0, range.Bot.Tally.ShotsFired);

        range.Test.RunUntil(() => range.Dummy.Hits.Count >= 3, 4f);
        Assert.True(range.Bot.Tally.ShotsHit >= 3);
    }

    [Fact]
    public void A_dot_on_the_radar_behind_a_wall_draws_no_fire_until_the_wall_is_gone()
    {
        using var range = BotRange.Create(new Vector3(0f, 0f, 12f), wall: true);

        range.Test.RunFor(1.5f);
        Assert.Equal(0, range.Bot.Tally.ShotsFired);

        // Nothing else changes, so the shots that follow show the wall was what held fire.
        range.Wall!.SetActive(false);
        range.Test.RunUntil(() => range.Dummy.Hits.Count > 0, 4f);
    }

    [Fact]
    public void Turning_to_an_enemy_behind_takes_a_human_while()
    {
        var skill = new BotSkill { TurnRate = 240f };
        using var range = BotRange.Create(new Vector3(0f, 0f, -12f), skill: skill);

        range.Test.RunFor(0.25f);
        // The view starts along +Z, so this is the cosine of the angle turned. A full 60 degrees
        // gives 0.5, and the limit at 65 degrees, about 0.42, leaves a little slack.
        var turned = Vector3.Dot(range.View.Forward, Vector3.UnitZ);
        // Two hundred and forty degrees a second cannot have come more than 60 degrees round yet.
        Assert.True(turned > MathF.Cos(65f * MathF.PI / 180f), $"turned too fast: forward {range.View.Forward}");

        range.Test.RunUntil(() => range.Dummy.Hits.Count > 0, 4f);
        Assert.True(Vector3.Dot(range.View.Forward, -Vector3.UnitZ) > 0.95f);
    }

    [Fact]
    public void A_dot_it_cannot_get_a_sight_of_up_close_is_left_for_a_while_instead_of_circled_for_good()
    {
        using var range = BotRange.Create(new Vector3(0f, 0f, 8f), booth: true);
        var dummy = range.Dummy.Transform.Position;
        var me = range.Host.FindWithTag("Player")!.Transform;

        range.Test.RunFor(14f);
        // A player who has walked round a closed booth for a while goes to try elsewhere.
        var farthest = 0f;
        // Samples ten more seconds after the first 14 and keeps the greatest ground distance. The
        // player set out 8 m from the dummy, so passing that means it has truly gone elsewhere.
        for (var i = 0; i < 40; i++)
        {
            range.Test.RunFor(0.25f);
            farthest = MathF.Max(farthest, Vector3.Distance(me.Position with { Y = 0f }, dummy));
        }
        Assert.True(farthest > 8f, $"still round the booth after 24 s: never more than {farthest:0.0} m from it");
        Assert.Equal(0, range.Bot.Tally.ShotsFired);
    }
}
