using Strongbox.Engine.Core;

namespace Strongbox.Engine.Rendering;

/// <summary>
/// A drawing backend. The scene (3D and retained UI) is drawn after late update; the
/// immediate GUI recorded in the GUI phase is drawn after it, closing the frame.
/// </summary>
public interface IFrameRenderer
{
    void RenderScene(EngineHost host);

    void RenderOverlay(EngineHost host);
}
