using System.Numerics;
using BenchmarkDotNet.Attributes;
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Bench.Kit;

/// <summary>
/// One steady-state frame of a fight: NPCs built by the kit, all hunting and shooting one
/// player on open ground, with their sight rays, mover steps and kinematic part bodies.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class NpcBenchmarks
{
    private TestHost host = null!;
    private NpcBenchPlayer player = null!;
    private NpcLogic[] npcs = [];

    [Params(30)]
    public int Npcs;

    /// <summary>Without shot sounds the figure is the kit and physics alone; point sounds cost what the audio system costs.</summary>
    [Params(true, false)]
    public bool ShotSounds;

    [GlobalSetup]
    public void Setup()
    {
        host = TestHost.ForScene(scene =>
        {
            NpcBenchWorld.AddGround(scene);
            var p = scene.Create("Player");
            p.Tag = "Player";
            NpcBenchWorld.AddPlayerBody(p);
            player = p.AddComponent<NpcBenchPlayer>();
            var look = new CharacterLook { HitPoints = 1e9f };
            for (var i = 0; i < Npcs; i++)
            {
                var angle = i * MathF.Tau / Npcs;
                var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (10f + i % 3 * 3f);
                var npc = CharacterBuilder.Build(scene.Host, look with { Name = $"Npc {i}" });
                npc.Transform.Position = at;
                npc.Transform.Rotation = Rotations.LookRotation(-at);
                var logic = npc.GetComponent<NpcLogic>()!;
                logic.HuntPlayer = true;
                if (!ShotSounds) logic.ShotSound = null;
            }
        });
        npcs = host.Host.FindAll<NpcLogic>();
        // Past the first sight checks and bursts, so lists, pools and voices have reached their size.
        host.RunFor(5f);
        var attacking = npcs.Count(n => n.State == NpcState.Attack);
        if (attacking < Npcs * 0.8f || player.Hits == 0)
            throw new InvalidOperationException($"Only {attacking} of {Npcs} NPCs attack and the player took {player.Hits} hits; the benchmark assumes a fight.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
