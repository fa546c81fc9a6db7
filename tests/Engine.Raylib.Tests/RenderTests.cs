using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>
/// Runs the real executable under the display through every scene in the game's list, one
/// window for them all, and checks each scene's last frame on its own. Skipped where there is
/// no display; CI provides a virtual one.
/// </summary>
[Trait("Speed", "Slow")]
public class RenderTests(SceneTourFixture tour) : IClassFixture<SceneTourFixture>
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var scene in SceneTourFixture.Scenes) data.Add(scene);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(SceneNames))]
    public void SceneDrawsAPicture(string scene)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        var png = tour.PictureOf(scene);
        var told = $"the game exited with code {tour.ExitCode}; while '{scene}' was on it printed:\n{tour.OutputOf(scene)}";
        Assert.True(tour.Shown(scene), $"'{scene}' did not get its {SceneTourFixture.FramesEach} frames; {told}");
        Assert.True(File.Exists(png), $"no screenshot of '{scene}'; {told}");
        Assert.False(Directory.EnumerateFiles(tour.DataFolder, "*.png", SearchOption.AllDirectories).Any(), "stray pictures in the data folder");

        var image = RL.LoadImage(png);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            AssertNotBlank(image);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    [SkippableFact]
    public void TheTourEndsCleanly()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        Assert.True(tour.ExitCode == 0, $"exit code {tour.ExitCode}\n{tour.Output}");
    }

    [Fact]
    public void BadCommandLineExitsWithTwo()
    {
        var (code, output) = GameProcess.Run("--frames", "many");
        Assert.Equal(2, code);
        Assert.Contains("--frames", output);
        (code, output) = GameProcess.Run("--scene", "Nowhere");
        Assert.Equal(2, code);
        Assert.Contains("Nowhere", output);
    }

    private static void AssertNotBlank(Raylib_cs.Image image)
    {
        // Sample a grid: a drawn scene has many distinct colours and real brightness spread.
        var colours = new HashSet<int>();
        int min = 255 * 3, max = 0;
        for (var y = 0; y < image.Height; y += 8)
            for (var x = 0; x < image.Width; x += 8)
            {
                var c = RL.GetImageColor(image, x, y);
                colours.Add(c.R << 16 | c.G << 8 | c.B);
                var sum = c.R + c.G + c.B;
                min = Math.Min(min, sum);
                max = Math.Max(max, sum);
            }
        Assert.True(colours.Count > 50, $"only {colours.Count} distinct colours");
        Assert.True(max - min > 150, $"brightness spread only {max - min}");
    }
}
