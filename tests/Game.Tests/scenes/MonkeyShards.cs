using Xunit.Abstractions;

namespace Strongbox.Game.Tests.Scenes;

/// <summary>The monkey's seeds, dealt to three classes that run side by side.</summary>
public static class MonkeyShards
{
    public sealed class One(ITestOutputHelper output) : MonkeyTests<One>(output), IShard { public static int Index => 0; public static int Count => 3; }

    public sealed class Two(ITestOutputHelper output) : MonkeyTests<Two>(output), IShard { public static int Index => 1; public static int Count => 3; }

    public sealed class Three(ITestOutputHelper output) : MonkeyTests<Three>(output), IShard { public static int Index => 2; public static int Count => 3; }
}
