/*
 * Checks the wave loop and the parts it rests on: WaveManager, which counts kills and starts
 * waves, NpcSpawner, which creates NPCs and passes its settings on, and WaypointGroup, which
 * orders a patrol route. Scene wires one manager to one spawner, and Kill sends a deadly hit
 * through the NPC's own damage component. A kill changes the manager's counts and the spawner's
 * list at once, without a step, while warm-up and spawning need simulated time to pass.
 */
using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Waves;

namespace Strongbox.ShooterKit.Tests.Waves;

public class WaveTests
{
    /// <summary>
    /// With the defaults, wave 1 has 2 NPCs and each later wave one more, after a warm-up of one
    /// second. NPCs come 0.1 s apart, so short runs are enough to fill a wave.
    /// </summary>
    private static (TestHost Test, WaveManager Waves, NpcSpawner Spawner) Scene(int firstWave = 2, float warmUp = 1f)
    {
        WaveManager waves = null!;
        NpcSpawner spawner = null!;
        var test = KitTestHost.ForScene(scene =>
        {
            spawner = scene.Create<NpcSpawner>("Spawner");
            spawner.Templates = [CharacterBuilder.Template(new CharacterLook { Name = "Raider" })];
            spawner.SpawnInterval = 0.1f;
            waves = scene.Create<WaveManager>("Waves");
            waves.Spawners = [spawner];
            waves.FirstWaveNpcs = firstWave;
            waves.NpcsAddedPerWave = 1;
            waves.WarmUpSeconds = warmUp;
            waves.StartOnStart = true;
        });
        return (test, waves, spawner);
    }

    private static void Kill(NpcLogic npc) =>
        npc.GetComponent<NpcDamage>()!.ApplyDamage(new DamageInfo(1000f, Vector3.UnitZ, Vector3.Zero, null, true, false));

    [Fact]
    public void Wave_warms_up_spawns_its_npcs_and_the_last_kill_starts_the_next_wave()
    {
        var (test, waves, spawner) = Scene();
        test.Step();
        Assert.Equal(1, waves.WaveNumber);
        Assert.True(waves.IsWarmingUp);
        Assert.InRange(waves.WarmUpRemaining, 0.9f, 1f);
        Assert.Equal(0, spawner.SpawnedCount);

        // Covers the second of warm-up and the two spawns after it.
        test.RunFor(1.5f);
        Assert.Equal(2, spawner.Npcs.Count);
        Assert.All(spawner.Npcs, n => Assert.Same(spawner, n.Spawner));

        Kill(spawner.Npcs[0]);
        Assert.Equal((1, 1, 1), (waves.WaveNumber, waves.KilledThisWave, spawner.Npcs.Count));
        // Index 0 again, but another NPC: the first left the list when it died.
        Kill(spawner.Npcs[0]);
        // The last kill starts wave 2 within the same call: the kill count is back to 0 and the
        // size is 2 + 1 = 3.
        Assert.Equal((2, 0, 3), (waves.WaveNumber, waves.KilledThisWave, waves.NpcsThisWave));

        test.RunFor(1.5f);
        Assert.Equal(3, spawner.Npcs.Count);
        // SpawnedCount runs on across waves, 2 + 3 = 5, while Npcs holds only the three alive.
        Assert.Equal(5, spawner.SpawnedCount);
        test.Dispose();
    }

    [Fact]
    public void Dead_npc_hit_again_counts_once_and_a_disabled_wave_counts_nothing()
    {
        var (test, waves, spawner) = Scene(firstWave: 3, warmUp: 0f);
        test.RunFor(0.5f);
        // Kept in a variable because a dead NPC leaves Npcs; reading index 0 again would hit a
        // different one.
        var npc = spawner.Npcs[0];
        Kill(npc);
        Kill(npc);
        Assert.Equal(1, waves.KilledThisWave);

        waves.Enabled = false;
        // The spawner still drops the dead NPC, so one of three is left, but the disabled manager
        // does not count the kill.
        Kill(spawner.Npcs[0]);
        Assert.Equal(1, waves.KilledThisWave);
        Assert.Single(spawner.Npcs);
        test.Dispose();
    }

    [Theory]
    [InlineData(true, NpcState.GoTo)]
    [InlineData(false, NpcState.Patrol)]
    public void Spawner_hands_its_settings_to_each_npc(bool hunt, NpcState expected)
    {
        NpcSpawner spawner = null!;
        var test = KitTestHost.ForScene(scene =>
        {
            var player = scene.Create("Player");
            player.Tag = "Player";
            player.Transform.Position = new Vector3(30f, 0f, 0f);
            var route = scene.Create<WaypointGroup>("Route");
            for (var i = 0; i < 3; i++) scene.Create($"W{i}", route.Transform).Transform.Position = new Vector3(0f, 0f, i * 4f);
            spawner = scene.Create<NpcSpawner>("Spawner");
            spawner.Templates = [CharacterBuilder.Template(new CharacterLook())];
            (spawner.HuntPlayer, spawner.WalkOnPatrol, spawner.WaypointGroup, spawner.FirstWaypoint) = (hunt, !hunt, route, 2);
        });
        var npc = spawner.SpawnOne()!;

        // Read before any step, so the state must already be set when SpawnOne returns. The step
        // further down then checks that the NPC's first frame does not replace it.
        Assert.Equal(expected, npc.State);
        Assert.True(npc.Spawned);
        Assert.Same(spawner, npc.Spawner);
        Assert.Equal(test.Get("Player"), npc.Player);
        if (hunt) Assert.Equal((true, new Vector3(30f, 0f, 0f)), (npc.IsRunning, npc.Destination));
        else Assert.Equal(2, npc.CurrentWaypoint);
        test.Step();
        Assert.Equal(expected, npc.State);
        test.Dispose();
    }

    [Theory]
    [InlineData(true, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(false, new[] { 1, 2, 3, 2, 1, 0, 1 })]
    public void Waypoint_route_loops_or_walks_back(bool loop, int[] expected)
    {
        var test = KitTestHost.ForScene(scene =>
        {
            var route = scene.Create<WaypointGroup>("Route");
            route.Loop = loop;
            for (var i = 0; i < 4; i++) scene.Create($"W{i}", route.Transform).Transform.Position = new Vector3(i, 0f, 0f);
        });
        var group = test.Get("Route").GetComponent<WaypointGroup>()!;
        var (index, direction, seen) = (0, 1, new List<int>());
        // Next returns the new index and may turn direction round, so both carry over to the next
        // call. From 0 it gives 1, 2, 3; a loop then goes on to 0, while an open route turns back
        // through 2, 1, 0 and turns again to 1.
        foreach (var _ in expected) seen.Add(index = group.Next(index, ref direction));

        Assert.Equal(expected, seen);
        // An index beyond the four waypoints still yields a position, here that of the last one,
        // at x 3.
        Assert.Equal(new Vector3(3f, 0f, 0f), group.PositionOf(99));
        test.Dispose();
    }
}
