using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;

namespace Strongbox.Engine.UI;

/// <summary>
/// The retained interface: the live canvases, their layout, pointer routing, keyboard/gamepad
/// focus and the draw list a backend renders. Input comes from <see cref="Pointer"/>, read once
/// per frame in <see cref="DispatchInput"/> before the scripts' update.
/// </summary>
public sealed partial class UiSystem
{
    private readonly EngineHost host;
    private readonly List<Canvas> canvases = new();
    private bool orderDirty;
    private long nextSequence;
    private Vector2 lastScreenSize;

    internal UiSystem(EngineHost host) => this.host = host;

    /// <summary>
    /// Device state the interface reads: mouse position and left button, the keys and gamepad
    /// buttons used for navigation, and the window size. The input system (or a test) sets this
    /// to the raw state its backend fills each frame; until then the interface has its own idle one.
    /// </summary>
    public RawInput Pointer { get; set; } = new();

    /// <summary>
    /// Size of a text in window pixels at a pixel font size, supplied by the drawing backend
    /// that knows its font. Without it a rough estimate is used.
    /// </summary>
    public Func<string, float, Vector2>? MeasureText { get; set; }

    /// <summary>
    /// Window pixels a heads-up display keeps free for the backend's passing notices (a saved
    /// replay), so they never cover its panels; null where nothing asked for one.
    /// </summary>
    public Rect? NoticeArea { get; set; }

    /// <summary>The backend has a notice up; a HUD makes room for it while this holds.</summary>
    public bool NoticeWanted { get; set; }

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var size = Pointer.ScreenSize;
            if (size != lastScreenSize)
            {
                lastScreenSize = size;
                LayoutStamp++;
            }
            return size;
        }
    }

    /// <summary>Live canvases in draw order: ascending sort order, then the order they came alive.</summary>
    public IReadOnlyList<Canvas> Canvases => OrderedCanvases;

    // A concrete list so per-frame loops use its struct enumerator and allocate nothing.
    private List<Canvas> OrderedCanvases
    {
        get
        {
            if (orderDirty)
            {
                canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
                orderDirty = false;
            }
            return canvases;
        }
    }

    /// <summary>Rises on every change that can move an element; cached rectangles compare against it.</summary>
    internal long LayoutStamp { get; private set; }

    /// <summary>Size of <paramref name="text"/> in window pixels at <paramref name="pixelFontSize"/>.</summary>
    public Vector2 Measure(string text, float pixelFontSize)
    {
        if (MeasureText is { } measure)
        {
            try { return measure(text, pixelFontSize); }
            catch (Exception ex) { host.Log.Exception(ex, "text measurement"); }
        }
        return EstimateText(text, pixelFontSize);
    }

    /// <summary>About 0.55 of the font size per character, one font size per line.</summary>
    public static Vector2 EstimateText(string text, float pixelFontSize)
    {
        var longest = 0;
        var lines = 1;
        var current = 0;
        foreach (var c in text)
        {
            if (c == '\n') { lines++; longest = Math.Max(longest, current); current = 0; }
            else current++;
        }
        longest = Math.Max(longest, current);
        return new Vector2(longest * pixelFontSize * 0.55f, lines * pixelFontSize);
    }

    /// <summary>The rectangle of any UI object in window pixels; an object without its own fills its parent.</summary>
    public Rect GetScreenRect(GameObject go) => UiLayout.Of(go).Rect;

    internal void InvalidateLayout() => LayoutStamp++;

    internal void CanvasOrderChanged() => orderDirty = true;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.Sequence = nextSequence++;
        canvases.Add(canvas);
        orderDirty = true;
        LayoutStamp++;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        LayoutStamp++;
    }

    /// <summary>
    /// Reads the pointer, keys and gamepad once per frame: hover, press, click and drag go to the
    /// topmost interactive control; navigation moves the focus; confirm and back are raised.
    /// </summary>
    internal void DispatchInput()
    {
        _ = ScreenSize;
        ForgetDeadControls();
        DispatchPointer();
        DispatchNavigation();
    }
}
