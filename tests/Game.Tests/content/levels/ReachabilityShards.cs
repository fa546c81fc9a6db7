/*
 * Deals the levels of each mode to four test classes, each of which passes itself as the type
 * argument so that the inherited theory can read its static Index and Count. Each Index from 0 to
 * 3 must appear once, with Count equal to the number of classes.
 */
using Xunit.Abstractions;

namespace Strongbox.Game.Tests.Content.Levels;

/// <summary>The reachability of every level, dealt to four classes that run side by side.</summary>
public static class ReachabilityShards
{
    public sealed class One(ITestOutputHelper output) : ReachabilityTests<One>(output), IShard { public static int Index => 0; public static int Count => 4; }

    public sealed class Two(ITestOutputHelper output) : ReachabilityTests<Two>(output), IShard { public static int Index => 1; public static int Count => 4; }

    public sealed class Three(ITestOutputHelper output) : ReachabilityTests<Three>(output), IShard { public static int Index => 2; public static int Count => 4; }

    public sealed class Four(ITestOutputHelper output) : ReachabilityTests<Four>(output), IShard { public static int Index => 3; public static int Count => 4; }
}
