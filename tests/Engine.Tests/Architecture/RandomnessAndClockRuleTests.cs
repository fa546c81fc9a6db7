namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// Game and kit scripts draw from the engine's one random source and read the engine's clocks,
/// so a seed and the recorded frame times replay a whole run. The engine's simulation obeys the
/// same rule; only the few places that face the machine (the log's timestamps, the store's
/// moved-aside file name, a headless replay's own stopwatch, the silent audio backend's default
/// clock, the one seeded random source) may touch it, and the raylib backend is outside it.
/// </summary>
public sealed class RandomnessAndClockRuleTests
{
    private static readonly string[] Forbidden =
    [
        "new Random(", "Random.Shared", "RandomNumberGenerator", "Guid.NewGuid",
        "DateTime.Now", "DateTime.UtcNow", "DateTimeOffset.Now", "DateTimeOffset.UtcNow", "TimeProvider.System",
        "Environment.TickCount", "Stopwatch",
        // Work on other threads finishes in an order no recording can keep.
        "Task.Run", "Parallel.", "new Thread(", "ThreadPool.",
    ];

    private static readonly string[] ScriptFolders = ["src/ShooterKit", "src/Game", "src/Engine"];

    /// <summary>Engine files that face the machine on purpose, each for the reason in the summary.</summary>
    private static readonly string[] MachineFacing =
    [
        "src/Engine/Logging/",
        "src/Engine/Store/SqliteSettingsStore.cs",
        "src/Engine/Replay/HeadlessReplay.cs",
        "src/Engine/Audio/HeadlessAudioBackend.cs",
        "src/Engine/Core/GameRandom.cs",
    ];

    [Fact]
    public void Game_kit_and_engine_simulation_use_only_the_engine_random_source_and_clocks()
    {
        var root = SourceTree.Root();
        var offences = new List<string>();
        foreach (var folder in ScriptFolders)
            foreach (var relative in SourceTree.Files(root, folder).Select(f => f.Relative))
            {
                if (MachineFacing.Any(m => relative.StartsWith(m, StringComparison.Ordinal))) continue;
                offences.AddRange(Offences(File.ReadAllLines(Path.Combine(root, relative))).Select(o => $"{relative}:{o}"));
            }

        Assert.True(offences.Count == 0,
            "Use EngineHost.Random (GameRandom) and the engine's Time instead:\n" + string.Join("\n", offences));
    }

    [Theory]
    [InlineData("var rng = new Random(42);", true)]
    [InlineData("var i = Random.Shared.Next(3);", true)]
    [InlineData("var t = DateTime.Now;", true)]
    [InlineData("var t = DateTime.UtcNow.Ticks;", true)]
    [InlineData("var t = DateTimeOffset.UtcNow;", true)]
    [InlineData("var clock = TimeProvider.System;", true)]
    [InlineData("var id = Guid.NewGuid();", true)]
    [InlineData("var t = Environment.TickCount64;", true)]
    [InlineData("var sw = System.Diagnostics.Stopwatch.StartNew();", true)]
    [InlineData("Task.Run(() => Load());", true)]
    [InlineData("Parallel.For(0, n, Step);", true)]
    [InlineData("var i = Random.Range(0, 3);", false)]
    [InlineData("var t = Time.RealTimeSinceStart;", false)]
    [InlineData("// the executable hands in TimeProvider.System", false)]
    [InlineData("    /// <summary>Unlike DateTime.Now, this clock stops with the game.</summary>", false)]
    public void The_rule_flags_machine_randomness_clocks_and_threads_but_not_the_engines_or_comments(string line, bool flagged)
    {
        Assert.Equal(flagged, Offences([line]).Any());
    }

    private static IEnumerable<string> Offences(string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
            foreach (var word in Forbidden)
                if (lines[i].Contains(word, StringComparison.Ordinal))
                    yield return $"{i + 1} uses {word}";
        }
    }
}
