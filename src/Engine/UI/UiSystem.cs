using Strongbox.Engine.Core;

namespace Strongbox.Engine.UI;

/// <summary>Canvases and pointer routing of the retained interface.</summary>
public sealed class UiSystem
{
    internal UiSystem(EngineHost host) { _ = host; }

    internal void DispatchInput() { }
}
