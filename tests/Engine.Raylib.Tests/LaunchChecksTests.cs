
/*
 * Covers the launch checks at two levels. The first tests call LaunchChecks directly, with the
 * environment lookup and the X server probe passed in as functions, so they need no display. The
 * later ones start the built game through GameProcess and judge its exit code and printed text,
 * which also proves the order of the checks in Program.
 */
namespace Strongbox.Engine.Raylib.Tests;

/// <summary>What the game says, and with which exit code, when a launch cannot work as asked.</summary>
public class LaunchChecksTests
{
    /// <summary>
    /// Control characters become \x and two hex digits, those from the C1 range such as U+009B
    /// included, while other non-ASCII text stays readable.
    /// </summary>
    [Theory]
    [InlineData("Sandbox", "Sandbox")]
    [InlineData("a\u001b[31mred", "a\\x1B[31mred")]
    [InlineData("bell\a\r\n", "bell\\x07\\x0D\\x0A")]
    [InlineData("c1\u009b2J", "c1\\x9B2J")]
    [InlineData("Zürich ✓", "Zürich ✓")]
    public void Echoed_arguments_show_control_characters_as_escapes(string text, string shown) =>
        Assert.Equal(shown, LaunchChecks.Printable(text));

    /// <summary>
    /// Each side is capped by itself and the proportions are not kept: 16384x600 opens as 8192x600.
    /// Exactly 8192 is still allowed and gives no message.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, false)]
    [InlineData(8192, 8192, 8192, 8192, false)]
    [InlineData(16384, 16384, 8192, 8192, true)]
    [InlineData(16384, 600, 8192, 600, true)]
    public void A_window_is_never_opened_past_8192_pixels_a_side(int width, int height, int openedWidth, int openedHeight, bool told)
    {
        var opened = LaunchChecks.CapWindowSize(width, height, out var message);

        Assert.Equal((openedWidth, openedHeight), opened);
        Assert.Equal(told, message is not null);
    }

    [Fact]
    public void Without_a_display_only_a_run_that_opens_a_window_is_stopped()
    {
        static string? Nothing(string _) => null;

        Assert.Equal(
            "strongbox: no display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set.",
            LaunchChecks.NoDisplay(opensWindow: true, Nothing));
        Assert.Null(LaunchChecks.NoDisplay(opensWindow: false, Nothing));
        Assert.Null(LaunchChecks.NoDisplay(opensWindow: true, v => v == "WAYLAND_DISPLAY" ? "wayland-0" : null));
        // The probe receives the display number taken from the variable, so ':7.0' asks about 7;
        // here it answers no, and on the next line yes.
        Assert.Contains("no X server answers at DISPLAY :7", LaunchChecks.NoDisplay(opensWindow: true, v => v == "DISPLAY" ? ":7.0" : null, _ => false));
        Assert.Null(LaunchChecks.NoDisplay(opensWindow: true, v => v == "DISPLAY" ? ":7.0" : null, n => n == 7));
        // A network display cannot be asked cheaply; raylib has the last word there.
        Assert.Null(LaunchChecks.NoDisplay(opensWindow: true, v => v == "DISPLAY" ? "far.example:10.0" : null, _ => false));
    }

    /// <summary>
    /// Null removes DISPLAY altogether, while ':187' names a display at which no server is expected
    /// to answer. WAYLAND_DISPLAY is removed in both cases, or it would count as a display.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":187")]
    public void The_game_without_a_display_exits_1_with_one_line_before_touching_raylib(string? display)
    {
        using var data = new DataDir();
        var (code, output) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, 120_000, "--data-dir", data.Path, "--frames", "2");

        Assert.True(code == 1, $"exit code {code}\n{output}");
        // Exactly one line also shows that the run stopped before the log was opened, since the
        // start message would have added another.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("DISPLAY", line);
        Assert.Contains("WAYLAND_DISPLAY", line);
    }

    [Fact]
    public void An_unknown_scene_is_echoed_with_its_escape_characters_shown_not_sent()
    {
        // Program looks up the scene before it checks the display or makes the data folder, so
        // this run needs neither a display nor a --data-dir.
        var (code, output) = GameProcess.Run("--scene", "x\u001b]0;owned\u0007");

        Assert.Equal(2, code);
        Assert.DoesNotContain('\u001b', output);
        Assert.Contains("there is no scene 'x\\x1B]0;owned\\x07'", output);
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        using var data = new DataDir();
        // A regular file where the picture's folder should be: no user, root included, can write there.
        var blocker = System.IO.Path.Combine(data.Path, "blocker");
        File.WriteAllText(blocker, "");

        // The three frames themselves can be played; only the picture written at the end fails,
        // and that alone has to turn the exit code into 1.
        var (code, output) = GameProcess.Run("--scene", "Sandbox", "--frames", "3", "--data-dir", data.Path, "--screenshot", System.IO.Path.Combine(blocker, "shot.png"));

        Assert.True(code == 1, $"exit code {code}\n{output}");
    }

    private sealed class DataDir : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("strongbox-launch-").FullName;

        /// <summary>
        /// Deletes recursively because the game leaves its own files in the folder.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
