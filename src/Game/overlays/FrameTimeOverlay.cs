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

    private readonly GuiStyle style = new() { Alignment = TextAlignment.UpperLeft, Normal = new GuiStyleState() };
    private string? text;
    private (float Tenths, float Fps) lastShown;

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
        // One style and one text kept between frames: the text is rebuilt only when what it shows changes.
        style.FontSize = FontSizeFor(h);
        style.Normal.TextColor = TextColor;
        var shown = (MathF.Round(deltaTime * 10000f), deltaTime > 0f ? MathF.Round(1f / deltaTime) : -1f);
        if (text is null || shown != lastShown)
        {
            text = Format(deltaTime);
            lastShown = shown;
        }
        gui.Label(new Rect(0, 0, w, h * 2 / 100), text, style);
    }

    /// <summary>"16.7 ms (60 fps)"; before the first measured frame the rate reads "--".</summary>
    public static string Format(float seconds)
    {
        var ms = seconds * 1000f;
        if (seconds <= 0f) return string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms (-- fps)", ms);
        return string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", ms, 1f / seconds);
    }
}
