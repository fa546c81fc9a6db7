/*
 * Plays the set-piece showcases from start to finish through a ShowcaseFixture, which loads one
 * scene and runs its first frame. A test sets an event going, such as a rocket shot or a step into
 * a kill zone, runs frames until a log line or state appears, and then checks objects, dialogs and
 * progress. Objects and services are looked up in the active scene, so the fixture has to exist
 * first. Faults turns exceptions that were only logged into test failures.
 */
using Strongbox.Engine.Core;
using System.Numerics;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Mission;
using Strongbox.Game.Outcome;
using Strongbox.Game.Setpieces;
using Strongbox.Game.Showcases;

namespace Strongbox.Game.Tests.Showcases;

public sealed class SetPieceContentTests : GameTest
{
    [Fact]
    public void The_drop_opens_the_chute_below_the_helicopter_and_lands_the_player_at_the_marker()
    {
        using var f = new ShowcaseFixture(SetPieceShowcaseScene.DropName);
        var landing = LevelTable.Row(1, 9)!.Start;
        // The doorway position is a copied value, so later height checks use where the jump began
        // even if the helicopter moves or is hidden.
        var door = f.Host.Get("Helicopter").Transform.Find("Jump Point")!.Position;
        Assert.True(Vector3.Distance(f.Rig.Transform.Position, door) < 0.5f, "the mission opens in the doorway");

        f.RunUntil(() => f.Host.Logged("Parachute Opens"), 5f);
        Assert.False(f.Rig.ActiveSelf);
        // The rig is inactive during the fall, so the carrier's height is what measures it.
        var carrier = f.Host.Get(HelicopterDrop.FigureName + " Carrier");
        var opened = carrier.Transform.Position.Y;
        // The chute may open up to 2 units short of the full OpenDrop distance below the door.
        Assert.True(opened < door.Y - HelicopterDrop.OpenDrop + 2f);

        // The canopy brakes the fall: from the chute opening it takes seconds, not a free fall's one.
        f.RunFor(1f);
        // The lower bound rules out a canopy that hangs still, the upper one a fall that keeps its
        // speed.
        Assert.InRange(opened - carrier.Transform.Position.Y, 2f, 9f);
        f.RunUntil(() => f.Host.Logged("Helicopter and Parachute closed"), 20f);

        Assert.True(f.Rig.ActiveSelf);
        Assert.True(Vector3.Distance(f.Rig.Transform.Position, landing) < 0.01f);
        Assert.False(f.Host.Get("Helicopter").ActiveSelf);
        Assert.False(f.Host.Get(HelicopterDrop.FigureName).ActiveSelf);
        // A further second gives gravity time to pull the player away from the marker if there
        // were no ground below it.
        f.RunFor(1f);
        Assert.True(Vector3.Distance(f.Rig.Transform.Position, landing) < 0.3f, "the player stands on the roof");
        Assert.Empty(f.Faults());
    }

    [Fact]
    public void A_rocket_into_the_strongbox_completes_the_secure_objective_and_one_into_a_car_leaves_a_wreck_that_goes()
    {
        using var f = new ShowcaseFixture(SetPieceShowcaseScene.RocketName);
        var handler = f.Engine.Scenes.Active!.Services.Get<WR_ObjectiveHandler>();
        var crate = f.Host.Get(MissionObjectProps.GoldCrateName);
        var at = crate.Transform.Position + new Vector3(0f, 0.6f, 0f);
        // The shot comes straight down from 4 units above at 40 units per second, so it lands
        // after about a tenth of a second.
        f.Fire(at, at + new Vector3(0f, 4f, 0f));
        f.RunUntil(() => f.Host.Logged("Mission OBj Destroyed "), 2f);

        Assert.Equal(1, handler.Progress);
        Assert.False(crate.ActiveSelf);
        Assert.False(f.Host.Get(RocketContent.FlagName).ActiveSelf);
        // The success dialog is scheduled with a delay, so the test looks for the pending call and
        // not for an open panel.
        Assert.True(f.Dialogs.IsInvoking(nameof(WR_GameDialogs.Dia_Success)));

        var car = f.Host.Get(TrafficCarProp.Name);
        var carAt = car.Transform.Position + new Vector3(0f, 0.8f, 0f);
        f.Fire(carAt, carAt + new Vector3(0f, 1f, 5f));
        f.RunUntil(() => !car.ActiveSelf, 2f);
        Assert.NotNull(f.Host.Find("Wreck Chassis"));
        // The chassis exists right after the hit and must be gone 3.1 seconds later, just past the
        // wreck's 3 second lifetime.
        f.RunFor(3.1f);
        Assert.Null(f.Host.Find("Wreck Chassis"));
        Assert.Empty(f.Faults());
    }

    [Fact]
    public void The_rocket_showcase_makes_its_rockets_asleep_at_the_start_and_each_shot_wakes_one()
    {
        using var f = new ShowcaseFixture(SetPieceShowcaseScene.RocketName);
        var shots = f.Rig.GetComponent<ShowcaseShots>()!;
        // The roots are searched again on each call, so later counts see rockets that were added
        // or destroyed meanwhile.
        List<GameObject> Rockets() => f.Engine.Scenes.Active!.Roots.Where(r => r.IsAlive && r.Name == RocketProp.Name).ToList();
        Assert.Equal(shots.Targets.Length, Rockets().Count);
        Assert.All(Rockets(), r => Assert.False(r.ActiveSelf));

        f.RunFor(shots.FirstAfter + 0.1f);

        var flying = Assert.Single(Rockets(), r => r.ActiveSelf);
        // An unchanged total shows that the shot woke a waiting rocket and did not create another.
        Assert.Equal(shots.Targets.Length, Rockets().Count);
        Assert.True(Vector3.Distance(flying.Transform.Position, shots.From!.Position) > 0.8f, "it leaves from the eye, not from where it slept");
        Assert.Empty(f.Faults());
    }

    [Theory]
    [InlineData(5, 20)]
    [InlineData(3, 0)]
    public void A_rocket_showcase_opened_after_another_level_reports_to_its_own_objectives(int mode, int levelIndex)
    {
        // The callback plays another level first, so its mode and level index are still set when
        // the showcase loads.
        using var f = new ShowcaseFixture(SetPieceShowcaseScene.RocketName, host =>
        {
            host.Store.SetInt(Strongbox.Game.State.StoreKeys.Mode, mode);
            host.Host.Services.Get<Strongbox.Game.State.GlobalScripts>().CurrLevelIndex = levelIndex;
            host.LoadScene("WR_GamePlay");
            host.Step();
        });
        // The handler is taken from the scene now active, so progress reported to the earlier
        // level's handler would leave this one at 0.
        var handler = f.Engine.Scenes.Active!.Services.Get<WR_ObjectiveHandler>();
        var crate = f.Host.Get(MissionObjectProps.GoldCrateName);
        var at = crate.Transform.Position + new Vector3(0f, 0.6f, 0f);

        f.Fire(at, at + new Vector3(0f, 4f, 0f));
        f.RunUntil(() => f.Host.Logged("Mission OBj Destroyed "), 2f);

        Assert.Equal(1, handler.Progress);
        Assert.True(f.Dialogs.IsInvoking(nameof(WR_GameDialogs.Dia_Success)));
        Assert.Empty(f.Faults());
    }

    [Fact]
    public void The_closing_radio_wins_the_mission_once_even_when_typed_again()
    {
        using var f = new ShowcaseFixture(SetPieceShowcaseScene.RadioName);
        f.RunUntil(() => f.Dialogs.OutcomeDecided, 15f);
        Assert.Equal(ClosingRadio.Message, f.Host.Get(ClosingRadio.TextName).GetComponent<Engine.UI.Text>()!.Value);
        Assert.True(f.Host.Get("Success Panel").ActiveSelf);

        var radio = f.Host.Get(ClosingRadio.PanelName);
        // Hiding and showing the panel starts the message again after the mission has already been
        // decided.
        radio.SetActive(false);
        radio.SetActive(true);
        Engine.Core.EngineHost host = f.Engine;
        // Scaled time has to run for the second typing, whatever time scale the outcome left
        // behind.
        host.Time.TimeScale = 1f;
        // This allows 0.2 seconds per character plus 4 to spare; a message of 50 characters would
        // get 14 seconds.
        f.RunFor(ClosingRadio.Message.Length * 0.2f + 4f);
        // The count covers the whole run, so a second win would raise it to 2.
        Assert.Equal(1, f.Host.LogLines.Count(l => l.StartsWith("remaing time ", StringComparison.Ordinal)));
        Assert.Empty(f.Faults());
    }

    [Theory]
    [InlineData("Track Kill Zone")]
    [InlineData("Fall Zone Left")]
    public void Reaching_a_kill_zone_of_the_train_fails_the_mission(string zone)
    {
        using var f = new ShowcaseFixture(SetPieceShowcaseScene.RadioName);
        // The rig is put at the zone's own position, and 0.1 seconds then gives five frames for
        // the contact to register.
        f.Rig.Transform.Position = f.Host.Get(zone).Transform.Position;
        f.RunFor(0.1f);
        Assert.True(f.Host.Logged("player triggered"));
        // The contact is logged first and the outcome follows later, hence the separate wait.
        f.RunUntil(() => f.Dialogs.OutcomeDecided, 3f);
        Assert.True(f.Host.Get("Failed Panel").ActiveSelf);
        Assert.True(f.Host.Get(OutcomePanelExtras.FailAdName).ActiveSelf);
    }
}
