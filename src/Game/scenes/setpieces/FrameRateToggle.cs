using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Game.Overlays;

namespace Strongbox.Game.Scenes.Setpieces;

/// <summary>Shows and hides the frame-rate overlay on a key (F3 is the engine's own statistics).</summary>
public sealed class FrameRateToggle : Component
{
    public const Key ToggleKey = Key.F2;

    public FrameTimeOverlay? Overlay;

    protected override void Update()
    {
        if (Overlay is null || !Host.Input.WasKeyPressed(ToggleKey)) return;
        Overlay.Enabled = !Overlay.Enabled;
    }
}
