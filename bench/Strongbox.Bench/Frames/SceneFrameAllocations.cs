using Strongbox.Engine.Replay;
using Strongbox.Engine.Testing;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;

namespace Strongbox.Bench.Frames;

/// <summary>
/// Plain harness: loads a scene headless, warms it up, then reports the managed bytes and the
/// time of a steady-state frame. With "all" it goes through every name in the scene list, and
/// the gameplay scene once per mode. The F9 ring records every frame and hashes the state once
/// a simulated second, as in the window. Run:
/// dotnet run -c Release --project bench/Strongbox.Bench -- frames SCENE|all [FRAMES] [who|when] [MODE]
/// </summary>
public static class SceneFrameAllocations
{
    private const int WarmUpFrames = 2 * 60;

    public static int Run(string[] args)
    {
        var scene = args.Length > 1 ? args[1] : "Sandbox";
        var frames = args.Length > 2 && int.TryParse(args[2], out var n) ? n : 600;
        var mode = args.Length > 4 && int.TryParse(args[4], out var m) ? m : DefaultMode(scene);
        if (args.Length > 3 && args[3] == "who") return Sample(scene, mode, frames);
        if (args.Length > 3 && args[3] == "when") return Frames(scene, mode, frames);
        if (scene != "all") return Measure(scene, mode, frames) ? 0 : 1;
        var allocating = new List<string>();
        foreach (var entry in GameScenes.Create().Entries)
            foreach (var name in entry.Names)
            {
                if (name == SceneNames.GamePlay)
                {
                    for (mode = 1; mode <= 5; mode++)
                        if (!Measure(name, mode, frames)) allocating.Add(Label(name, mode));
                }
                else if (!Measure(name, 0, frames)) allocating.Add(name);
            }
        Console.WriteLine(allocating.Count == 0
            ? "Every scene: 0 B per steady frame."
            : $"Allocating in steady frames ({allocating.Count}): {string.Join(", ", allocating)}");
        return allocating.Count == 0 ? 0 : 1;
    }

    /// <summary>The mode "all" gives a scene: the gameplay scene plays the first mode, the rest none.</summary>
    private static int DefaultMode(string scene) => scene == SceneNames.GamePlay ? 1 : 0;

    private static string Label(string scene, int mode) => mode > 0 ? $"{scene} (mode {mode})" : scene;

    /// <summary>Names the types a scene's steady frames allocate most: frames SCENE FRAMES who.</summary>
    private static int Sample(string scene, int mode, int frames)
    {
        using var sampler = new AllocationSampler();
        var (host, ring) = Open(scene, mode);
        using var _ = host;
        using var __ = ring;
        sampler.Start();
        for (var i = 0; i < frames; i++) Frame(host, ring);
        foreach (var (type, samples) in sampler.Stop().OrderByDescending(p => p.Value)) Console.WriteLine($"{samples,6}  {type}");
        return 0;
    }

    /// <summary>Lists the steady frames that allocate and how much: frames SCENE FRAMES when.</summary>
    private static int Frames(string scene, int mode, int frames)
    {
        var (host, ring) = Open(scene, mode);
        using var _ = host;
        using var __ = ring;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame(host, ring);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) Console.WriteLine($"frame {i}: {bytes} B");
        }
        return 0;
    }

    /// <summary>
    /// Prints one scene's figures; false when its steady frames allocate. A scene's few one-off
    /// events (an ad closing, a drop landing, a mission won) may allocate: up to
    /// <see cref="OneOffFrames"/> frames of the run, each listed with its bytes. More allocating
    /// frames than that is garbage that comes back, and fails.
    /// </summary>
    private static bool Measure(string scene, int mode, int frames)
    {
        var (host, ring) = Open(scene, mode);
        using var _ = host;
        using var __ = ring;
        var perFrame = new long[frames];
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame(host, ring);
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        var bytes = perFrame.Sum();
        var allocating = Enumerable.Range(0, frames).Where(i => perFrame[i] > 0).ToList();
        var steady = allocating.Count <= OneOffFrames;
        var steadyBytes = steady ? 0 : bytes;
        var listed = string.Join(", ", allocating.Take(8).Select(i => $"{i}: {perFrame[i]} B")) + (allocating.Count > 8 ? ", ..." : "");
        var oneOffs = allocating.Count == 0 ? "" : steady ? $", one-off frames {listed}" : $", frames {listed}";
        Console.WriteLine($"{Label(scene, mode)}: {frames} frames, {steadyBytes / (double)frames:F1} B/steady frame, {bytes / (double)frames:F1} B/frame in all, " +
            $"{allocating.Count} allocating{oneOffs}, {elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame (engine and scripts, no drawing)");
        return steady;
    }

    /// <summary>Allocating frames a run may hold for its one-off events; the F9 ring's once-a-second hash alone would make five.</summary>
    private const int OneOffFrames = 3;

    /// <summary>The scene loaded as the window has it, past its warm-up.</summary>
    private static (TestHost Host, ReplayRecorder Ring) Open(string scene, int mode)
    {
        var host = new TestHost(GameScenes.Create());
        host.Host.Audio.Backend = new QuietAudioBackend(() => host.Host.Time.RealTimeAsDouble);
        // The window's log file costs nothing per line; the test host's in-memory copy of every
        // line would count as the scene's garbage.
        host.Host.Log.RemoveSink(host.LogSink);
        var ring = WindowRing(host);
        if (mode > 0)
        {
            host.Store.SetInt(StoreKeys.Mode, mode);
            host.Store.SetInt(StoreKeys.Tutorial, 1);
        }
        host.LoadScene(scene);
        for (var i = 0; i < WarmUpFrames; i++) Frame(host, ring);
        return (host, ring);
    }

    /// <summary>The recorder every windowed run keeps, between the test input and the host.</summary>
    private static ReplayRecorder WindowRing(TestHost host)
    {
        var recorder = GameReplay.Recorder(host.Host);
        recorder.Attach();
        return recorder;
    }

    private static void Frame(TestHost host, ReplayRecorder ring)
    {
        host.Step();
        ring.EndFrame();
    }
}
