using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Game.Overlays;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Setpieces;

/// <summary>Shows and hides the frame-rate overlay on a key (F3 is the engine's own statistics), keeping the HUD clear of it.</summary>
public sealed class FrameRateToggle : Component
{
    public const Key ToggleKey = Key.F2;

    public FrameTimeOverlay? Overlay;

    /// <summary>The HUD's regions, which make room at the top while the readout shows; a scene without a HUD has none.</summary>
    public HudLayout? Layout;

    protected override void Update()
    {
        if (Overlay is null) return;
        if (Host.Input.WasKeyPressed(ToggleKey)) Overlay.Enabled = !Overlay.Enabled;
        if (Layout?.Canvas is not { } canvas || canvas.ScaleFactor <= 0f) return;
        var screen = (int)canvas.ScreenSize.Y;
        Layout.TopInset = Overlay.Enabled ? Overlay.HeightFor(screen) / canvas.ScaleFactor : 0f;
    }
}
