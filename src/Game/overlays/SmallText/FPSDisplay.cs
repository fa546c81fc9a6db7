/*
 * Sets the base overlay's font to a fiftieth of screen height; integer division turns 1080 into
 * 21.
 */
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Overlays.SmallText;

/// <summary>Frame-rate overlay in small dark-blue text.</summary>
public sealed class FPSDisplay : FrameTimeOverlay
{
    protected override int FontSizeFor(int screenHeight) => screenHeight * 2 / 100;

    protected override Color TextColor => new(0f, 0f, 0.5f, 1f);
}
