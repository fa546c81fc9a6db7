using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Tests.Npc;

/// <summary>
/// An NPC's documented figures checked where they bite: 30 m sight, a 120 degree view, 2.5 m
/// awareness behind, 25 m hearing, 0.8 to 0.2 hit chance over the 20 m range, 0.6 s to react,
/// and the opening grace counted from the scene's load.
/// </summary>
public class NpcRulesTests
{
    private static readonly Vector3 OutOfTheWay = new(0f, 0f, -120f);

    /// <summary>An NPC at the origin facing +Z on open ground, with its kit defaults.</summary>
    private static (TestHost Test, NpcLogic Npc) Scene(Vector3 playerAt, Action<NpcLogic>? setup = null, bool playerHidden = false)
    {
        var test = KitTestHost.ForScene(scene =>
        {
            NpcFixture.AddGround(scene);
            var npc = NpcFixture.AddNpc(scene, "Npc", Vector3.Zero).GetComponent<NpcLogic>()!;
            npc.StandWatch = true;
            setup?.Invoke(npc);
            NpcFixture.AddPlayer(scene, playerAt).GameObject.SetActive(!playerHidden);
        });
        test.Step();
        return (test, Npc(test));
    }

    private static NpcLogic Npc(TestHost test) => test.Get("Npc").GetComponent<NpcLogic>()!;

    [Theory]
    [InlineData(0f, 29.9f, true)]
    [InlineData(0f, 30.1f, false)]     // past sight range
    [InlineData(59f, 10f, true)]       // half of the 120 degree view is 60 either side
    [InlineData(-59f, 10f, true)]
    [InlineData(61f, 10f, false)]
    [InlineData(-61f, 10f, false)]
    [InlineData(180f, 2.4f, true)]     // right behind but close enough to hear the steps
    [InlineData(180f, 2.6f, false)]
    [InlineData(90f, 2.4f, true)]
    public void Sight_reaches_30_m_in_a_120_degree_view_and_2_5_m_all_round(float degreesOffAhead, float distance, bool seen)
    {
        var (test, npc) = Scene(OutOfTheWay);
        using var _t = test;
        var radians = degreesOffAhead * MathF.PI / 180f;

        var point = npc.EyePosition + new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * distance;

        Assert.Equal(seen, npc.CanSee(point));
    }

    [Theory]
    [InlineData(24.9f, NpcState.Hunt)]
    [InlineData(25.1f, NpcState.StandWatch)]
    public void A_shot_is_heard_within_25_m_and_not_beyond(float distance, NpcState expected)
    {
        var (test, npc) = Scene(OutOfTheWay);
        using var _t = test;
        var shooter = test.Get("Player");

        KitHooks.For(test.Host).RaiseShotFired(test.Host, new Vector3(0f, 0f, -distance), shooter);

        Assert.Equal(expected, npc.State);
    }

    [Theory]
    [InlineData(0f, 0.8f)]      // point-blank
    [InlineData(20f, 0.2f)]     // at the edge of attack range
    [InlineData(20.5f, 0.2f)]   // and no worse past it
    [InlineData(200f, 0.2f)]
    public void Hit_chance_runs_from_0_8_point_blank_to_0_2_at_attack_range(float distance, float chance)
    {
        var (test, npc) = Scene(OutOfTheWay);
        using var _t = test;

        Assert.Equal(chance, npc.HitChanceAt(distance), 4);
        Assert.Equal(chance, npc.HitChanceAgainst(distance, 0f), 4);
        Assert.True(npc.HitChanceAt(5f) > npc.HitChanceAt(15f));
    }

    [Theory]
    [InlineData(3f, 0.6f, 0.95f)]    // near: most shots land
    [InlineData(17f, 0.1f, 0.45f)]   // near the range's edge: most miss
    public void Shots_land_as_often_as_the_distance_allows(float distance, float fewest, float most)
    {
        var (test, npc) = Scene(new Vector3(0f, 0f, distance));
        using var _t = test;

        test.RunFor(60f, 1f / 30f);

        Assert.True(npc.ShotsFired > 50, $"only {npc.ShotsFired} shots");
        var rate = (float)npc.ShotsHit / npc.ShotsFired;
        Assert.InRange(rate, fewest, most);
    }

    [Fact]
    public void The_first_shot_comes_0_6_s_after_the_player_is_seen_and_again_after_the_player_is_lost_and_found()
    {
        var (test, npc) = Scene(new Vector3(0f, 0f, 8f), playerHidden: true);
        using var _t = test;
        var player = test.Get("Player");
        test.RunFor(1f);

        player.SetActive(true);
        var delay = SecondsFromSightToShot(test, npc);
        Assert.InRange(delay, 0.6f - 1e-3f, 0.6f + 2.5f / 60f);

        // Out of sight long enough to be lost, then back where the NPC is looking.
        player.SetActive(false);
        test.RunUntil(() => npc.State != NpcState.Attack, 3f);
        player.SetActive(true);
        Assert.InRange(SecondsFromSightToShot(test, npc), 0.6f - 1e-3f, 2f);
    }

    [Fact]
    public void The_opening_grace_counts_from_the_scene_load_not_from_the_start_of_the_game()
    {
        var (test, _) = Scene(new Vector3(0f, 0f, 8f), n => n.OpeningGrace = 3f);
        using var _t = test;
        test.RunFor(5f);

        test.LoadScene("Fixture");
        var npc = Npc(test);
        var loaded = test.Host.Time.TimeSinceStart;
        test.RunUntil(() => npc.ShotsFired > 0, 5f);

        // The player was in view all along, so only the grace held the first shot back.
        Assert.InRange(test.Host.Time.TimeSinceStart - loaded, 3f, 3f + 2.5f / 60f);
    }

    [Fact]
    public void A_guard_drawn_off_by_a_shot_searches_there_then_walks_back_to_its_post()
    {
        var (test, npc) = Scene(OutOfTheWay);
        using var _t = test;
        var home = npc.Home;
        var farthest = 0f;

        KitHooks.For(test.Host).RaiseShotFired(test.Host, new Vector3(8f, 0f, 6f), test.Get("Player"));
        test.RunUntil(() =>
        {
            farthest = MathF.Max(farthest, Vector3.Distance(npc.Transform.Position, home));
            return npc.State == NpcState.StandWatch && Vector3.Distance(npc.Transform.Position, home) < 1.1f;
        }, 30f);

        Assert.True(farthest > 8f, $"went only {farthest:0.0} m from its post");
    }

    private static float SecondsFromSightToShot(TestHost test, NpcLogic npc)
    {
        var shots = npc.ShotsFired;
        var seenAt = -1f;
        test.RunUntil(() =>
        {
            if (seenAt < 0f && npc.SeesPlayer) seenAt = test.Host.Time.TimeSinceStart;
            return npc.ShotsFired > shots;
        }, 5f);
        return test.Host.Time.TimeSinceStart - seenAt;
    }
}
