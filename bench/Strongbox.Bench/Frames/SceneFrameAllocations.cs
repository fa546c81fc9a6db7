using Strongbox.Engine.Testing;
using Strongbox.Game.Scenes;

namespace Strongbox.Bench.Frames;

/// <summary>
/// Plain harness: loads a scene headless, warms it up, then reports the managed bytes and the
/// time of a steady-state frame. Run: dotnet run -c Release --project bench/Strongbox.Bench -- frames SCENE [FRAMES]
/// </summary>
public static class SceneFrameAllocations
{
    public static int Run(string[] args)
    {
        var scene = args.Length > 1 ? args[1] : "Sandbox";
        var frames = args.Length > 2 && int.TryParse(args[2], out var n) ? n : 600;
        using var host = new TestHost(GameScenes.Create());
        host.LoadScene(scene);
        host.RunFor(2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) host.Step();
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{scene}: {frames} frames, {bytes / (double)frames:F1} B/frame, {elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame (engine and scripts, no drawing)");
        return 0;
    }
}
