using BenchmarkDotNet.Attributes;
using Strongbox.Engine.Testing;

namespace Strongbox.Bench.Core;

/// <summary>One steady-state frame of the engine core with many live scripts.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CoreFrameBenchmark
{
    private TestHost host = null!;

    [Params(1000)]
    public int Scripts;

    [GlobalSetup]
    public void Setup()
    {
        host = TestHost.ForScene(scene =>
        {
            for (var i = 0; i < Scripts; i++)
                // Spread the periods so routines and calls fall due on different frames.
                scene.Create<BenchScript>($"Script {i}").Period = 0.25f + (i % 40) * 0.01f;
        });
        // Past the first resumes and calls, so lists and caches have reached their size.
        host.RunFor(5f);
        var sample = host.Host.FindFirst<BenchScript>()!;
        if (sample.Updates == 0 || sample.Resumes == 0 || sample.Calls == 0 || host.Host.DelayedCalls.PendingCount != Scripts)
            throw new InvalidOperationException("The scripts are not updating, resuming and calling as the benchmark assumes.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
