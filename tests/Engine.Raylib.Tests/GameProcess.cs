using System.Diagnostics;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>Runs the built game executable as a player would start it, and hands back its exit code and everything it printed.</summary>
internal static class GameProcess
{
    public static (int Code, string Output) Run(params string[] args) => Run(new Dictionary<string, string?>(), 180_000, args);

    /// <param name="environment">Variables to set for the game; a null value removes the variable.</param>
    public static (int Code, string Output) Run(IReadOnlyDictionary<string, string?> environment, int timeoutMs, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Strongbox.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both read in the background: a child that hangs keeps its output open, and a blocking
        // read would wait for it for ever instead of the timeout.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
