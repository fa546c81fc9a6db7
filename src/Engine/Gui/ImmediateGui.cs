using Strongbox.Engine.Core;

namespace Strongbox.Engine.Gui;

/// <summary>The immediate-mode GUI: draw calls recorded during the GUI phase of a frame.</summary>
public sealed class ImmediateGui
{
    internal ImmediateGui(EngineHost host) { _ = host; }

    internal void BeginFrame() { }

    internal void EndFrame() { }
}
