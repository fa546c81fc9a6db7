/*
 * Closes KillZoneBorderTests over four nested classes, each passing itself as the type argument so
 * that its static Index and Count are reachable through IShard.
 */
using Xunit.Abstractions;

namespace Strongbox.Game.Tests.Content.Levels;

/// <summary>The kill-zone borders of every level, dealt to four classes that run side by side.</summary>
public static class KillZoneBorderShards
{
    /// <summary>
    /// Indexes must run from 0 to Count - 1 without gaps or repeats: under Shard.Takes, position 5
    /// falls to index 1.
    /// </summary>
    public sealed class One(ITestOutputHelper output) : KillZoneBorderTests<One>(output), IShard { public static int Index => 0; public static int Count => 4; }

    public sealed class Two(ITestOutputHelper output) : KillZoneBorderTests<Two>(output), IShard { public static int Index => 1; public static int Count => 4; }

    public sealed class Three(ITestOutputHelper output) : KillZoneBorderTests<Three>(output), IShard { public static int Index => 2; public static int Count => 4; }

    public sealed class Four(ITestOutputHelper output) : KillZoneBorderTests<Four>(output), IShard { public static int Index => 3; public static int Count => 4; }
}
