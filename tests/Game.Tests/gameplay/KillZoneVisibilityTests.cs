/*
 * Plays missions through GameplayFixture and checks two messages tied to losing: the edge banner
 * near a drop, and the tip shown on the failure panel. The tests set the player's position
 * directly, offset from a zone's origin, then run the host for a stretch of game time and read
 * what the HUD shows. The tip theory brings about one mishap, waits for the failure panel and
 * compares the tip with the words expected for that mode and level. Each test builds and disposes
 * its own fixture.
 */
using System.Numerics;
using Strongbox.Game.Gameplay.Hud;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Damage;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>Kill zones are seen coming: a warning a step from the edge, and a failure tip that names what happened.</summary>
[Trait("Speed", "Slow")]
public sealed class KillZoneVisibilityTests : GameTest
{
    // Station platform 2 runs along z = 2 with its edges over the tracks at z = -2.5 and 6.5;
    // gold-train roofs are 3 m wide along z = 0.
    [Theory]
    [InlineData(4, 0, 0f, 2f, false)]
    [InlineData(4, 0, 0f, 6f, true)]
    [InlineData(4, 0, 0f, -2f, true)]
    [InlineData(1, 0, 40f, 0f, false)]
    [InlineData(1, 0, 40f, 1.2f, true)]
    public void A_warning_shows_a_step_from_a_deadly_edge_and_not_in_the_middle(int mode, int level, float x, float z, bool warned)
    {
        using var f = new GameplayFixture().Play(mode, level);
        MissionDriver.TakeControl(f);
        // The height follows the place: 1 on the station platform, 4.2 on the train roof. The
        // warned spots lie just inside an edge: z = 6 is half a metre short of the platform's 6.5,
        // and z = 1.2 is 0.3 m short of the roof's 1.5, while z = 2 is 4.5 m from both platform
        // edges.
        var floor = mode == 4 ? 1f : 4.2f;
        var origin = Zones.Position(mode == 4 ? Zone.TrainStation : Zone.GoldTrain);
        f.Player.Transform.Position = origin + new Vector3(x, floor, z);
        f.Host.RunFor(0.1f);
        Assert.Equal(warned, f.Shown(KillZoneWarningBanner.BannerName));
        if (warned) Assert.Equal("CAREFUL: ONE MORE STEP OFF THE EDGE ENDS THE MISSION", f.Label("Edge Warning Text"));
    }

    [Fact]
    public void The_warning_goes_once_the_player_steps_back()
    {
        using var f = new GameplayFixture().Play(4, 0);
        var origin = Zones.Position(Zone.TrainStation);
        // Half a metre from the edge, one of the warned spots above; the second position is the
        // platform's middle, and the banner has 1.5 seconds to go.
        f.Player.Transform.Position = origin + new Vector3(0f, 1f, 6f);
        f.Host.RunFor(0.1f);
        f.Player.Transform.Position = origin + new Vector3(0f, 1f, 2f);
        f.Host.RunFor(1.5f);
        Assert.False(f.Shown(KillZoneWarningBanner.BannerName));
    }

    public enum Mishap { StepOntoTracks, ShotDown, ClockRunsOut, HostageShot }

    /// <summary>
    /// The rows cross cause with place: ShotDown gives one tip in mode 4 and another in mode 1, so
    /// a tip chosen by cause alone would fail.
    /// </summary>
    [Theory]
    [InlineData(4, 0, Mishap.StepOntoTracks, "Keep back from the yellow platform edge: stepping onto the tracks ends the mission.")]
    [InlineData(4, 0, Mishap.ShotDown, "Crates and benches on the platforms are your cover: lean out, shoot, duck back.")]
    [InlineData(4, 0, Mishap.ClockRunsOut, "Don't wait for the next train: clear one platform at a time.")]
    [InlineData(1, 0, Mishap.ClockRunsOut, "The train won't wait: clear one car, then move straight on to the next.")]
    [InlineData(1, 0, Mishap.ShotDown, "Crouch on the roof walk and let the robbers come to you; reload before you cross a gap.")]
    [InlineData(3, 2, Mishap.HostageShot, "Clear the huts on the way out before the hostage walks past them.")]
    public void The_failure_tip_matches_what_happened_and_where(int mode, int level, Mishap mishap, string tip)
    {
        using var f = new GameplayFixture().Play(mode, level);
        var enemy = f.LivingEnemies()[0];
        // One hit of 40 that names the first living enemy as its source, used for both the player
        // and the hostage.
        var shot = new DamageInfo(40f, Vector3.UnitZ, enemy.Transform.Position, enemy.GameObject, false, false);
        switch (mishap)
        {
            case Mishap.StepOntoTracks:
                // Off platform 2's edge, down onto the near track.
                f.Player.Transform.Position = Zones.Position(Zone.TrainStation) + new Vector3(0f, 0.2f, 9f);
                break;
            case Mishap.ShotDown:
                // Stops once fewer than 1 hit point is left; the cap of 40 hits ends the loop even
                // if the damage never takes hold.
                for (var i = 0; i < 40 && f.Player.HitPoints >= 1f; i++) f.Player.ApplyDamage(shot);
                break;
            case Mishap.ClockRunsOut:
                // Without this the enemies could kill the player before the clock runs out, and
                // the tip would be the one for being shot.
                f.Player.Invulnerable = true;
                f.Host.RunUntil(() => f.Shown("Failed Panel"), 400f, 0.1f);
                break;
            case Mishap.HostageShot:
                // Single fails the test unless exactly one hostage is active in the level.
                var hostage = f.Engine.FindAll<Hostage>().Single(h => h.GameObject.ActiveInHierarchy);
                for (var i = 0; i < 10; i++) hostage.ApplyDamage(shot);
                break;
        }
        f.Host.RunUntil(() => f.Shown("Failed Panel"), 10f);
        // One more frame after the panel appears, so a tip filled in just behind it is still
        // found.
        f.Host.Step();
        Assert.True(f.Shown(Strongbox.Game.Setpieces.OutcomePanelExtras.FailTipName));
        Assert.Equal(tip, f.Label(Strongbox.Game.Setpieces.OutcomePanelExtras.FailTipName));
    }
}
