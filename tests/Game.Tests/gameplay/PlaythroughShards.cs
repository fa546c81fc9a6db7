/*
 * Splits the level playthrough into six classes, which xUnit can run in parallel because each
 * class is its own test collection by default. The indexes run from 0 to 5 without a gap and every
 * Count is 6; adding a class means changing Count in all of them.
 */
namespace Strongbox.Game.Tests.Gameplay;

/// <summary>The playthrough of every level, dealt to six classes that run side by side.</summary>
public static class PlaythroughShards
{
    /// <summary>
    /// Each class passes itself as the type argument, so the shared base reads that class's own
    /// static Index and Count.
    /// </summary>
    public sealed class One : PlaythroughTests<One>, IShard { public static int Index => 0; public static int Count => 6; }

    public sealed class Two : PlaythroughTests<Two>, IShard { public static int Index => 1; public static int Count => 6; }

    public sealed class Three : PlaythroughTests<Three>, IShard { public static int Index => 2; public static int Count => 6; }

    public sealed class Four : PlaythroughTests<Four>, IShard { public static int Index => 3; public static int Count => 6; }

    public sealed class Five : PlaythroughTests<Five>, IShard { public static int Index => 4; public static int Count => 6; }

    public sealed class Six : PlaythroughTests<Six>, IShard { public static int Index => 5; public static int Count => 6; }
}
