/*
 * Checks that FrameStats leaves bytes passed to SetAside out of its counts, while an equal
 * allocation that is not set aside shows up in them.
 */
using Strongbox.Engine.Raylib.Diagnostics;

namespace Strongbox.Engine.Raylib.Tests;

public class FrameStatsTests
{
    [Fact]
    public void Bytes_set_aside_for_a_screenshot_stay_out_of_the_steady_average_and_others_do_not()
    {
        var stats = new FrameStats();
        for (var i = 0; i < FrameStats.WarmUpFrames; i++) stats.EndFrame(0.016f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var kept = new byte[4000];
        stats.SetAside(GC.GetAllocatedBytesForCurrentThread() - before);
        stats.EndFrame(0.016f);
        Assert.Equal(0, stats.AllocatedBytes);
        GC.KeepAlive(kept);

        kept = new byte[4000];
        stats.EndFrame(0.016f);
        Assert.InRange(stats.AllocatedBytes, 4000, 5000);
        // Two frames follow the warm-up, one of 0 bytes and one of just over 4000, which averages
        // to just over 2000.
        Assert.InRange(stats.AverageAllocatedBytes, 2000, 2500);
        GC.KeepAlive(kept);
    }
}
