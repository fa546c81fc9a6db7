using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Waves;

namespace Strongbox.Game.Mission;

/// <summary>
/// Places enemies over game time: every <see cref="spawnDelay"/> seconds a copy of a random
/// template at this object's pose, handed to the kit's NPC logic with this spawner's patrol and
/// hunting settings, until <see cref="NpcsToSpawn"/> copies exist. Kills it is told of feed the wave.
/// </summary>
public sealed class NPCSpawner1 : Component
{
    private const float NeverSpawned = -1024f;

    public WaveManager? WaveManager;

    /// <summary>The template chosen last.</summary>
    public ObjectTemplate? NPCPrefab;

    public float spawnDelay = 30f;

    private float spawnTime = NeverSpawned;

    private GameObject? NPCInstance;

    private readonly List<NpcLogic> Npcs = new();

#pragma warning disable CS0169, CS0414 // kept so the fields match the scene data
    private float timeLeft;
    private NpcLogic? AIcomponent;
#pragma warning restore CS0169, CS0414

    public WaypointGroup? waypointGroup;

    public int firstWaypoint = 1;

    public bool huntPlayer;

    public int NpcsToSpawn = 5;

    public int spawnedNpcAmt;

    /// <summary>Declared for scene data; spawning does not consult it.</summary>
    public bool pauseSpawning;

    public ObjectTemplate?[] NPCs = [];

    /// <summary>The NPCs this spawner created and has not taken off again.</summary>
    public IReadOnlyList<NpcLogic> SpawnedNpcs => Npcs;

    /// <summary>The copy created last.</summary>
    public GameObject? LastSpawned => NPCInstance;

    protected override void Start() => spawnTime = NeverSpawned;

    protected override void Update()
    {
        if (spawnedNpcAmt >= NpcsToSpawn) return;
        if (Time.TimeSinceStart <= spawnTime + spawnDelay || NPCs.Length == 0) return;
        NPCPrefab = NPCs[Random.Range(0, NPCs.Length)];
        Spawn(NPCPrefab);
    }

    private void Spawn(ObjectTemplate? NpcPrefab)
    {
        if (NpcPrefab is null) return;
        NPCInstance = Instantiate(NpcPrefab, Transform.Position, Transform.Rotation);
        Log.Write("Enemy Name :" + NPCInstance.Name);
        var npc = NPCInstance.GetComponent<NpcLogic>();
        if (npc is null)
        {
            // Without a brain the copy cannot be counted or driven; leave it and stop trying this template.
            Log.Write($"NPCSpawner1 on '{Name}': template '{NpcPrefab.Name}' has no NpcLogic");
            spawnTime = Time.TimeSinceStart;
            spawnedNpcAmt++;
            return;
        }
        Npcs.Add(npc);
        npc.Spawner = GetComponent<NpcSpawner>();
        if (huntPlayer) npc.HuntPlayer = true;
        npc.Spawned = true;
        npc.WaypointGroup = waypointGroup;
        npc.WalkOnPatrol = false;
        npc.StandWatch = false;
        npc.FirstWaypoint = firstWaypoint;
        npc.Spawn();
        spawnTime = Time.TimeSinceStart;
        if (huntPlayer)
        {
            if (npc.Player.Exists()) npc.GoToPosition(npc.Player.Transform.Position, run: true);
            else Log.Write($"NPCSpawner1 on '{Name}': '{NPCInstance.Name}' knows no player to hunt");
        }
        spawnedNpcAmt++;
    }

    /// <summary>Takes a dead NPC off the list; with an enabled wave manager the kill counts and may start the next wave.</summary>
    public void UnregisterSpawnedNPC(NpcLogic NpcAI)
    {
        if (!Npcs.Remove(NpcAI)) return;
        if (!WaveManager.Exists() || !WaveManager.Enabled) return;
        WaveManager.KilledThisWave++;
        if (WaveManager.KilledThisWave >= WaveManager.NpcsThisWave) StartRoutine(WaveManager.StartWave());
    }
}
