namespace Strongbox.Engine.Raylib.Diagnostics;

/// <summary>
/// Per-frame costs: time, draw calls, triangles, registered renderers and managed bytes allocated on the main
/// thread. Totals past a warm-up give the steady-state averages printed at exit.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 30;

    private long lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    private long steadyFrames;
    private double steadySeconds;
    private long steadyAllocated;
    private long steadyDrawCalls;
    private long steadyTriangles;
    private TimeSpan steadyCpuStart;

    public float FrameSeconds { get; private set; }
    public int DrawCalls { get; set; }
    public int Renderers { get; set; }
    public long Triangles { get; set; }
    public long AllocatedBytes { get; private set; }
    public long Frames { get; private set; }

    public double AverageFps => steadySeconds > 0 ? steadyFrames / steadySeconds : 0;
    public double AverageAllocatedBytes => steadyFrames > 0 ? steadyAllocated / (double)steadyFrames : 0;
    public double AverageDrawCalls => steadyFrames > 0 ? steadyDrawCalls / (double)steadyFrames : 0;
    public double AverageTriangles => steadyFrames > 0 ? steadyTriangles / (double)steadyFrames : 0;
    public long SteadyFrames => steadyFrames;

    /// <summary>
    /// Leaves out of this frame's count what a tool asked of it (a screenshot for the command
    /// line): the file write is not the game's, and the summary is about the game's frames.
    /// </summary>
    public void SetAside(long allocatedBytes) => lastAllocated += Math.Max(allocatedBytes, 0);

    /// <summary>Closes a frame that took <paramref name="seconds"/>.</summary>
    public void EndFrame(float seconds)
    {
        // Sampled before the allocation count, so its own garbage falls in the last warm-up frame.
        if (Frames + 1 == WarmUpFrames) steadyCpuStart = ProcessCpu();
        var now = GC.GetAllocatedBytesForCurrentThread();
        AllocatedBytes = now - lastAllocated;
        lastAllocated = now;
        FrameSeconds = seconds;
        Frames++;
        if (Frames <= WarmUpFrames) return;
        steadyFrames++;
        steadySeconds += seconds;
        steadyAllocated += AllocatedBytes;
        steadyDrawCalls += DrawCalls;
        steadyTriangles += Triangles;
    }

    /// <summary>Process CPU time (every thread, the driver's included) per steady frame, in milliseconds.</summary>
    public double AverageCpuMilliseconds => steadyFrames > 0 ? (ProcessCpu() - steadyCpuStart).TotalMilliseconds / steadyFrames : 0;

    public string Summary() =>
        $"Frames {Frames}; steady state over {steadyFrames}: {AverageFps:F1} fps, {AverageCpuMilliseconds:F2} ms process CPU, {AverageDrawCalls:F0} draw calls, {AverageTriangles:F0} triangles, {AverageAllocatedBytes:F0} managed bytes allocated per frame";

    private static TimeSpan ProcessCpu()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
