using System.Numerics;
using BenchmarkDotNet.Attributes;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Bench.Kit;

/// <summary>
/// One steady-state frame of NPCs hunting across a walled yard by its walkable map: the player
/// hops between the two halves every two seconds, so routes through the wall's one gap are
/// asked for, budgeted and walked all the time.
/// Run: dotnet run -c Release --project bench/Strongbox.Bench -- --filter *NpcPathBenchmarks*
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class NpcPathBenchmarks
{
    private TestHost host = null!;

    [Params(30)]
    public int Npcs;

    [GlobalSetup]
    public void Setup()
    {
        host = TestHost.ForScene(scene =>
        {
            NpcBenchWorld.AddGround(scene);
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 1.5f, -5f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 3f, 70f);
            var p = scene.Create("Player");
            p.Tag = "Player";
            NpcBenchWorld.AddPlayerBody(p);
            p.AddComponent<NpcBenchPlayer>();
            p.AddComponent<HoppingPlayer>();
            // A camera, as every game scene has: health bars turn to it instead of searching for one each frame.
            var eye = scene.Create<Camera>("Main Camera");
            eye.GameObject.Tag = "MainCamera";
            eye.Transform.Position = new Vector3(0f, 30f, -60f);
            var look = new CharacterLook { HitPoints = 1e9f };
            for (var i = 0; i < Npcs; i++)
            {
                var npc = CharacterBuilder.Build(scene.Host, look with { Name = $"Npc {i}" });
                npc.Transform.Position = new Vector3(-35f + i % 6 * 12f, 0f, -30f + i / 6 * 12f);
                var logic = npc.GetComponent<NpcLogic>()!;
                logic.HuntPlayer = true;
                // Short sight keeps them walking rather than standing to fight.
                logic.SightRange = 3f;
                logic.HearingRange = 0f;
                logic.ShotSound = null;
            }
        });
        host.Host.Navigation.Build(new NavBuildSettings { Bounds = new Aabb(new Vector3(-50f, -1f, -50f), new Vector3(50f, 5f, 50f)) });
        host.RunFor(10f);
        var walking = host.Host.FindAll<NpcLogic>().Count(n => n.Route.Count > 0);
        if (walking == 0) throw new InvalidOperationException("No NPC is walking a route; the benchmark assumes hunts across the map.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
