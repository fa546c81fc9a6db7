/*
 * Checks LaunchOptions.Parse, which turns an argument array into either an options object with a
 * null error or null options with a message. Parse is called directly, so no window or engine host
 * is started and the tests share no state. Accepted lines are compared value by value, while
 * refused lines are matched on a fragment of the message, so the wording around that fragment can
 * change freely.
 */
namespace Strongbox.Engine.Raylib.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void DefaultsWithoutArguments()
    {
        var o = LaunchOptions.Parse([], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal((WindowMode.Windowed, 1280, 720, true), (o.Mode, o.Width, o.Height, o.VSync));
        Assert.Null(o.Scene);
        Assert.Null(o.Frames);
        Assert.False(o.Help);
    }

    [Fact]
    public void ReadsEveryOption()
    {
        // "-7" has to be taken as the seed's value although it starts with a dash, and the data
        // folder's path must keep its space.
        var o = LaunchOptions.Parse(
            ["--fullscreen", "--width", "800", "--height", "600", "--scene", "Sandbox", "--data-dir", "/tmp/x y",
             "--frames", "90", "--screenshot", "out.png", "--seed", "-7", "--no-vsync", "--fps-cap", "30",
             "--dump-frame", "frame.json"], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(WindowMode.Fullscreen, o.Mode);
        Assert.Equal((800, 600, 90, -7, 30), (o.Width, o.Height, o.Frames!.Value, o.Seed!.Value, o.FpsCap));
        Assert.Equal(("Sandbox", "/tmp/x y", "out.png", "frame.json"), (o.Scene, o.DataDir, o.Screenshot, o.DumpFrame));
        Assert.False(o.VSync);
    }

    [Fact]
    public void ReadsASceneTour()
    {
        // The blank after the comma must be trimmed, giving "Sandbox" and "WR_MainMenu". Without
        // '--frames' the same tour would be refused.
        var o = LaunchOptions.Parse(["--scenes", "Sandbox, WR_MainMenu", "--frames", "30", "--screenshot-dir", "shots"], out var error);
        Assert.Null(error);
        Assert.Equal(["Sandbox", "WR_MainMenu"], o!.Scenes);
        Assert.Equal((30, "shots"), (o.Frames, o.ScreenshotDir));
    }

    [Fact]
    public void LastWindowModeWins()
    {
        var o = LaunchOptions.Parse(["--fullscreen", "--borderless"], out _);
        Assert.Equal(WindowMode.Borderless, o!.Mode);
    }

    /// <summary>
    /// In each row the first string is the expected fragment and the rest become the argument
    /// array. 99999999999 is above int.MaxValue (2147483647), so it must come back as a refusal and
    /// not as an overflow exception.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("Unknown option 'Sandbox'", "Sandbox")]
    [InlineData("'--width' needs a number", "--width")]
    [InlineData("not 'wide'", "--width", "wide")]
    [InlineData("not '10'", "--height", "10")]
    [InlineData("not '0'", "--frames", "0")]
    [InlineData("not '1.5'", "--seed", "1.5")]
    [InlineData("'--scene' needs a value", "--scene")]
    [InlineData("'--dump-frame' needs a value", "--dump-frame")]
    [InlineData("'--scene' needs a value", "--scene", "--windowed")]
    [InlineData("'--data-dir' needs a value", "--data-dir", "")]
    [InlineData("not '99999999999'", "--frames", "99999999999")]
    [InlineData("names separated by commas", "--scenes", "A,,B", "--frames", "5")]
    [InlineData("needs '--frames N'", "--scenes", "A,B")]
    [InlineData("one of --scene, --scenes and --level", "--scenes", "A", "--scene", "B", "--frames", "5")]
    [InlineData("one of --scene, --scenes and --level", "--scenes", "A", "--level", "1:0", "--frames", "5")]
    [InlineData("'--screenshot-dir DIR'", "--scenes", "A", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("'--screenshot-dir' goes with --scenes", "--screenshot-dir", "shots")]
    [InlineData("'--scenes' does not go with '--replay'", "--scenes", "A", "--frames", "5", "--replay", "r.sbr")]
    public void RejectsBadLines(string expected, params string[] args)
    {
        var o = LaunchOptions.Parse(args, out var error);
        Assert.Null(o);
        Assert.Contains(expected, error);
    }
}
