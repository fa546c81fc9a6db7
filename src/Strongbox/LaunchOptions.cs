/*
 * Turns the argument list into one options object in two stages: a loop reads the flags from left
 * to right, then a run of checks refuses options that do not fit together. The loop and the value
 * readers share an index passed by ref; a reader moves it onto the value it takes, so the loop's
 * own step lands on the next flag. They also share one error text, which ends the loop and skips
 * the later checks once set. The caller therefore hears of the first problem found and gets no
 * half-filled object.
 */
using System.Globalization;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Raylib;
using Strongbox.Game.State;

namespace Strongbox;

/// <summary>What the command line asked for. Parse never throws; a bad line gives an error text.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Display text only: parsing does not read it, so a new option needs both a line here and a
    /// case in Parse. The defaults quoted here repeat the property initialisers and must be changed
    /// with them.
    /// </summary>
    public const string Usage =
        "Usage: Strongbox [options]\n" +
        "  --windowed            run in a window (default)\n" +
        "  --fullscreen          run fullscreen\n" +
        "  --borderless          run in a borderless window covering the screen\n" +
        "  --width N             window width in pixels (default 1280)\n" +
        "  --height N            window height in pixels (default 720)\n" +
        "  --scene NAME          start at the named scene (default: the first in the list)\n" +
        "  --data-dir PATH       keep settings, log and screenshots in PATH\n" +
        "  --frames N            exit after N frames\n" +
        "  --screenshot PATH     write a PNG of the last frame before exiting\n" +
        "  --scenes A,B,...      show each named scene in turn for --frames N frames, then exit\n" +
        "  --screenshot-dir DIR  with --scenes: write each scene's last frame as DIR/NAME.png\n" +
        "  --seed N              seed of the game's random numbers\n" +
        "  --no-vsync            do not wait for the display's refresh\n" +
        "  --fps-cap N           limit the frame rate to N frames per second (0: no limit)\n" +
        "  --level MODE:INDEX    play one level straight away (index 0-based, e.g. 1:2); it must be open\n" +
        "  --unlock-all          with --level: play a locked level too (stored progress is not changed)\n" +
        "  --record FILE         record the run (input, frame times, state hashes) into FILE\n" +
        "  --replay FILE         play a recorded run back, checking its state hashes\n" +
        "  --speed N             replay speed in the window (default 1; Space pause, N step)\n" +
        "  --headless            with --replay: no window, as fast as the machine allows\n" +
        "  --dump-frame FILE     write what one frame draws (the last with --frames) for the peer benchmark\n" +
        "  --autoplay            let the bot play: it presses Start and plays the level through the controls\n" +
        "  --help                show this text";

    public WindowMode Mode { get; private set; } = WindowMode.Windowed;
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public string? Scene { get; private set; }
    public string? DataDir { get; private set; }
    /// <summary>
    /// Null means the option was not given, which Parse relies on to refuse --scenes without a
    /// frame count; a given value is at least 1.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public int? Seed { get; private set; }
    public bool VSync { get; private set; } = true;
    public int FpsCap { get; private set; }
    public bool Help { get; private set; }
    public string? DumpFrame { get; private set; }

    /// <summary>Scenes shown one after another in one window (--scenes), each for <see cref="Frames"/> frames.</summary>
    public IReadOnlyList<string>? Scenes { get; private set; }

    public string? ScreenshotDir { get; private set; }

    /// <summary>The flags the command line gave; those win over stored options for the run.</summary>
    public IReadOnlySet<string> Given => given;

    /// <summary>
    /// Holds flags exactly as typed, compared by case, so -h is stored as "-h" and not as "--help".
    /// Values are not added, because the readers step over them: "--width 800" adds only "--width".
    /// </summary>
    private readonly HashSet<string> given = new(StringComparer.Ordinal);

    // Direct level launch.
    public GameMode? LevelMode { get; private set; }
    /// <summary>
    /// Means something only when LevelMode is set; 0 is also the value when no level was asked for,
    /// so test LevelMode first.
    /// </summary>
    public int LevelIndex { get; private set; }
    public bool UnlockAll { get; private set; }

    // Record and replay.
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    public float Speed { get; private set; } = 1f;
    public bool Headless { get; private set; }

    // Watching the bot play.
    public bool Autoplay { get; private set; }

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        // Stopping at the first error keeps a later argument from replacing its message. When an
        // option is repeated without error, the last value wins.
        for (var i = 0; i < args.Count && error is null; i++)
        {
            var flag = args[i];
            o.given.Add(flag);
            switch (flag)
            {
                case "--windowed": o.Mode = WindowMode.Windowed; break;
                case "--fullscreen": o.Mode = WindowMode.Fullscreen; break;
                case "--borderless": o.Mode = WindowMode.Borderless; break;
                case "--no-vsync": o.VSync = false; break;
                // Does not end the parse: a bad option after it still makes the whole line fail.
                case "--help" or "-h": o.Help = true; break;
                // The upper limit here is wider than LaunchChecks.MaxWindowSide, so 10000 is
                // accepted as an option and CapWindowSize would cut it to 8192.
                case "--width": o.Width = Int(args, ref i, 64, 16384, ref error); break;
                case "--height": o.Height = Int(args, ref i, 64, 16384, ref error); break;
                case "--frames": o.Frames = Int(args, ref i, 1, int.MaxValue, ref error); break;
                case "--fps-cap": o.FpsCap = Int(args, ref i, 0, 1000, ref error); break;
                case "--seed": o.Seed = Int(args, ref i, int.MinValue, int.MaxValue, ref error); break;
                case "--scene": o.Scene = Text(args, ref i, ref error); break;
                case "--data-dir": o.DataDir = Text(args, ref i, ref error); break;
                case "--screenshot": o.Screenshot = Text(args, ref i, ref error); break;
                case "--scenes": o.Scenes = List(args, ref i, ref error); break;
                case "--screenshot-dir": o.ScreenshotDir = Text(args, ref i, ref error); break;
                case "--level": o.ReadLevel(Text(args, ref i, ref error), ref error); break;
                case "--unlock-all": o.UnlockAll = true; break;
                case "--record": o.Record = Text(args, ref i, ref error); break;
                case "--replay": o.Replay = Text(args, ref i, ref error); break;
                case "--speed": o.Speed = Float(args, ref i, 0.0625f, 64f, ref error); break;
                case "--headless": o.Headless = true; break;
                case "--dump-frame": o.DumpFrame = Text(args, ref i, ref error); break;
                case "--autoplay": o.Autoplay = true; break;
                // A stray value lands here too: in "--width 800 600" the 800 is consumed by
                // --width, and 600 is then read as a flag and refused.
                default: error = $"Unknown option '{Printable.Of(flag)}'."; break;
            }
        }
        // Combinations are checked only after the loop, so the order in which the options were
        // typed does not matter.
        if (error is null && o.LevelMode is not null && o.Scene is not null) error = "Use either --level or --scene, not both.";
        // Without --scenes only a stray --screenshot-dir is refused; with it, the first failing
        // condition in the chain supplies the message. For example, "--scenes A,B" alone fails for
        // want of --frames.
        error ??= o.Scenes is null ? (o.ScreenshotDir is null ? null : "Option '--screenshot-dir' goes with --scenes.")
            : o.Scene is not null || o.LevelMode is not null ? "Use one of --scene, --scenes and --level."
            : o.Frames is null ? "Option '--scenes' needs '--frames N', the frames to show each scene."
            : o.Screenshot is not null ? "With --scenes, pictures go to '--screenshot-dir DIR', one per scene."
            : o.Replay is not null ? "A replay plays its own level; '--scenes' does not go with '--replay'."
            : null;
        if (error is null && o.UnlockAll && o.LevelMode is null) error = "Option '--unlock-all' goes with --level.";
        // The --speed test looks in Given because the property is 1 by default, so its value
        // cannot tell "--speed 1" from no option at all.
        error ??= o.Headless && o.Replay is null ? "Option '--headless' plays a replay; give it '--replay FILE'."
            : o.Record is not null && o.Replay is not null ? "Options '--record' and '--replay' cannot be used together."
            : o.Replay is not null && (o.LevelMode is not null || o.Autoplay) ? "A replay plays its own level; '--level' and '--autoplay' do not go with '--replay'."
            : o.Replay is null && o.Given.Contains("--speed") ? "Option '--speed' sets a replay's speed; give it '--replay FILE'."
            : null;
        return error is null ? o : null;
    }

    private void ReadLevel(string? text, ref string? error)
    {
        // A null text means Text has already set the error. Going on would let the out argument
        // below overwrite that message.
        if (text is null) return;
        var level = LevelLaunch.Parse(text, out error);
        if (level is { } l) (LevelMode, LevelIndex) = l;
    }

    private static string? Text(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        // Kept before the index moves, since the message must name the option and not its value.
        var flag = args[i];
        // The bounds test must come first, as the other two index the next argument. Refusing a
        // leading "--" makes "--scene --windowed" report a missing scene name instead of
        // swallowing the next flag; a value with a single dash is still accepted.
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"Option '{flag}' needs a value.";
            return null;
        }
        return args[++i];
    }

    private static IReadOnlyList<string>? List(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        var flag = args[i];
        if (Text(args, ref i, ref error) is not { } text) return null;
        // Entries are trimmed but empty ones are kept, so the check below can see them: "A, B"
        // gives A and B, while "A,,B" gives an empty middle name and is refused.
        var names = text.Split(',', StringSplitOptions.TrimEntries);
        if (names.Any(n => n.Length == 0))
        {
            error = $"Option '{flag}' needs names separated by commas, not '{Printable.Of(text)}'.";
            return null;
        }
        return names;
    }

    private static float Float(IReadOnlyList<string> args, ref int i, float min, float max, ref string? error)
    {
        var flag = args[i];
        if (i + 1 >= args.Count)
        {
            error = $"Option '{flag}' needs a number.";
            return 0;
        }
        var text = args[++i];
        // The range test is written as a negated "inside" because every comparison with NaN is
        // false: "NaN" parses, fails the inside test and is refused, whereas "below min or above
        // max" would let it through.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value >= min && value <= max))
        {
            error = $"Option '{flag}' needs a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not '{Printable.Of(text)}'.";
            return 0;
        }
        return value;
    }

    private static int Int(IReadOnlyList<string> args, ref int i, int min, int max, ref string? error)
    {
        var flag = args[i];
        if (i + 1 >= args.Count)
        {
            error = $"Option '{flag}' needs a number.";
            // The 0 is only a filler; with the error set, Parse returns null and the value is
            // dropped.
            return 0;
        }
        // Unlike Text, this takes the next argument even when it starts with a dash, which lets
        // "--seed -5" work. In "--width --height" the second flag is taken as the value and
        // reported as not a whole number.
        var text = args[++i];
        // Only digits with an optional leading sign are accepted, so "1,280" and "1e3" fail. A
        // number too large for an int also fails to parse and gets the same range message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
        {
            error = $"Option '{flag}' needs a whole number from {min} to {max}, not '{Printable.Of(text)}'.";
            return 0;
        }
        return value;
    }
}
