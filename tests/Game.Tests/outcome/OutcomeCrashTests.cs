/*
 * Proves that a win, a failure or a purchase reaches the settings file as one unit even when the
 * process dies part way. For each kill point the test seeds a new database, starts a child process
 * told to die at that write, then reopens the file and classifies it as holding all or none of the
 * outcome. The kill point moves up by one until the child survives to print "done", which means
 * that point lies beyond its last write. The seeded values and the checks in WholeOrNone depend on
 * each other and must change together.
 */
using System.Diagnostics;
using System.Reflection;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;

namespace Strongbox.Game.Tests.Outcome;

/// <summary>
/// Kills a process playing one outcome of the real game on a real store file, once at every
/// write point of that outcome: whatever point the kill hits, the file afterwards holds the
/// whole outcome or none of it, never coins paid with the next level still locked.
/// </summary>
[Trait("Speed", "Slow")]
public sealed class OutcomeCrashTests : IDisposable
{
    /// <summary>
    /// An upper bound that keeps the loop finite. An outcome that needs more write points than this
    /// fails the test instead of passing with some of them untried.
    /// </summary>
    private const int MostWritePoints = 40;
    private readonly string folder = Directory.CreateTempSubdirectory("strongbox-outcome-").FullName;

    [Theory]
    [InlineData("win")]
    [InlineData("fail")]
    [InlineData("buy")]
    public void A_kill_at_any_write_of_an_outcome_leaves_all_of_it_or_none(string outcome)
    {
        var outcomesSeen = new List<bool>();
        for (var point = 1; point <= MostWritePoints; point++)
        {
            // Each kill point gets its own file, so what one killed child leaves behind cannot
            // affect the next.
            var path = Path.Combine(folder, $"{outcome}-{point}.db");
            Seed(path, outcome);

            var (finished, errors) = Run(path, outcome, point);

            var applied = WholeOrNone(path, outcome, $"killed at write point {point}: {errors}");
            if (finished)
            {
                // A finished run must have saved everything. The next two checks guard against an
                // empty proof: at least one kill must have happened, and at least one of them must
                // have struck before the outcome was saved.
                Assert.True(applied, $"the {outcome} ran to its end but the file does not hold it");
                Assert.True(point > 1, $"the {outcome} wrote nothing");
                Assert.Contains(false, outcomesSeen);
                return;
            }

            // Both results are acceptable for a killed child: false when it died before the
            // outcome took hold, true when it died after that but before it finished.
            outcomesSeen.Add(applied);
        }

        Assert.Fail($"the {outcome} did not finish within {MostWritePoints} write points");
    }

    public void Dispose()
    {
        // Clean-up is best effort, so a file still in use does not turn a passed test into a
        // failed one.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private static void Seed(string path, string outcome)
    {
        // Disposed when the method returns, so the child process does not share the file with this
        // store.
        using var store = SqliteSettingsStore.Open(path, new Log());
        store.SetInt("Mode", 1);
        store.SetInt("Tutorial", 1);
        switch (outcome)
        {
            case "win":
                store.SetInt("LevelScore", 1000);
                store.SetInt("Tank1", 1);
                break;
            case "fail":
                // Starting at 2 makes the next value 3, which cannot be confused with the 0 of an
                // unwritten or wrapped counter.
                store.SetInt("onfail", 2);
                break;
            default:
                store.SetInt("LevelScore", 5000);
                break;
        }
    }

    // True when the file holds the whole outcome, false when it holds none; fails on anything between.
    private static bool WholeOrNone(string path, string outcome, string context)
    {
        var log = new MemoryLogSink();
        using var store = SqliteSettingsStore.Open(path, new Log(log));
        // Any log line on reopening counts as a failure, so a file that needs a warning or repair
        // after the kill does not pass even if its values look right.
        Assert.True(log.Lines.Count == 0, $"{context}; reopening said {string.Join(" | ", log.Lines)}");
        var coins = store.GetInt("LevelScore");
        var state = $"{context}; LevelScore {coins}, TotalScore {store.GetInt("TotalScore")}, Tank1 {store.GetInt("Tank1")}, onfail {store.GetInt("onfail")}, AK47 {store.GetInt("AK47")}";
        // A win may pay any positive score, but the two totals must agree and the next level must
        // be open. A purchase is exact: 5000 - 1700 = 3300 with the weapon owned. Any mixture,
        // such as 3300 coins without the weapon, matches neither side.
        var (none, all) = outcome switch
        {
            "win" => (
                coins == 1000 && store.GetInt("TotalScore") == 0 && store.GetInt("Tank1") == 1,
                coins > 1000 && store.GetInt("TotalScore") == coins && store.GetInt("Tank1") == 2),
            "fail" => (store.GetInt("onfail") == 2, store.GetInt("onfail") == 3),
            // The AK47 is the shop's first paid weapon, at 1700 coins.
            _ => (coins == 5000 && store.GetInt("AK47") == 0, coins == 3300 && store.GetInt("AK47") == 1),
        };
        Assert.True(none || all, $"torn outcome: {state}");
        return all;
    }

    private static (bool Finished, string Errors) Run(string path, string outcome, int point)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildPath());
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(outcome);
        start.ArgumentList.Add(point.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them one after the other could leave the child blocked on a full error pipe and
        // this process waiting for output.
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(60_000), "the child did not finish");
        // The word "done" separates a clean finish from a kill, and the exit code must then agree
        // with it.
        var finished = output.Contains("done", StringComparison.Ordinal);
        // SIGKILL shows as 137; anything else but a clean finish is a fault of the child.
        Assert.True(finished ? child.ExitCode == 0 : child.ExitCode == 137, $"child exit {child.ExitCode}: {errors.Result}");
        return (finished, errors.Result.Length > 2000 ? errors.Result[^2000..] : errors.Result);
    }

    private static string ChildPath()
    {
        // The child's path is stored in this assembly as metadata at build time. Single throws if
        // the key is missing or repeated, and File.Exists returns false for null, so the value
        // returned below cannot be null.
        var built = typeof(OutcomeCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "OutcomeCrashChildPath").Value;
        Assert.True(File.Exists(built), $"The outcome crash test's child is not built at {built}");
        return built!;
    }
}
