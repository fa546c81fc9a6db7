using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.Engine.Tests.Core;

namespace Strongbox.Engine.Tests.Scenes;

public static class SceneFixtures
{
    /// <summary>Three scenes; the second is reachable by two names. Each holds one probe named after it.</summary>
    public static TestHost ThreeScenes(Action<Probe>? first = null)
    {
        var list = new SceneList()
            .Add(s =>
            {
                var probe = s.Create<Probe>("InFirst");
                first?.Invoke(probe);
            }, "First")
            .Add(s => s.Create<Probe>("InSecond"), "Second", "SecondAlias")
            .Add(s => s.Create<Probe>("InThird"), "Third");
        var host = new TestHost(list);
        host.LoadScene("First");
        return host;
    }
}
