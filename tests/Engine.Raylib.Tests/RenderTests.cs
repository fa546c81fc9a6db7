using Strongbox.Game.Scenes;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>
/// Runs the real executable under the display for every scene in the game's list and checks
/// its last frame. Skipped where there is no display; CI provides a virtual one.
/// </summary>
[Trait("Speed", "Slow")]
public class RenderTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var entry in GameScenes.Create().Entries) data.Add(entry.Names[0]);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(SceneNames))]
    public void SceneDrawsAPicture(string scene)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        var shots = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(shots);
        var png = Path.Combine(shots, scene + ".png");
        File.Delete(png);
        var data = Directory.CreateTempSubdirectory("strongbox-render-");
        try
        {
            var (code, output) = GameProcess.Run("--scene", scene, "--frames", "90", "--screenshot", png, "--data-dir", data.FullName);
            Assert.True(code == 0, $"exit code {code}\n{output}");
            Assert.True(File.Exists(png), $"no screenshot\n{output}");
            Assert.False(Directory.EnumerateFiles(data.FullName, "*.png", SearchOption.AllDirectories).Any(), "stray pictures in the data folder");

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
        finally
        {
            data.Delete(recursive: true);
        }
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
