/*
 * Checks how the video settings at start-up come from two sources, the settings store and the
 * command line. Resolve fills a fresh in-memory store, parses the flags and hands both to
 * StartupVideo, so each case compares one finished VideoSettings. The shadow level is tested
 * apart, since it comes back as a function to be called again and again.
 */
using Strongbox.Engine.Logging;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Raylib.Tests;

public class StartupVideoTests
{
    private static VideoSettings Resolve(string[] args, Action<ISettingsStore> stored)
    {
        using var store = new MemorySettingsStore();
        stored(store);
        // The parser's second result is discarded, so the cases must pass flags it accepts.
        var flags = LaunchOptions.Parse(args, out _)!;
        return StartupVideo.Resolve(flags, store, new Log(new MemoryLogSink()));
    }

    /// <summary>
    /// Each value differs from what an empty store gives (windowed, 1280 by 720, vsync on, cap 0),
    /// so a setting that was not read would show.
    /// </summary>
    private static void Borderless1600(ISettingsStore s)
    {
        s.SetInt("WindowMode", 1);
        s.SetInt("ResolutionWidth", 1600);
        s.SetInt("ResolutionHeight", 900);
        s.SetInt("VSync", 0);
        s.SetInt("FrameCap", 144);
    }

    [Fact]
    public void The_window_opens_as_stored_and_each_flag_given_wins_for_its_own_setting()
    {
        Assert.Equal(new VideoSettings(ScreenMode.Borderless, 1600, 900, false, 144), Resolve([], Borderless1600));
        // The width comes from its flag while the height stays at the stored 900: the two are
        // overridden separately, not as a pair.
        Assert.Equal(new VideoSettings(ScreenMode.Windowed, 1024, 900, false, 30),
            Resolve(["--windowed", "--width", "1024", "--fps-cap", "30"], Borderless1600));
        Assert.Equal(new VideoSettings(ScreenMode.Windowed, 1280, 720, true, 0), Resolve([], _ => { }));
    }

    /// <summary>
    /// Null stands for nothing stored, which draws at 2. Values outside 0 to 2 go to the nearer
    /// end, so -1 gives 0 and 7 gives 2.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(-1, 0)]
    [InlineData(7, 2)]
    public void The_renderer_is_handed_the_stored_shadows_in_range_and_the_store_is_only_read(int? stored, int drawn)
    {
        using var store = new MemorySettingsStore();
        if (stored is { } level) store.SetInt("ShadowQuality", level);
        var log = new MemoryLogSink();

        var shadowLevel = StartupVideo.ShadowLevel(store, new Log(log));

        Assert.Equal(drawn, shadowLevel());
        // Asked every frame, in a watched replay too, whose store is hashed: nothing is written or said here.
        Assert.Equal(stored ?? 0, store.GetInt("ShadowQuality"));
        Assert.Empty(log.Lines);
    }
}
