/*
 * Follows the objective guide through kill, rescue and secure objectives, checking its line of
 * text and where its marker points. Later tests cover the help given when few enemies are left:
 * once none has been seen for twenty seconds, the nearest is marked. Those tests hold the enemies
 * still, steer the view at the sky or at an enemy, and run game time to either side of that limit.
 */
using System.Numerics;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.Game.Tests.Gameplay.Guide;

/// <summary>The objective line and the marker through a mission's objectives, as the HUD shows them.</summary>
public sealed class ObjectiveGuideTests : GameTest
{
    [Fact]
    public void The_line_counts_the_kills_of_a_kill_objective()
    {
        using var f = new GameplayFixture().Play(5, 0);
        Assert.Equal("Kill the smugglers 0/4", f.Guide().Line);
        // Switches off the enemies' logic, so the count changes only by the two head shots below.
        var enemies = f.HoldEnemies();
        f.HeadShot(enemies[0]);
        f.HeadShot(enemies[1]);
        f.Host.Step();
        Assert.Equal("Kill the smugglers 2/4", f.Guide().Line);
        Assert.Equal("Kill the smugglers 2/4", f.Label("Objective Line"));
        // A place to fight for, not one to walk to: no marker while enemies are about.
        Assert.False(f.Guide().MarkerShown);
    }

    [Fact]
    public void A_rescue_marks_the_tied_hostage_from_its_start_then_the_flare_once_freed()
    {
        using var f = new GameplayFixture().Play(1, 6);
        MissionDriver.TakeControl(f);
        foreach (var npc in f.LivingEnemies()) f.HeadShot(npc);
        // Killing everyone meets the first objective. The second one's objects show only after the
        // fade, so the test waits for both, then steps once for the guide to catch up.
        f.Host.RunUntil(() => f.Objectives.Progress == 1 && !f.Shown("Objective Fade"), 10f);
        f.Host.Step();
        var guide = f.Guide();
        // Index 6 is the level played and All[1] its second objective, the rescue; the hostage is
        // reached through its extraction point.
        var extraction = f.Objectives.AllObjectives[6].All[1].AsociatedObjects[0].AObject!.GetComponent<ExtractionPoint>()!;
        var hostage = extraction.hostage!;

        Assert.Equal("Free the hostage", guide.Line);
        Assert.True(guide.MarkerShown);
        Assert.Equal(hostage.Transform.Position, guide.MarkerTarget);

        // A metre away is near enough for the hostage to start following, which changes the line
        // and moves the marker from the hostage to the flare.
        f.Player.Transform.Position = hostage.Transform.Position + new Vector3(1f, 0f, 0f);
        f.Host.RunUntil(() => hostage.Following, 2f);
        f.Host.Step();
        Assert.Equal("Bring the hostage to the flare", guide.Line);
        Assert.Equal(extraction.Transform.Position, guide.MarkerTarget);
    }

    [Fact]
    public void A_secure_objective_names_the_gold_and_marks_it()
    {
        using var f = new GameplayFixture().Play(1, 0);
        MissionDriver.TakeControl(f);
        foreach (var npc in f.LivingEnemies()) f.HeadShot(npc);
        f.Host.RunUntil(() => f.Objectives.Progress == 1 && !f.Shown("Objective Fade"), 10f);
        f.Host.Step();
        // The second objective of level 0; its first associated object is the one the marker must
        // sit on.
        var point = f.Objectives.AllObjectives[0].All[1].AsociatedObjects[0].AObject!;

        Assert.Equal("Reach the gold", f.Guide().Line);
        Assert.True(f.Guide().MarkerShown);
        Assert.Equal(point.Transform.Position, f.Guide().MarkerTarget);
    }

    /// <summary>
    /// The level starts with four enemies, so killing one leaves three, the most that still allows
    /// help. The 19 and 21 second rows bracket the twenty second limit.
    /// </summary>
    [Theory]
    [InlineData(0, 25f, false)] // four left: still a fight, nothing given away
    [InlineData(1, 19f, false)] // three left, not yet long enough
    [InlineData(1, 21f, true)]
    [InlineData(3, 21f, true)]
    public void With_three_or_fewer_left_and_none_seen_for_twenty_seconds_the_nearest_is_marked_and_on_the_radar(int killed, float unseen, bool marked)
    {
        using var f = new GameplayFixture().Play(5, 0);
        var enemies = f.HoldEnemies();
        // Turned away before the kills and the wait, so no enemy is in view for the whole run.
        f.LookAtSky();
        foreach (var npc in enemies.Take(killed)) f.HeadShot(npc);
        f.Host.RunFor(unseen);

        var guide = f.Guide();
        var living = f.LivingEnemies();
        Assert.Equal(marked, guide.MarkerShown);
        // Rows without a marker have nothing more to check.
        if (!marked) return;
        var here = f.Player.Transform.Position;
        // Nearest in a straight line from the player, who has not moved since the start.
        var nearest = living.OrderBy(n => Vector3.Distance(n.Transform.Position, here)).First();
        Assert.Equal(nearest.Transform.Position, guide.MarkerTarget);
        var radar = f.Player.GetComponent<Minimap>()!;
        // Rebuilds the dots now, so they match the present positions. An offset of 1 is the rim,
        // and the extra 0.001 allows for rounding.
        radar.Refresh();
        Assert.Contains(radar.Blips, b => b.Marker == nearest.Marker);
        Assert.All(radar.Blips, b => Assert.True(b.Offset.Length() <= 1.001f, "a dot off the radar's face"));
    }

    [Fact]
    public void An_enemy_in_plain_view_keeps_the_others_hidden_and_the_clock_runs_from_when_it_left_view()
    {
        using var f = new GameplayFixture().Play(5, 0);
        var enemies = f.HoldEnemies();
        f.HeadShot(enemies[0]);
        // One of the three left stands in the open a few steps ahead.
        var inView = enemies[1];
        var here = f.Player.Transform.Position;
        // Six metres ahead in the open. The 25 seconds that follow are over the limit, so only the
        // sight of this enemy keeps the marker away.
        inView.Transform.Position = here + new Vector3(6f, 0f, 0f);
        f.LookAt(inView.Transform.Position + new Vector3(0f, 1.3f, 0f));
        f.Host.RunFor(25f);
        Assert.False(f.Guide().MarkerShown);

        f.LookAtSky();
        // Fifteen seconds unseen is too short even though 40 have passed in all; six more make 21
        // and bring the marker. A clock that was not reset by seeing the enemy would fail here.
        f.Host.RunFor(15f);
        Assert.False(f.Guide().MarkerShown);
        f.Host.RunFor(6f);
        Assert.True(f.Guide().MarkerShown);
    }
    [Fact]
    public void An_enemy_in_the_picture_but_behind_a_wall_is_not_seen()
    {
        using var f = new GameplayFixture().Play(5, 0);
        var enemies = f.HoldEnemies();
        f.HeadShot(enemies[0]);
        var here = f.Player.Transform.Position;
        var hidden = enemies[1];
        hidden.Transform.Position = here + new Vector3(10f, 0f, 0f);
        // Stands halfway to the enemy ten metres off, 3 m high and 4 m wide, across the line of
        // sight. The enemy is inside the view but covered, so after 21 seconds it must count as
        // unseen and the marker must show.
        var wall = f.Engine.CreateObject("Test Wall");
        wall.Transform.Position = here + new Vector3(5f, 1.5f, 0f);
        wall.AddComponent<Strongbox.Engine.Physics.BoxCollider>().Size = new Vector3(0.5f, 3f, 4f);
        f.LookAt(hidden.Transform.Position + new Vector3(0f, 1.3f, 0f));
        f.Host.RunFor(21f);
        Assert.True(f.Guide().MarkerShown);
    }
}
