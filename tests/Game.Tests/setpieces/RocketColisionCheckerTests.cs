/*
 * Checks what a rocket's checker does to the object it meets, which depends on that object's tag.
 * Street builds the scene with a rocket and its explosion and wreck templates, and its callback
 * adds the targets. The car tests let physics carry the rocket into the target, while the
 * explosive and mission tests call show_damgaecar directly and need no flight. Results are read
 * from active flags, named root objects, played sounds and the log.
 */
using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.Game.Mission;
using Strongbox.Game.Setpieces;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Audio;

namespace Strongbox.Game.Tests.Setpieces;

public class RocketColisionCheckerTests : GameTest
{
    private const float Step = Contacts.Step;

    /// <summary>
    /// Each blast becomes a bare root object with this name, which lets Count tell how many went
    /// off.
    /// </summary>
    private static readonly ObjectTemplate Explosion = new("Explosion", h => h.CreateObject("Explosion"));

    /// <summary>A wreck of a body and two loose panels, plus one panel that is switched off.</summary>
    private static readonly ObjectTemplate Wreck = new("Wreck", h =>
    {
        var root = h.CreateObject("Wreck");
        h.CreateObject("Hood", root.Transform).Transform.LocalPosition = new Vector3(0f, 0.5f, 1f);
        // The handle hangs below the door, not the root, so it shows whether the break-up reaches
        // deeper levels.
        var door = h.CreateObject("Door", root.Transform);
        h.CreateObject("Handle", door.Transform);
        h.CreateObject("Spare", root.Transform).SetActive(false);
        return root;
    });

    private static TestHost Street(Action<Scene, RocketColisionChecker>? more = null, bool withUi = true) => GameTestHost.ForScene(s =>
    {
        // Without an object tagged UI the blasts still happen but no explosion sound is played,
        // which the mission test relies on.
        if (withUi)
        {
            var ui = s.Create<AudioSource>("Interface");
            ui.GameObject.Tag = "UI";
        }
        var rocket = s.Create("Rocket");
        rocket.Transform.Position = new Vector3(0f, 1f, -3f);
        var body = rocket.AddComponent<Rigidbody>();
        // Without gravity the rocket keeps its height of 1, level with the centre of the car.
        body.UseGravity = false;
        rocket.AddComponent<SphereCollider>().Radius = 0.2f;
        var checker = rocket.AddComponent<RocketColisionChecker>();
        checker.bulletCarExplosion = Explosion;
        checker.dummyCar = Wreck;
        checker.expsound = ShooterSounds.Explosion;
        // The callback runs last, so it receives a checker that already has its templates and can
        // add target lists to it.
        more?.Invoke(s, checker);
    });

    private static RocketColisionChecker Checker(TestHost host) => host.Get("Rocket").GetComponent<RocketColisionChecker>()!;

    /// <summary>
    /// Only living root objects count; one still attached to a parent is missed.
    /// </summary>
    private static int Count(TestHost host, string name) => host.Host.Scenes.Active!.Roots.Count(r => r.IsAlive && r.Name == name);

    private static void Car(Scene s, string tag)
    {
        var car = s.Create("Car");
        car.Tag = tag;
        car.Transform.Position = new Vector3(0f, 1f, 0f);
        // The yaw gives the wreck a rotation to take over; an unturned car could not show whether
        // it was copied.
        car.Transform.Rotation = Rotations.FromEuler(0f, 30f, 0f);
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.5f, 4f);
    }

    [Fact]
    public void A_rocket_hitting_a_traffic_car_leaves_one_explosion_and_a_wreck_that_flies_apart_and_is_gone_after_3_s()
    {
        using var host = Street((s, _) => Car(s, "TrafficCar"));
        host.Get("Rocket").GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 20f);
        // The rocket starts 3 units from the car's centre at 20 units per second, so the hit falls
        // well inside the 1 second limit.
        host.RunUntil(() => !host.Get("Car").ActiveSelf, 1f, Step);

        Assert.Equal(1, Count(host, "Explosion"));
        Assert.True(host.Get("Rocket").ActiveSelf);
        // The references are taken while the pieces exist, because they are asked later whether
        // they are still alive.
        var pieces = new[] { "Wreck", "Hood", "Door", "Handle" }.Select(host.Get).ToArray();
        Assert.All(pieces, p => Assert.Null(p.Transform.Parent));
        Assert.All(pieces, p => Assert.NotNull(p.GetComponent<Rigidbody>()));
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, 30f, 0f), host.Get("Wreck").Transform.Rotation) < 0.01f);
        Assert.Null(host.Get("Spare").GetComponent<Rigidbody>());
        // No two pieces may share a velocity, which shows that each was pushed in its own way.
        Assert.Equal(pieces.Length, pieces.Select(p => p.GetComponent<Rigidbody>()!.Velocity).Distinct().Count());

        // The two runs bracket the 3 second lifetime: the pieces are alive at 2.9 seconds and gone
        // at 3.1.
        host.RunFor(2.9f, Step);
        Assert.All(pieces, p => Assert.True(p.IsAlive));
        host.RunFor(0.2f, Step);
        Assert.All(pieces, p => Assert.False(p.IsAlive));
    }

    [Fact]
    public void A_rocket_hitting_anything_else_changes_nothing()
    {
        using var host = Street((s, _) => Car(s, "Untagged"));
        host.Get("Rocket").GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 20f);
        host.RunFor(0.5f, Step);
        Assert.True(host.Get("Car").ActiveSelf);
        Assert.Equal(0, Count(host, "Explosion") + Count(host, "Wreck"));
    }

    [Fact]
    public void An_explosive_listed_twice_sets_off_both_of_its_partners()
    {
        using var host = Street((s, checker) =>
        {
            var bomb = s.Create("Bomb");
            bomb.Tag = "explosive";
            // Entries pair up by index. The bomb at 0 and 2 takes the tanker and the bridge, while
            // the shed at 1 belongs to the other bomb and survives.
            checker.Explosives = [bomb, s.Create("Other Bomb"), bomb];
            checker.Assosiated_Obj = [s.Create("Tanker"), s.Create("Shed"), s.Create("Bridge")];
        });
        Checker(host).show_damgaecar(host.Get("Bomb"));

        Assert.False(host.Get("Bomb").ActiveSelf);
        Assert.False(host.Get("Tanker").ActiveSelf);
        Assert.True(host.Get("Shed").ActiveSelf);
        Assert.False(host.Get("Bridge").ActiveSelf);
        Assert.Equal(2, host.CountLogged("Obj Destroyed"));
        // One blast for the bomb and one for each partner make 3, each with its sound.
        Assert.Equal(3, Count(host, "Explosion"));
        Assert.Equal(3, host.Audio.CountPlayed(ShooterSounds.Explosion.Name));
    }

    [Fact]
    public void A_mission_object_progresses_the_objective_and_blows_up_the_current_levels_entry()
    {
        using var host = Street((s, checker) =>
        {
            s.Services.Add(s.Create<WR_ObjectiveHandler>("Objectives"));
            var target = s.Create("Gold Car");
            target.Tag = "MissionObj";
            // The level index picks the entry, so index 1 must destroy Vault 1 and leave Vault 0
            // standing.
            checker.Mission_OBJ = [s.Create("Vault 0"), s.Create("Vault 1")];
        }, withUi: false);
        host.Host.Services.Get<GlobalScripts>().CurrLevelIndex = 1; // read again when the blast happens
        Checker(host).show_damgaecar(host.Get("Gold Car"));

        Assert.Equal(1, host.Get("Objectives").GetComponent<WR_ObjectiveHandler>()!.Progress);
        Assert.False(host.Get("Gold Car").ActiveSelf);
        Assert.True(host.Get("Vault 0").ActiveSelf);
        Assert.False(host.Get("Vault 1").ActiveSelf);
        Assert.True(host.Logged("Mission OBj Destroyed "));
        Assert.Equal(1, Checker(host).curLevel);
        // The tagged car and the chosen vault each get a blast.
        Assert.Equal(2, Count(host, "Explosion"));
        Assert.Equal(0, host.Audio.CountPlayed(ShooterSounds.Explosion.Name));
    }
}
