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

    // Readouts from 2 ms to 100 ms (every frame rate a player sees) are made once, before play,
    // so a frame time that changes every frame builds no text; each tenth of a millisecond
    // covers a band of rates, widest at the fast end.
    private const int FirstKeptTenths = 20;
    private const int LastKeptTenths = 1000;

    private readonly Dictionary<(float Tenths, float Fps), string> kept = new();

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

    protected override void Start()
    {
        for (var tenths = FirstKeptTenths; tenths <= LastKeptTenths; tenths++)
        {
            // Every rate the smoothed time can round to this tenth, from either edge of its band.
            var fastest = MathF.Round(10000f / (tenths - 0.5f));
            var slowest = MathF.Round(10000f / (tenths + 0.5f));
            for (var fps = slowest; fps <= fastest; fps++)
                kept.TryAdd((tenths, fps), string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", tenths / 10f, fps));
        }
    }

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
            text = kept.TryGetValue(shown, out var made) ? made : Format(deltaTime);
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
