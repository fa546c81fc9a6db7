namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// Game and kit scripts draw from the engine's one random source and read the engine's clocks,
/// so a seed and a manual clock replay a whole run. Only the engine and the raylib backend may
/// touch the machine's clocks.
/// </summary>
public sealed class RandomnessAndClockRuleTests
{
    private static readonly string[] Forbidden =
        ["new Random(", "Random.Shared", "DateTime.Now", "DateTime.UtcNow", "Environment.TickCount", "Stopwatch"];

    private static readonly string[] ScriptFolders = ["src/ShooterKit", "src/Game"];

    [Fact]
    public void Kit_and_game_scripts_use_only_the_engine_random_source_and_clocks()
    {
        var root = RepositoryRoot();
        var offences = new List<string>();
        foreach (var folder in ScriptFolders)
        {
            var path = Path.Combine(root, folder);
            Assert.True(Directory.Exists(path), $"Missing folder {path}");
            foreach (var file in Directory.EnumerateFiles(path, "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, file);
                if (IsBuildOutput(relative)) continue;
                offences.AddRange(Offences(File.ReadAllLines(file)).Select(o => $"{relative}:{o}"));
            }
        }

        Assert.True(offences.Count == 0,
            "Use EngineHost.Random (GameRandom) and the engine's Time instead:\n" + string.Join("\n", offences));
    }

    [Theory]
    [InlineData("var rng = new Random(42);", true)]
    [InlineData("var i = Random.Shared.Next(3);", true)]
    [InlineData("var t = DateTime.Now;", true)]
    [InlineData("var t = DateTime.UtcNow.Ticks;", true)]
    [InlineData("var t = Environment.TickCount64;", true)]
    [InlineData("var sw = System.Diagnostics.Stopwatch.StartNew();", true)]
    [InlineData("var i = Random.Range(0, 3);", false)]
    [InlineData("var t = Time.RealTimeSinceStart;", false)]
    public void The_rule_flags_machine_randomness_and_clocks_and_passes_the_engines(string line, bool flagged)
    {
        Assert.Equal(flagged, Offences([line]).Any());
    }

    private static IEnumerable<string> Offences(string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
            foreach (var word in Forbidden)
                if (lines[i].Contains(word, StringComparison.Ordinal))
                    yield return $"{i + 1} uses {word}";
    }

    private static bool IsBuildOutput(string relative)
    {
        var parts = relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        return parts.Contains("bin") || parts.Contains("obj");
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Strongbox.sln"))) return dir.FullName;
        throw new InvalidOperationException($"No Strongbox.sln above {AppContext.BaseDirectory}.");
    }
}
