/*
 * Sets the base overlay's font to a tenth of the screen height, 108 pixels at 1080.
 */
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Overlays.LargeText;

/// <summary>Frame-rate overlay in large white text.</summary>
public sealed class fpsDisplay : FrameTimeOverlay
{
    protected override int FontSizeFor(int screenHeight) => screenHeight * 2 / 20;

    protected override Color TextColor => Color.White;
}
