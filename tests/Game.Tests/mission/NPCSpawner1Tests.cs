/*
 * Runs an NPC spawner in a small scene built in code and checks when it spawns, what it hands to
 * each NPC and how it reports kills to a wave manager. The first spawn comes with the first frame,
 * and later ones follow about every 30 seconds of game time until the limit is reached. Tests call
 * Load first, because it builds the scene and fills the shared host, spawner and route fields.
 * They then step the host and read the spawner's list and counter, and Dispose shuts the host
 * down.
 */
using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Waves;

namespace Strongbox.Game.Tests.Mission;

public sealed class NPCSpawner1Tests : GameTest
{
    private static readonly Vector3 PlayerPosition = new(0f, 0f, -30f);
    private static readonly Vector3 SpawnPoint = new(8f, 0f, 40f);

    private TestHost host = null!;
    private NPCSpawner1 spawner = null!;
    private WaypointGroup route = null!;

    /// <summary>
    /// At 29.9 s only the first-frame spawn exists, and at 90.1 s three intervals have passed,
    /// giving 1 + 3 = 4. By 200 s six intervals would make 7, so the limit of 5 is what holds. A
    /// frozen clock still allows the first spawn, and a limit of 0 allows none.
    /// </summary>
    [Theory]
    [InlineData(5, 1f, 0f, 1)]
    [InlineData(5, 1f, 29.9f, 1)]
    [InlineData(5, 1f, 30.1f, 2)]
    [InlineData(5, 1f, 90.1f, 4)]
    [InlineData(5, 1f, 200f, 5)]
    [InlineData(5, 0f, 200f, 1)]
    [InlineData(0, 1f, 200f, 0)]
    [InlineData(0, 0f, 200f, 0)]
    public void Spawns_follow_game_time_from_the_first_frame_up_to_the_count(int npcsToSpawn, float timeScale, float seconds, int expected)
    {
        Load(s => s.NpcsToSpawn = npcsToSpawn);
        host.Host.Time.TimeScale = timeScale;

        host.Step();
        host.RunFor(seconds);

        // The counter, the NPCs found in the scene and the log lines must agree, so a spawn that
        // is counted but not built, or built twice, fails here.
        Assert.Equal(expected, spawner.spawnedNpcAmt);
        Assert.Equal(expected, host.Host.FindAll<NpcLogic>().Length);
        Assert.Equal(expected, host.LogLines.Count(l => l.StartsWith("Enemy Name :", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_frozen_clock_holds_the_second_spawn_until_time_runs_again()
    {
        Load();
        // Frozen before the first step, which shows that the first spawn needs no game time to
        // pass.
        host.Host.Time.TimeScale = 0f;
        host.Step();
        host.RunFor(100f);
        Assert.Equal(1, spawner.spawnedNpcAmt);

        host.Host.Time.TimeScale = 1f;
        // The 100 frozen seconds do not count towards the interval: a full 30 seconds of running
        // time brings exactly one more NPC.
        host.RunFor(30.1f);

        Assert.Equal(2, spawner.spawnedNpcAmt);
    }

    [Fact]
    public void A_spawned_npc_gets_the_spawners_settings_and_its_name_is_logged()
    {
        Load(withKitSpawner: true);

        host.Step();

        var npc = Assert.Single(spawner.SpawnedNpcs);
        Assert.Equal(SpawnPoint, npc.Transform.Position);
        Assert.True(npc.Spawned);
        Assert.False(npc.WalkOnPatrol);
        Assert.False(npc.StandWatch);
        Assert.Same(route, npc.WaypointGroup);
        Assert.Equal(1, npc.FirstWaypoint);
        // The kit spawner is on the same object only because Load was asked for it; the next test
        // covers the object without one.
        Assert.Same(spawner.GetComponent<NpcSpawner>(), npc.Spawner);
        Assert.False(npc.HuntPlayer);
        Assert.NotEqual(NpcState.GoTo, npc.State);
        Assert.True(host.Logged("Enemy Name :" + npc.Name));
    }

    [Fact]
    public void Without_a_kit_spawner_on_its_object_the_link_stays_empty()
    {
        Load();
        host.Step();
        Assert.Null(Assert.Single(spawner.SpawnedNpcs).Spawner);
    }

    [Fact]
    public void Hunting_npcs_are_sent_running_to_the_player_right_after_each_spawn()
    {
        Load(s => s.huntPlayer = true);

        host.Step();
        // The second spawn falls due at 30 s, so the newest NPC is looked at within about a tenth
        // of a second of its order to run.
        host.RunFor(30.1f);

        Assert.Equal(2, spawner.SpawnedNpcs.Count);
        var latest = spawner.SpawnedNpcs[^1];
        Assert.True(latest.HuntPlayer);
        Assert.Equal(NpcState.GoTo, latest.State);
        Assert.True(latest.IsRunning);
        Assert.Equal(PlayerPosition, latest.Destination);
    }

    [Fact]
    public void Templates_are_not_spawned_while_the_list_is_empty()
    {
        // Load applies this after filling in its two default templates, so the empty list replaces
        // them before the first frame.
        Load(s => s.NPCs = []);
        host.RunFor(5f);
        Assert.Equal(0, spawner.spawnedNpcAmt);
        Assert.Null(spawner.NPCPrefab);
    }

    /// <summary>
    /// A wave here has two NPCs. From 0 kills, one report gives 1 and the wave stays at 1; from 1
    /// kill, the report completes the wave, so the count returns to 0 and wave 2 starts warming up.
    /// A disabled manager keeps both numbers.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, 1)]
    [InlineData(true, 1, 0, 2)]
    [InlineData(false, 0, 0, 1)]
    public void A_kill_counts_towards_an_enabled_wave_and_its_last_kill_starts_the_next(
        bool enabled, int killedBefore, int killedAfter, int waveAfter)
    {
        Load();
        var waves = host.Host.Scenes.Active!.Create<WaveManager>("Waves");
        waves.WaveNumber = 1;
        waves.NpcsThisWave = 2;
        waves.KilledThisWave = killedBefore;
        waves.Enabled = enabled;
        spawner.WaveManager = waves;
        host.Step();

        // The kill is reported by a direct call, so no damage or death has to be played out.
        spawner.UnregisterSpawnedNPC(spawner.SpawnedNpcs[0]);

        Assert.Empty(spawner.SpawnedNpcs);
        Assert.Equal(killedAfter, waves.KilledThisWave);
        Assert.Equal(waveAfter, waves.WaveNumber);
        Assert.Equal(waveAfter == 2, waves.IsWarmingUp);
    }

    [Fact]
    public void An_npc_it_did_not_spawn_changes_nothing()
    {
        Load();
        var waves = host.Host.Scenes.Active!.Create<WaveManager>("Waves");
        waves.NpcsThisWave = 1;
        spawner.WaveManager = waves;
        host.Step();
        var stranger = CharacterBuilder.Build(host.Host, new CharacterLook { Name = "Stranger" }).GetComponent<NpcLogic>()!;

        spawner.UnregisterSpawnedNPC(stranger);

        Assert.Single(spawner.SpawnedNpcs);
        Assert.Equal(0, waves.KilledThisWave);
    }

    /// <summary>
    /// The configure callback runs last in the build and before any step, so a test's settings win
    /// over the defaults given here.
    /// </summary>
    private void Load(Action<NPCSpawner1>? configure = null, bool withKitSpawner = false)
    {
        host = GameTestHost.ForScene(scene =>
        {
            var player = scene.Create("Player");
            player.Tag = "Player";
            player.Transform.Position = PlayerPosition;
            var routeObject = scene.Create("Route");
            route = routeObject.AddComponent<WaypointGroup>();
            // The waypoints are children of the route object at x = 0, 4 and 8, all at z = 40.
            for (var i = 0; i < 3; i++) scene.Create($"Waypoint {i}", routeObject.Transform).Transform.Position = new Vector3(i * 4f, 0f, 40f);

            var go = scene.Create("Spawner");
            go.Transform.Position = SpawnPoint;
            if (withKitSpawner) go.AddComponent<NpcSpawner>();
            spawner = go.AddComponent<NPCSpawner1>();
            spawner.waypointGroup = route;
            spawner.NPCs =
            [
                CharacterBuilder.Template(new CharacterLook { Name = "Gangster" }),
                CharacterBuilder.Template(new CharacterLook { Name = "Tribal" }),
            ];
            configure?.Invoke(spawner);
        });
    }

    public override void Dispose()
    {
        // The host is still null if a test failed before Load finished, hence the null check.
        host?.Dispose();
        base.Dispose();
    }
}
