/*
 * Plays a rescue level in a full gameplay fixture and follows three outcomes: the hostage led out,
 * lost in a kill zone, or shot. A theory then loads the levels whose table row has a rescue
 * objective and asks the navigation map whether the hostage can reach its exit. The played tests
 * advance the host's clock and read the hostage's state, the objectives' progress and the panels
 * shown. Rescue is the second objective, so the walking test first calls ClearEnemies to bring
 * progress to 1.
 */
using System.Numerics;
using Strongbox.Game.Mission;
using Strongbox.Game.Outcome;
using Strongbox.Game.Tests.Gameplay;

namespace Strongbox.Game.Tests.Mission;

/// <summary>Rescue levels: free the hostage by walking up to it, lead it to the extraction point.</summary>
[Trait("Speed", "Slow")]
public sealed class HostageRescueTests : GameTest
{
    private const int TribalMode = 3, TribalRescueLevel = 2;

    [Fact]
    public void The_rescue_is_met_only_when_the_freed_hostage_reaches_the_extraction_point()
    {
        using var f = new GameplayFixture().Play(TribalMode, TribalRescueLevel);
        ClearEnemies(f);
        // Single throws unless exactly one active hostage exists, so a scene with none or two
        // stops the test here.
        var hostage = f.Engine.FindAll<Hostage>().Single(h => h.GameObject.ActiveInHierarchy);
        var extraction = f.Engine.FindAll<ExtractionPoint>().Single(e => e.GameObject.ActiveInHierarchy);

        // The player alone at the extraction point rescues nobody.
        f.Player.Transform.Position = extraction.Transform.Position;
        f.Host.RunFor(3f);
        Assert.Equal(1, f.Objectives.Progress);
        Assert.Equal(HostageState.Bound, hostage.State);

        // Standing 1.5 units to the side is near enough to free the hostage within one step.
        f.Player.Transform.Position = hostage.Transform.Position + new Vector3(1.5f, 0f, 0f);
        f.Host.Step();
        Assert.Equal(HostageState.Following, hostage.State);

        MissionDriver.Walk(f, extraction.Transform.Position);
        // Progress goes from 1 to 2 when the rescue is met. The 20 s are an upper limit for the
        // hostage to catch up, not a fixed wait.
        f.Host.RunUntil(() => f.Objectives.Progress == 2, 20f);
        Assert.Equal(HostageState.Rescued, hostage.State);
        f.Host.RunUntil(() => f.Shown("Success Panel"), 10f);
    }

    [Fact]
    public void A_freed_hostage_that_meets_a_kill_zone_fails_the_mission_five_seconds_later()
    {
        using var f = new GameplayFixture().Play(TribalMode, TribalRescueLevel);
        var hostage = f.Engine.FindAll<Hostage>().Single(h => h.GameObject.ActiveInHierarchy);
        // Freed by a direct call, so this test needs neither cleared enemies nor a player standing
        // close.
        hostage.Free();
        var zone = f.Engine.FindAll<Strongbox.Engine.Physics.BoxCollider>()
            .First(c => c.GameObject.ActiveInHierarchy && c.IsTrigger && c.CompareTag("fail"));

        hostage.Transform.Position = zone.Transform.Position;
        // The checks at 4.8 s and 5.2 s bracket the five-second delay, with 0.2 s of slack on
        // either side.
        f.Host.RunFor(4.8f);
        Assert.False(f.Shown("Failed Panel"));
        f.Host.RunFor(0.4f);
        Assert.True(f.Shown("Failed Panel"));
        Assert.Equal(FailCause.HostageFell, f.Dialogs.FailureCause);
    }

    [Fact]
    public void Gunfire_that_kills_the_hostage_fails_the_mission_with_its_own_cause()
    {
        using var f = new GameplayFixture();
        _ = f.Host.Input;
        f.Play(TribalMode, TribalRescueLevel);
        var hostage = f.Engine.FindAll<Hostage>().Single(h => h.GameObject.ActiveInHierarchy);
        var enemy = f.LivingEnemies()[0];
        // Ten shots of 15 add up to 150 points at most. The loop stops once the hostage is dead,
        // and one that outlives the cap fails the next assertion instead of looping for ever.
        for (var i = 0; i < 10 && hostage.State != HostageState.Dead; i++)
            hostage.ApplyDamage(new Strongbox.ShooterKit.Damage.DamageInfo(15f, Vector3.UnitZ, enemy.Transform.Position, enemy.GameObject, false, false));

        Assert.Equal(HostageState.Dead, hostage.State);
        // The delay cannot be held: the pause button goes at once, and the pause key does nothing either.
        Assert.False(f.Shown("Pause Button"));
        f.Host.PressKey(Strongbox.Engine.Input.Key.Escape);
        Assert.False(f.Shown("Paused Panel"));
        Assert.Equal(1f, f.TimeScale);
        // No panel after 1.8 s and one within the next second puts this delay between about 1.8 s
        // and 2.8 s, shorter than the five seconds after a fall.
        f.Host.RunFor(1.8f);
        Assert.False(f.Shown("Failed Panel"));
        f.Host.RunUntil(() => f.Shown("Failed Panel"), 1f);
        Assert.Equal(FailCause.HostageKilled, f.Dialogs.FailureCause);
    }

    /// <summary>
    /// The cases come from the level table, so a rescue level added there is tested with no change
    /// here. A row with several rescue objectives still gives one case.
    /// </summary>
    public static TheoryData<int, int> RescueLevels()
    {
        var data = new TheoryData<int, int>();
        foreach (var row in Strongbox.Game.Content.Levels.LevelTable.All.Where(r => r.Objectives.Any(o => o.Kind == ObjectiveTypes.Rescue)))
            data.Add(row.Mode, row.Index);
        return data;
    }

    [Theory]
    [MemberData(nameof(RescueLevels))]
    public void Every_hostage_can_walk_out_to_its_extraction_point_on_the_level_map(int mode, int level)
    {
        using var f = new GameplayFixture().Load(mode, level);
        // Inactive points are searched too; the one wanted is the point whose own hostage is
        // active, which ties it to the level just loaded.
        var extraction = f.Engine.FindAll<ExtractionPoint>(includeInactive: true).Single(e => e.hostage!.GameObject.ActiveInHierarchy);
        // The level loader built one map for the enemies and one for the hostage, each to its own limits.
        var nav = f.Engine.Navigation;
        var enemies = nav.MapFor(Strongbox.Engine.Navigation.WalkerProfile.Standard);
        var map = nav.MapFor(Hostage.Walker);
        Assert.NotNull(enemies);
        Assert.NotNull(map);
        Assert.NotSame(enemies, map);
        Assert.Equal(0.35f, enemies.StepHeight);
        Assert.Equal(1.3f, map.StepHeight);
        // NPCs, inactive ones included, must have the walker that the enemies' map was built for,
        // or that map would not describe where they can go.
        Assert.All(f.Engine.FindAll<Strongbox.ShooterKit.Npc.NpcLogic>(includeInactive: true), npc => Assert.Equal(enemies.Walker, npc.Walker));
        Assert.True(map.IsReachable(extraction.hostage!.Transform.Position, extraction.Transform.Position),
            $"no walk from the hostage at {extraction.hostage.Transform.Position} to the extraction point at {extraction.Transform.Position}");
    }

    /// <summary>
    /// Kills the living enemies, then waits up to 10 s until progress is 1 and the objective fade
    /// has gone, so the caller starts on the rescue objective with a clear screen.
    /// </summary>
    private static void ClearEnemies(GameplayFixture f)
    {
        foreach (var npc in f.LivingEnemies()) f.HeadShot(npc);
        f.Host.RunUntil(() => f.Objectives.Progress == 1 && !f.Shown("Objective Fade"), 10f);
    }
}
