/*
 * Splits a host's log by the "Exception in " prefix, so that tests can compare exact callback
 * lines apart from the reports of scripts that threw.
 */
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Core;

public static class Lines
{
    /// <summary>The log lines written since <paramref name="from"/>, without exception reports.</summary>
    public static string[] Since(this TestHost host, int from = 0) =>
        host.LogLines.Skip(from).Where(l => !l.StartsWith("Exception in ", StringComparison.Ordinal)).ToArray();

    public static string[] Exceptions(this TestHost host) =>
        host.LogLines.Where(l => l.StartsWith("Exception in ", StringComparison.Ordinal)).ToArray();
}
