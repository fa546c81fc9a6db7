using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Gameplay.Guide;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Gameplay.Hud;

/// <summary>
/// Draws the objective guide: its line in the top band, and its marker over the route corner
/// it points along with the metres left, or, when that point is out of the picture, an arrow
/// at the side of the window it lies towards. The marker keeps off every other HUD element.
/// </summary>
public sealed class ObjectiveMarkerView : Component
{
    /// <summary>
    /// How high over the ground point the marker's foot floats: over a standing figure's head and
    /// health bar, so the dot and its metres sit above an enemy it marks, never over the body a
    /// player is aiming at.
    /// </summary>
    public const float Lift = 2.2f;

    /// <summary>Room kept between the marker and the window's edge or another element, in reference pixels.</summary>
    public const float Edge = 24f;

    public HudLayout Layout = null!;
    public Canvas Canvas = null!;
    public GameObject LineBack = null!;
    public Text LineText = null!;
    public UiRect Marker = null!;
    public Text MarkerText = null!;
    public UiRect Arrow = null!;
    public Image ArrowIcon = null!;
    public Text ArrowText = null!;

    private ObjectiveGuide? guide;
    private int shownMetres = -1;
    private string words = "";

    // The metres' texts, made as the HUD wakes: walking towards a marker changes its text every
    // metre, and building each afresh would allocate all the way there.
    private readonly string[] metresTexts = new string[1000];

    protected override void Awake()
    {
        guide = Services.Find<ObjectiveGuide>();
        for (var m = 0; m < metresTexts.Length; m++) metresTexts[m] = m.ToString(System.Globalization.CultureInfo.InvariantCulture) + " m";
    }

    protected override void LateUpdate()
    {
        var line = guide?.Line ?? "";
        if (LineText.Value != line) LineText.Value = line;
        if (LineBack.ActiveSelf != (line.Length > 0)) LineBack.SetActive(line.Length > 0);

        if (guide is not { MarkerShown: true } g || Camera.Main(Host) is not { } camera || Canvas.ScaleFactor <= 0f)
        {
            Show(null);
            return;
        }
        var window = Canvas.ScreenSize;
        var point = ScreenProjection.Project(camera, window, g.MarkerPoint + new Vector3(0f, Lift, 0f), out var inFront);
        var metres = (int)MathF.Round(g.MarkerDistance);
        if (metres != shownMetres) (shownMetres, words) = (metres, metres >= 0 && metres < metresTexts.Length ? metresTexts[metres] : $"{metres} m");
        var onSide = !inFront || point.X < 0f || point.X > window.X;
        var shown = onSide ? Arrow : Marker;
        Show(shown);
        if (onSide)
        {
            var left = point.X < window.X * 0.5f;
            ArrowIcon.Sprite = left ? SpriteKind.ArrowLeft : SpriteKind.Arrow;
            point = new Vector2(left ? 0f : window.X, inFront ? point.Y : window.Y * 0.5f);
            if (ArrowText.Value != words) ArrowText.Value = words;
        }
        else
        {
            if (MarkerText.Value != words) MarkerText.Value = words;
            // The marker stands on its point rather than being centred on it.
            point.Y -= Marker.SizeDelta.Y * Layout.Scale * Canvas.ScaleFactor * 0.5f;
        }
        Place(shown, point, window);
    }

    private void Show(UiRect? shown)
    {
        if (Marker.GameObject.ActiveSelf != (shown == Marker)) Marker.GameObject.SetActive(shown == Marker);
        if (Arrow.GameObject.ActiveSelf != (shown == Arrow)) Arrow.GameObject.SetActive(shown == Arrow);
    }

    // Held inside the window, then moved off any element it lands on, to the nearest free spot
    // found by pushing it clear of what it covers, a few pushes deep.
    private void Place(UiRect rect, Vector2 centre, Vector2 window)
    {
        var factor = Canvas.ScaleFactor;
        var scale = Layout.Scale;
        var half = rect.SizeDelta * (scale * factor * 0.5f);
        var edge = Edge * factor;
        var min = half + new Vector2(edge);
        var max = Vector2.Max(min, window - half - new Vector2(edge));
        centre = Vector2.Clamp(centre, min, max);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Free(centre, half, edge * 0.5f, min, max) / factor;
        var local = new Vector3(scale, scale, 1f);
        if (rect.Transform.LocalScale != local) rect.Transform.LocalScale = local;
    }

    private readonly List<Vector2> tried = new(64);
    private readonly List<Vector2> next = new(64);

    // What the marker keeps off, listed again once a second rather than walked through the layout's query every frame.
    private readonly List<UiRect> others = new(32);
    private float othersAge = float.MaxValue;

    private void ListOthers()
    {
        othersAge += Time.UnscaledDeltaTime;
        if (othersAge < 1f) return;
        othersAge = 0f;
        others.Clear();
        foreach (var (region, rect) in Layout.Elements)
            if (region != HudRegion.Centre) others.Add(rect);
    }

    private Vector2 Free(Vector2 wanted, Vector2 half, float gap, Vector2 min, Vector2 max)
    {
        ListOthers();
        tried.Clear();
        tried.Add(wanted);
        for (var depth = 0; depth < 3; depth++)
        {
            NearestFirst(tried, wanted);
            next.Clear();
            foreach (var c in tried)
            {
                var clear = true;
                foreach (var other in others)
                {
                    if (!other.GameObject.ActiveInHierarchy) continue;
                    var r = other.ScreenRect;
                    if (c.X + half.X <= r.X || c.X - half.X >= r.Right || c.Y + half.Y <= r.Y || c.Y - half.Y >= r.Bottom) continue;
                    clear = false;
                    if (next.Count < 60) PushesOff(c, half, r, gap, min, max, next);
                }
                if (clear) return c;
            }
            tried.Clear();
            tried.AddRange(next);
            if (tried.Count == 0) break;
        }
        return wanted;
    }

    // A handful of points: an insertion sort, with nothing made per frame.
    private static void NearestFirst(List<Vector2> points, Vector2 to)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var p = points[i];
            var d = Vector2.DistanceSquared(p, to);
            var j = i - 1;
            while (j >= 0 && Vector2.DistanceSquared(points[j], to) > d)
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
    }

    private static void PushesOff(Vector2 c, Vector2 half, Rect r, float gap, Vector2 min, Vector2 max, List<Vector2> into)
    {
        Span<Vector2> ways =
        [
            new(r.X - half.X - gap, c.Y), new(r.Right + half.X + gap, c.Y),
            new(c.X, r.Y - half.Y - gap), new(c.X, r.Bottom + half.Y + gap),
        ];
        foreach (var way in ways)
            if (way.X >= min.X - 0.5f && way.Y >= min.Y - 0.5f && way.X <= max.X + 0.5f && way.Y <= max.Y + 0.5f) into.Add(way);
    }
}
