using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Waves;

namespace Strongbox.ShooterKit.Npc;

/// <summary>
/// Places NPCs from templates at its own pose, one every <see cref="SpawnInterval"/> seconds
/// while some are due, and hears of their deaths through their spawner link.
/// </summary>
public sealed class NpcSpawner : Component
{
    private readonly List<NpcLogic> npcs = new();
    private float nextSpawnTime;

    public ObjectTemplate[] Templates = [];

    public WaypointGroup? WaypointGroup;

    public int FirstWaypoint;

    public bool HuntPlayer;

    public bool WalkOnPatrol;

    public bool StandWatch;

    /// <summary>The wave that this spawner's kills count towards.</summary>
    public WaveManager? WaveManager;

    /// <summary>NPCs still to place; a wave or the scene sets it.</summary>
    public int PendingSpawns;

    public float SpawnInterval = 1.5f;

    /// <summary>The NPCs this spawner placed that are still alive.</summary>
    public IReadOnlyList<NpcLogic> Npcs => npcs;

    public int SpawnedCount { get; private set; }

    /// <summary>Queues <paramref name="count"/> NPCs for a wave whose kills this spawner reports.</summary>
    public void BeginWave(int count, WaveManager waves)
    {
        WaveManager = waves;
        PendingSpawns += Math.Max(0, count);
    }

    protected override void Update()
    {
        if (PendingSpawns <= 0 || Time.TimeSinceStart < nextSpawnTime) return;
        nextSpawnTime = Time.TimeSinceStart + SpawnInterval;
        PendingSpawns--;
        SpawnOne();
    }

    /// <summary>Places one NPC from a random template and starts it with this spawner's settings.</summary>
    public NpcLogic? SpawnOne()
    {
        if (Templates.Length == 0)
        {
            Log.Write($"NpcSpawner on '{Name}' has no templates");
            return null;
        }
        var template = Templates[Random.Range(0, Templates.Length)];
        if (template is null) return null;
        var copy = Instantiate(template, Transform.Position, Transform.Rotation);
        var npc = copy.GetComponent<NpcLogic>();
        if (npc is null)
        {
            Log.Write($"NpcSpawner on '{Name}': template '{template.Name}' has no NpcLogic");
            Destroy(copy);
            return null;
        }
        npcs.Add(npc);
        SpawnedCount++;
        npc.Spawner = this;
        npc.Spawned = true;
        npc.HuntPlayer |= HuntPlayer;
        npc.WalkOnPatrol = WalkOnPatrol;
        npc.StandWatch = StandWatch;
        npc.WaypointGroup = WaypointGroup;
        npc.FirstWaypoint = FirstWaypoint;
        npc.Spawn();
        if (HuntPlayer && npc.Player.Exists()) npc.GoToPosition(npc.Player.Transform.Position, run: true);
        return npc;
    }

    /// <summary>An NPC linked to this spawner died: it leaves the list and counts towards the wave.</summary>
    public void UnregisterSpawnedNpc(NpcLogic npc)
    {
        npcs.Remove(npc);
        if (WaveManager.Exists()) WaveManager.CountKill(this);
    }
}
