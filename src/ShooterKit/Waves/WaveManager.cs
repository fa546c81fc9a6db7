using System.Collections;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Waves;

/// <summary>
/// Survival waves: each wave has a warm-up, then asks its spawners for its NPCs; when the
/// kills of a wave reach its size the next wave starts. Disabled, it counts nothing.
/// </summary>
public sealed class WaveManager : Component
{
    private bool starting;

    /// <summary>The wave in play (0 before the first).</summary>
    public int WaveNumber;

    public int KilledThisWave;

    public int NpcsThisWave;

    public int FirstWaveNpcs = 4;

    public int NpcsAddedPerWave = 2;

    public float WarmUpSeconds = 10f;

    /// <summary>Seconds left before the wave's NPCs come; for the HUD.</summary>
    public float WarmUpRemaining;

    /// <summary>Spawners that share each wave's NPCs.</summary>
    public NpcSpawner[] Spawners = [];

    /// <summary>Starts wave 1 when the scene starts.</summary>
    public bool StartOnStart;

    public bool IsWarmingUp => starting;

    protected override void Start()
    {
        if (StartOnStart) StartRoutine(StartWave());
    }

    /// <summary>Counts one kill of the current wave; the wave's last kill starts the next wave on <paramref name="runner"/>.</summary>
    public void CountKill(Component runner)
    {
        if (!Enabled) return;
        KilledThisWave++;
        if (KilledThisWave >= NpcsThisWave) runner.StartRoutine(StartWave());
    }

    /// <summary>The next wave: its size, its warm-up on game time, then its NPCs from the spawners.</summary>
    public IEnumerator StartWave()
    {
        if (starting) yield break;
        starting = true;
        WaveNumber++;
        KilledThisWave = 0;
        NpcsThisWave = Math.Max(0, FirstWaveNpcs + NpcsAddedPerWave * (WaveNumber - 1));
        WarmUpRemaining = WarmUpSeconds;
        while (WarmUpRemaining > 0f)
        {
            yield return null;
            WarmUpRemaining = MathF.Max(0f, WarmUpRemaining - Host.Time.FrameDeltaTime);
        }
        starting = false;
        HandOutWave();
        KitHooks.For(Host).RaiseWaveStarted(Host, this);
    }

    private void HandOutWave()
    {
        var live = 0;
        foreach (var s in Spawners) if (s.Exists()) live++;
        if (live == 0)
        {
            Log.Write($"WaveManager on '{Name}': wave {WaveNumber} has no spawners");
            return;
        }
        var share = NpcsThisWave / live;
        var extra = NpcsThisWave % live;
        foreach (var s in Spawners)
        {
            if (!s.Exists()) continue;
            s.BeginWave(share + (extra-- > 0 ? 1 : 0), this);
        }
    }
}
