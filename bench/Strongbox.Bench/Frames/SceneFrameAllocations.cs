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
/// dotnet run -c Release --project bench/Strongbox.Bench -- frames SCENE|all [FRAMES]
/// </summary>
public static class SceneFrameAllocations
{
    public static int Run(string[] args)
    {
        var scene = args.Length > 1 ? args[1] : "Sandbox";
        var frames = args.Length > 2 && int.TryParse(args[2], out var n) ? n : 600;
        if (args.Length > 3 && args[3] == "who") return Sample(scene, frames);
        if (args.Length > 3 && args[3] == "when") return Frames(scene, frames);
        if (scene != "all") return Measure(scene, 0, frames) ? 0 : 1;
        var allocating = new List<string>();
        foreach (var entry in GameScenes.Create().Entries)
            foreach (var name in entry.Names)
            {
                if (name == SceneNames.GamePlay)
                {
                    for (var mode = 1; mode <= 5; mode++)
                        if (!Measure(name, mode, frames)) allocating.Add($"{name} (mode {mode})");
                }
                else if (!Measure(name, 0, frames)) allocating.Add(name);
            }
        Console.WriteLine(allocating.Count == 0
            ? "Every scene: 0 B per steady frame."
            : $"Allocating in steady frames ({allocating.Count}): {string.Join(", ", allocating)}");
        return allocating.Count == 0 ? 0 : 1;
    }

    /// <summary>Names the types a scene's steady frames allocate most: frames SCENE FRAMES who.</summary>
    private static int Sample(string scene, int frames)
    {
        using var sampler = new AllocationSampler();
        using var host = new TestHost(GameScenes.Create());
        host.Host.Audio.Backend = new QuietAudioBackend(() => host.Host.Time.RealTimeAsDouble);
        using var ring = WindowRing(host);
        if (scene.Contains("GamePlay", StringComparison.Ordinal))
        {
            host.Store.SetInt(StoreKeys.Mode, 1);
            host.Store.SetInt(StoreKeys.Tutorial, 1);
        }
        host.LoadScene(scene);
        for (var i = 0; i < 2 * 60; i++) Frame(host, ring);
        sampler.Start();
        for (var i = 0; i < frames; i++) Frame(host, ring);
        foreach (var (type, samples) in sampler.Stop().OrderByDescending(p => p.Value)) Console.WriteLine($"{samples,6}  {type}");
        return 0;
    }

    /// <summary>Lists the steady frames that allocate and how much: frames SCENE FRAMES when.</summary>
    private static int Frames(string scene, int frames)
    {
        using var host = new TestHost(GameScenes.Create());
        host.Host.Audio.Backend = new QuietAudioBackend(() => host.Host.Time.RealTimeAsDouble);
        using var ring = WindowRing(host);
        if (scene.Contains("GamePlay", StringComparison.Ordinal))
        {
            host.Store.SetInt(StoreKeys.Mode, 1);
            host.Store.SetInt(StoreKeys.Tutorial, 1);
        }
        host.LoadScene(scene);
        for (var i = 0; i < 2 * 60; i++) Frame(host, ring);
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame(host, ring);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) Console.WriteLine($"frame {i}: {bytes} B");
        }
        return 0;
    }

    /// <summary>Prints one scene's figures; false when a steady frame allocated.</summary>
    private static bool Measure(string scene, int mode, int frames)
    {
        using var host = new TestHost(GameScenes.Create());
        host.Host.Audio.Backend = new QuietAudioBackend(() => host.Host.Time.RealTimeAsDouble);
        using var ring = WindowRing(host);
        if (mode > 0)
        {
            host.Store.SetInt(StoreKeys.Mode, mode);
            host.Store.SetInt(StoreKeys.Tutorial, 1);
        }
        host.LoadScene(scene);
        for (var i = 0; i < 2 * 60; i++) Frame(host, ring);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) Frame(host, ring);
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var label = mode > 0 ? $"{scene} (mode {mode})" : scene;
        Console.WriteLine($"{label}: {frames} frames, {bytes / (double)frames:F1} B/frame, {elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame (engine and scripts, no drawing)");
        return bytes == 0;
    }

    /// <summary>The recorder every windowed run keeps, between the test input and the host.</summary>
    private static ReplayRecorder WindowRing(TestHost host)
    {
        var recorder = Strongbox.Game.State.GameReplay.Recorder(host.Host);
        recorder.Attach();
        return recorder;
    }

    private static void Frame(TestHost host, ReplayRecorder ring)
    {
        host.Step();
        ring.EndFrame();
    }
}
