using Strongbox.Engine.Logging;
using Strongbox.Engine.Raylib;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Store;
using Strongbox.Game.Options;
using R = Strongbox.Game.Options.OptionRanges;

namespace Strongbox;

/// <summary>How the window opens: the stored video options, except where the command line said otherwise.</summary>
public static class StartupVideo
{
    public static VideoSettings Resolve(LaunchOptions flags, ISettingsStore store, Log log)
    {
        var stored = new StoredOptions(store, log);
        var modeFlag = flags.Given.Overlaps(["--windowed", "--fullscreen", "--borderless"]);
        // The stored number is cast without a check; one that matches no ScreenMode ends up as
        // Windowed through the last arm of WindowModeOf.
        var mode = modeFlag ? ScreenModeOf(flags.Mode) : (ScreenMode)stored.GetInt(R.WindowMode);
        var width = flags.Given.Contains("--width") ? flags.Width : stored.GetInt(R.ResolutionWidth);
        var height = flags.Given.Contains("--height") ? flags.Height : stored.GetInt(R.ResolutionHeight);
        var vsync = flags.Given.Contains("--no-vsync") ? flags.VSync : stored.GetBool(R.VSync);
        // A typed 0 counts too, so '--fps-cap 0' lifts a stored limit.
        var cap = flags.Given.Contains("--fps-cap") ? flags.FpsCap : stored.GetInt(R.FrameCap);
        return new VideoSettings(mode, width, height, vsync, cap);
    }

    /// <summary>
    /// The renderer's shadow level, asked every frame: the stored option held to its range. It
    /// only reads; the stored value is put right, with its log line, as the options are applied.
    /// </summary>
    public static Func<int> ShadowLevel(ISettingsStore store, Log log)
    {
        var stored = new StoredOptions(store, log);
        return () => (int)stored.Peek(R.ShadowQuality);
    }

    /// <summary>The stored 3D view scale, held to range through the options' clamp, for the renderer to ask each frame.</summary>
    public static Func<float> RenderScale(ISettingsStore store, Log log)
    {
        var stored = new StoredOptions(store, log);
        return () => stored.Peek(R.RenderScale);
    }

    public static WindowMode WindowModeOf(ScreenMode mode) => mode switch
    {
        ScreenMode.Fullscreen => WindowMode.Fullscreen,
        ScreenMode.Borderless => WindowMode.Borderless,
        _ => WindowMode.Windowed,
    };

    private static ScreenMode ScreenModeOf(WindowMode mode) => mode switch
    {
        WindowMode.Fullscreen => ScreenMode.Fullscreen,
        WindowMode.Borderless => ScreenMode.Borderless,
        _ => ScreenMode.Windowed,
    };
}
