namespace Strongbox.Engine.Raylib.Tests;

/// <summary>The executable keeps a mission's walkable maps in the data folder, so the next start reads them.</summary>
[Trait("Speed", "Slow")]
public sealed class KeptMapsLaunchTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("strongbox-kept-maps-");

    public void Dispose() => data.Delete(recursive: true);

    [SkippableFact]
    public void A_missions_second_start_reads_the_maps_its_first_start_kept()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        string[] args = ["--data-dir", data.FullName, "--level", "1:0", "--unlock-all", "--frames", "2", "--no-vsync"];

        var first = Start(args);
        var second = Start(args);

        Assert.Equal(2, first.Count(l => l.Contains(" walkable cells ") && l.Contains(", built in ")));
        Assert.Equal(2, second.Count(l => l.Contains(" walkable cells ") && l.Contains(", read from the cache in ")));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(data.FullName, "cache", "navigation"), "*.nav").Length);
    }

    // The map lines are debug lines: they reach the log file, not the terminal.
    private string[] Start(string[] args)
    {
        var log = Path.Combine(data.FullName, "strongbox.log");
        File.Delete(log);
        var (code, output) = GameProcess.Run(args);
        Assert.True(code == 0, output);
        return File.ReadAllLines(log);
    }
}
