using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Tests.Npc;

/// <summary>When an NPC may open fire and how often it hits: it gives the player time, and a moving player is harder to hit.</summary>
public class NpcFireTests
{
    /// <summary>
    /// The setup callback runs after StandWatch is set, so a test can override it. Scenes built
    /// with the same seed differ only in what the test changes.
    /// </summary>
    private static (TestHost Test, NpcLogic Npc, PlayerStandIn Player) Facing(float distance, Action<NpcLogic>? setup = null, bool strafe = false, int seed = 1)
    {
        NpcLogic npc = null!;
        PlayerStandIn player = null!;
        var test = KitTestHost.ForScene(scene =>
        {
            NpcFixture.AddGround(scene);
            npc = NpcFixture.AddNpc(scene, "Npc", Vector3.Zero).GetComponent<NpcLogic>()!;
            npc.StandWatch = true;
            setup?.Invoke(npc);
            player = NpcFixture.AddPlayer(scene, new Vector3(0f, 0f, distance));
            if (strafe) player.GameObject.AddComponent<Strafer>();
        }, seed: seed);
        return (test, npc, player);
    }

    [Fact]
    public void No_shot_in_the_opening_seconds_of_play_even_with_the_player_in_plain_view()
    {
        var (test, npc, _) = Facing(8f, n => n.OpeningGrace = 3f);
        using var _t = test;

        // At 2.9 s the 3 s grace still holds, yet the state is already Attack: grace delays
        // firing, not noticing. By 4.4 s a shot must have come.
        test.RunFor(2.9f);
        Assert.Equal(0, npc.ShotsFired);
        Assert.Equal(NpcState.Attack, npc.State);

        test.RunFor(1.5f);
        Assert.True(npc.ShotsFired > 0);
    }

    [Fact]
    public void The_first_shot_comes_a_human_reaction_time_after_the_player_is_first_seen()
    {
        var (test, npc, _) = Facing(8f);
        using var _t = test;
        // A negative value means not seen yet, so the condition below stores only the first
        // sighting.
        var seenAt = -1f;

        test.RunUntil(() =>
        {
            if (seenAt < 0f && npc.SeesPlayer) seenAt = test.Host.Time.TimeSinceStart;
            return npc.ShotsFired > 0;
        }, 5f);

        Assert.True(seenAt >= 0f);
        // A person needs about a quarter of a second to answer what they see.
        Assert.True(test.Host.Time.TimeSinceStart - seenAt >= 0.25f, $"fired {test.Host.Time.TimeSinceStart - seenAt:F2} s after seeing");
    }

    [Fact]
    public void A_player_on_the_move_is_hit_less_often_than_one_standing_still()
    {
        var (still, stillNpc, _) = Facing(10f);
        var (moving, movingNpc, _) = Facing(10f, strafe: true);
        using var _s = still;
        using var _m = moving;

        still.RunFor(40f, 1f / 30f);
        moving.RunFor(40f, 1f / 30f);

        // More than 30 shots each keeps the rates from resting on a few lucky hits and rules out
        // dividing by zero.
        Assert.True(stillNpc.ShotsFired > 30 && movingNpc.ShotsFired > 30, $"{stillNpc.ShotsFired} and {movingNpc.ShotsFired} shots");
        var stillRate = (float)stillNpc.ShotsHit / stillNpc.ShotsFired;
        var movingRate = (float)movingNpc.ShotsHit / movingNpc.ShotsFired;
        // With a still rate of 0.5, the moving rate must stay under 0.375.
        Assert.True(movingRate < stillRate * 0.75f, $"moving {movingRate:P0}, still {stillRate:P0}");
    }
}
