using BenchmarkDotNet.Attributes;
using Strongbox.Engine.Testing;

namespace Strongbox.Bench.Gameplay;

/// <summary>
/// The gameplay scene: building all 85 level roots up to the first frame, and one steady-state
/// frame of a running mission with every sleeping root present against a scene holding only
/// the level being played (their ratio should stay under 1.1), with the bytes each allocates.
/// Run: dotnet run -c Release --project bench/Strongbox.Bench -- --filter *GameplayBenchmarks*
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 8)]
public class GameplayBenchmarks
{
    private TestHost allRoots = null!;
    private TestHost activeOnly = null!;

    [GlobalSetup(Targets = [nameof(FrameWithAllRoots), nameof(FrameWithOnlyTheActiveRoot)])]
    public void StartMissions()
    {
        allRoots = GameplayMission.Running(onlyActiveLevel: false);
        activeOnly = GameplayMission.Running(onlyActiveLevel: true);
    }

    [GlobalCleanup(Targets = [nameof(FrameWithAllRoots), nameof(FrameWithOnlyTheActiveRoot)])]
    public void EndMissions()
    {
        allRoots.Dispose();
        activeOnly.Dispose();
    }

    [Benchmark]
    public void BuildAndFirstFrame()
    {
        using var host = GameplayMission.LoadToFirstFrame();
    }

    [Benchmark(Baseline = true)]
    public void FrameWithOnlyTheActiveRoot() => activeOnly.Step();

    [Benchmark]
    public void FrameWithAllRoots() => allRoots.Step();
}
