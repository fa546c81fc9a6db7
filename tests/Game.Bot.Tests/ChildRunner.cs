using System.Diagnostics;
using System.Globalization;
using Strongbox.Game.Bot.Run;

namespace Strongbox.Game.Bot.Tests;

/// <summary>
/// Runs the level runner in child processes, one per shard, all at once: the game keeps
/// process-wide state, so levels cannot share a process and still run side by side.
/// </summary>
public static class ChildRunner
{
    public static async Task<List<BotLevelResult>> RunAsync(IEnumerable<List<(int Mode, int Index)>> shards, TimeSpan timeout)
    {
        var runner = typeof(BotLevelRun).Assembly.Location;
        var tasks = shards.Where(s => s.Count > 0).Select(s => RunOneAsync(runner, s, timeout)).ToList();
        var lines = await Task.WhenAll(tasks);
        return lines.SelectMany(l => l).OrderBy(r => r.Mode).ThenBy(r => r.Index).ToList();
    }

    private static async Task<List<BotLevelResult>> RunOneAsync(string runner, List<(int Mode, int Index)> levels, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(DotnetHost(), [runner, .. levels.Select(l => string.Create(CultureInfo.InvariantCulture, $"{l.Mode}:{l.Index}"))])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The level runner did not start.");
        // Drain the game's own log so a full pipe never stalls the child.
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(timeout);
        try { await child.WaitForExitAsync(cancel.Token); }
        catch (OperationCanceledException)
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException($"The level runner for {string.Join(' ', levels)} took longer than {timeout}.");
        }
        await errors;
        var results = (await output).Split('\n').Select(l => BotLevelResult.Parse(l.TrimEnd('\r'))).OfType<BotLevelResult>().ToList();
        // A child that died part way still accounts for every level it was given.
        foreach (var missing in levels.Where(l => !results.Any(r => r.Mode == l.Mode && r.Index == l.Index)))
            results.Add(new BotLevelResult(missing.Mode, missing.Index, false, 0f, 0, 0f, 0, 0, 0, 0, $"runner exited {child.ExitCode} without a result"));
        return results;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : Environment.ProcessPath ?? "dotnet";
}
