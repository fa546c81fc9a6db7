
/*
 * Checks launch refusals and limits at two levels. Some tests call LaunchChecks and XDisplayProbe
 * directly, passing functions in place of the environment and the display probe. The others start
 * the built game through GameProcess and judge its exit code and printed text: 2 for an argument
 * it refuses, 1 for a display that does not open or a screenshot that cannot be written. Runs that
 * name a data folder get a temporary one, deleted when the test ends.
 */
namespace Strongbox.Engine.Raylib.Tests;

/// <summary>What the game says, and with which exit code, when a launch cannot work as asked.</summary>
public class LaunchChecksTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720, false)]
    [InlineData(8192, 8192, 8192, 8192, false)]
    [InlineData(16384, 16384, 8192, 8192, true)]
    [InlineData(16384, 600, 8192, 600, true)]
    public void A_window_is_never_opened_past_8192_pixels_a_side(int width, int height, int openedWidth, int openedHeight, bool told)
    {
        // Each side is capped on its own, so 16384 by 600 becomes 8192 by 600. Exactly 8192 is
        // still allowed and gives no message.
        var opened = LaunchChecks.CapWindowSize(width, height, out var message);

        Assert.Equal((openedWidth, openedHeight), opened);
        Assert.Equal(told, message is not null);
    }

    [Fact]
    public void Without_a_display_only_a_run_that_opens_a_window_is_stopped()
    {
        // The first function acts as an environment with no variable set. The second returns null,
        // which means the display opens, as it does for XDisplayProbe.Trouble; a text would be the
        // reason it does not.
        static string? Nothing(string _) => null;
        static string? Opens(string _) => null;

        Assert.Equal(
            "strongbox: no display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set.",
            LaunchChecks.NoDisplay(opensWindow: true, Nothing, Opens));
        Assert.Null(LaunchChecks.NoDisplay(opensWindow: false, Nothing, Opens));
        // The probe would report trouble here, yet the result is null: a run without a window is
        // not stopped by a bad display.
        Assert.Null(LaunchChecks.NoDisplay(opensWindow: false, v => v == "DISPLAY" ? ":7" : null, _ => "no"));
        // The window opens through X only: a Wayland session without Xwayland has nothing to open it on.
        Assert.Contains("WAYLAND_DISPLAY is set but DISPLAY is not", LaunchChecks.NoDisplay(opensWindow: true, v => v == "WAYLAND_DISPLAY" ? "wayland-0" : null, Opens));
        Assert.Null(LaunchChecks.NoDisplay(opensWindow: true, v => v == "DISPLAY" ? "far.example:10.0" : null, Opens));
        // The probe only reports trouble for the raw text, so this passes only if DISPLAY reaches
        // it unescaped while the message shows the escape character as \x1B.
        Assert.Equal(
            "strongbox: no display to open the window on: DISPLAY 'x\\x1B[2Jy' does not open: it gave no answer.",
            LaunchChecks.NoDisplay(opensWindow: true, v => v == "DISPLAY" ? "x\u001b[2Jy" : null, d => d == "x\u001b[2Jy" ? "it gave no answer" : null));
    }

    [Fact]
    public void Without_the_X_library_the_display_check_says_so()
    {
        // Trouble returns as soon as the library fails to load, before the display text is used,
        // so no X server is needed.
        Assert.Equal("the X library (libX11-absent.so.6) is not installed", XDisplayProbe.Trouble(":0", "libX11-absent.so.6"));
    }

    /// <summary>
    /// Each value becomes DISPLAY for a started game, and null removes the variable. With a live
    /// DISPLAY of ":0.0", the value added last is ":0.9".
    /// </summary>
    public static TheoryData<string?> DisplaysThatDoNotOpen()
    {
        var data = new TheoryData<string?>
        {
            null,               // unset
            ":187",             // a local display no server holds
            "localhost:149",    // a dropped forwarded display
            "127.0.0.1:149",
            ":",
            "nonsense",
        };
        // A screen the running server lacks: only where there is a server to ask.
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } live) data.Add(live.Split('.')[0] + ".9");
        return data;
    }

    [Theory]
    [MemberData(nameof(DisplaysThatDoNotOpen))]
    public void A_display_that_does_not_open_exits_1_with_one_line_naming_it_before_touching_raylib(string? display)
    {
        using var data = new DataDir();
        // WAYLAND_DISPLAY is removed because the message for an unset DISPLAY depends on it. The
        // 20 second limit is longer than XDisplayProbe.Patience, so a silent display still ends in
        // the game's own message.
        var (code, output) = GameProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["DOTNET_GCHeapHardLimit"] = "0x10000000" },
            20_000, "--data-dir", data.Path, "--frames", "2");

        Assert.True(code == 1, $"exit code {code}\n{output}");
        // The output joins both streams, so a stray raylib line or a stack trace would fail this
        // too.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("strongbox: no display to open the window on: ", line);
        Assert.Contains(display is null ? "neither DISPLAY nor WAYLAND_DISPLAY is set" : $"DISPLAY '{display}' does not open", line);
    }

    [Fact]
    public void An_unknown_scene_is_echoed_with_its_escape_characters_shown_not_sent()
    {
        // Scene names are checked before the display and the data folder, so this run needs
        // neither.
        var (code, output) = GameProcess.Run("--scene", "x\u001b]0;owned\u0007");

        Assert.Equal(2, code);
        Assert.DoesNotContain('\u001b', output);
        Assert.Contains("there is no scene 'x\\x1B]0;owned\\x07'", output);
    }

    /// <summary>
    /// Long values are cut to 200 characters. "/nowhere/" takes 9 of them, which leaves room for
    /// 191 of the 5000 r's, and the full length given is 5009.
    /// </summary>
    public static TheoryData<string[], string> EchoedArguments() => new()
    {
        { ["--level", "\u001b[2J1:0"], "not '\\x1B[2J1:0'." },
        { ["--level", new string('9', 5000)], $"not '{new string('9', 200)}... (5000 characters)'." },
        { ["--replay", "/nowhere/\u001b]0;owned\u0007.sbreplay", "--headless"], "Cannot replay /nowhere/\\x1B]0;owned\\x07.sbreplay: " },
        { ["--replay", "/nowhere/" + new string('r', 5000), "--headless"], $"Cannot replay /nowhere/{new string('r', 191)}... (5009 characters): " },
    };

    /// <summary>
    /// The replay rows are headless, so the display check lets them through to ReplayLaunch.Play,
    /// which returns 2 when the file cannot be read.
    /// </summary>
    [Theory]
    [MemberData(nameof(EchoedArguments))]
    public void Level_and_replay_arguments_are_echoed_escaped_and_cut(string[] args, string shown)
    {
        var (code, output) = GameProcess.Run(new Dictionary<string, string?> { ["DOTNET_GCHeapHardLimit"] = "0x10000000" }, 20_000, args);

        Assert.True(code == 2, $"exit code {code}\n{output}");
        Assert.DoesNotContain('\u001b', output);
        Assert.Contains(shown, output);
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        using var data = new DataDir();
        // A regular file where the picture's folder should be: no user, root included, can write there.
        var blocker = System.IO.Path.Combine(data.Path, "blocker");
        File.WriteAllText(blocker, "");

        var (code, output) = GameProcess.Run("--scene", "Sandbox", "--frames", "3", "--data-dir", data.Path, "--screenshot", System.IO.Path.Combine(blocker, "shot.png"));

        Assert.True(code == 1, $"exit code {code}\n{output}");
    }

    /// <summary>
    /// Deletion is recursive because the game can leave its log and settings here. GameProcess.Run
    /// waits for the game to exit, so it is no longer writing by then.
    /// </summary>
    private sealed class DataDir : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("strongbox-launch-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
