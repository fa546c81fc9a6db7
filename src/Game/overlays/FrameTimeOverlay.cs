using System.Globalization;
using Strongbox.Engine.Core;
using Strongbox.Engine.Gui;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Overlays;

/// <summary>
/// A smoothed frame time and frame rate written in the top-left corner with the immediate GUI.
/// The variants differ only in font size and colour.
/// </summary>
public abstract class FrameTimeOverlay : Component
{
    private const float Smoothing = 0.1f;

    /// <summary>The smoothed frame duration in seconds.</summary>
    public float deltaTime;

    /// <summary>Font size in pixels for a screen <paramref name="screenHeight"/> pixels high.</summary>
    protected abstract int FontSizeFor(int screenHeight);

    protected abstract Color TextColor { get; }

    /// <summary>Window pixels the readout takes from the top of a screen <paramref name="screenHeight"/> high.</summary>
    public float HeightFor(int screenHeight) => MathF.Max(FontSizeFor(screenHeight) * 1.25f, screenHeight * 2 / 100);

    protected override void Update() => deltaTime += (Time.DeltaTime - deltaTime) * Smoothing;

    protected override void OnGUI()
    {
        var gui = Host.Gui;
        int w = gui.ScreenWidth, h = gui.ScreenHeight;
        var style = new GuiStyle
        {
            Alignment = TextAlignment.UpperLeft,
            FontSize = FontSizeFor(h),
            Normal = new GuiStyleState { TextColor = TextColor },
        };
        gui.Label(new Rect(0, 0, w, h * 2 / 100), Format(deltaTime), style);
    }

    /// <summary>"16.7 ms (60 fps)"; before the first measured frame the rate reads "--".</summary>
    public static string Format(float seconds)
    {
        var ms = seconds * 1000f;
        if (seconds <= 0f) return string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms (-- fps)", ms);
        return string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", ms, 1f / seconds);
    }
}
