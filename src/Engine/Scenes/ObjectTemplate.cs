using Strongbox.Engine.Core;

namespace Strongbox.Engine.Scenes;

/// <summary>
/// A named factory for a subtree. Each copy is built fresh, then placed, then brought to life,
/// so its scripts see their fields filled in before they wake.
/// </summary>
public sealed class ObjectTemplate(string name, Func<EngineHost, GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(EngineHost host) => build(host);

    public override string ToString() => Name;
}
