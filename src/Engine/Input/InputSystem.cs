using Strongbox.Engine.Core;

namespace Strongbox.Engine.Input;

/// <summary>The action map read by scripts, fed by a backend once per frame.</summary>
public sealed class InputSystem
{
    internal InputSystem(EngineHost host) { _ = host; }

    internal void BeginFrame() { }
}
