/*
 * Tests durability with a second process that raises a stored counter and prints its values. In
 * each round `RunAndKill` starts that child on the same file, lets it write for a short random
 * time, kills it and returns the last number it printed. The test then opens the file itself and
 * compares the stored counter with that number. Each round builds on the file the previous kill
 * left behind.
 */
using System.Diagnostics;
using System.Reflection;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Tests.Store;

/// <summary>
/// Kills a process in the middle of a stream of writes, again and again on one file: every
/// write the process saw returned must still be there, and the file must open cleanly.
/// </summary>
[Trait("Speed", "Slow")]
public sealed class StoreCrashTests : IDisposable
{
    private const int Rounds = 20;
    private readonly TempFolder folder = new();

    [Fact]
    public void Acknowledged_writes_survive_a_kill()
    {
        var path = folder.File("settings.db");
        // The seed goes into the failure messages, so the same series of delays can be used again.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var previous = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var lastPrinted = RunAndKill(path, TimeSpan.FromMilliseconds(random.Next(50, 300)));

            var log = new MemoryLogSink();
            // Disposed at the end of each round, so the file is closed before the next child opens
            // it.
            using var store = SqliteSettingsStore.Open(path, new Log(log));
            var stored = store.GetInt("Counter");
            var context = $"round {round}, seed {seed}, last printed {lastPrinted}, stored {stored}";
            Assert.True(log.Lines.Count == 0, $"{context}: {string.Join(" | ", log.Lines)}");
            // The child has to go on from the stored value. If 41 was stored last time, it must
            // print at least 42 now, otherwise the round tested no new writes.
            Assert.True(lastPrinted > previous, $"{context}: the child made no progress");
            // At most one write may have landed after the last value was printed.
            Assert.InRange(stored, lastPrinted, lastPrinted + 1);
            previous = stored;
        }
    }

    public void Dispose() => folder.Dispose();

    private static int RunAndKill(string path, TimeSpan afterFirstValue)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildPath());
        start.ArgumentList.Add(path);

        // Set on the thread that delivers the child's output and read on this one, hence the
        // `Volatile` calls.
        var lastPrinted = 0;
        var errors = new System.Text.StringBuilder();
        using var firstValue = new ManualResetEventSlim();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (int.TryParse(e.Data, out var value))
            {
                Volatile.Write(ref lastPrinted, value);
                firstValue.Set();
            }
        };
        // Error output has to be read as well, because a full pipe would block the child.
        child.ErrorDataReceived += (_, e) => { lock (errors) { errors.AppendLine(e.Data); } };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        try
        {
            // The random delay starts at the first printed value, so the time the runtime takes to
            // start does not use it up.
            if (!firstValue.Wait(TimeSpan.FromSeconds(20)))
            {
                throw new Xunit.Sdk.XunitException($"The child printed nothing. Its errors: {errors}");
            }

            Thread.Sleep(afterFirstValue);
            Assert.False(child.HasExited, $"The child stopped on its own. Its errors: {errors}");
        }
        finally
        {
            // Process.Kill sends SIGKILL: no finaliser, no Dispose, no flush runs in the child.
            child.Kill();
            // Without a time limit this also waits until the redirected output has been read to
            // its end. Returning sooner could miss printed values and make the stored counter look
            // too high.
            child.WaitForExit();
        }

        return Volatile.Read(ref lastPrinted);
    }

    private static string ChildPath()
    {
        // The build records the child's path as assembly metadata; `Single` throws if that entry
        // is missing or present twice.
        var built = typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreCrashChildPath").Value;
        Assert.True(File.Exists(built), $"The crash test's child is not built at {built}");
        return built!;
    }
}
