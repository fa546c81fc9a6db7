/*
 * Builds three HUD pieces in code, an objective text panel, an on-screen marker and a side arrow,
 * all inactive at first. Build then adds an ObjectiveMarkerView to the canvas object and hands it
 * the references; from there the view's LateUpdate fills the texts, switches the pieces on and off
 * and moves the marker and arrow. Only the text panel joins the HudLayout: the view steers the
 * other two around the layout's elements, so registering them would make them dodge themselves.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Gameplay.Hud;

/// <summary>The objective line under the countdown, and the guide's marker and edge arrow, on the HUD's canvas.</summary>
public static class ObjectiveMarkerBuilder
{
    public const string LineName = "Objective Line";
    public const string LineBackName = "Objective Line Back";
    public const string MarkerName = "Objective Marker";
    public const string ArrowName = "Objective Arrow";

    /// <summary>Yellow like the radar's objective dots, so the two read as one thing.</summary>
    public static readonly Color MarkerColor = new(1f, 0.86f, 0.15f);

    private static readonly Color Back = new(0f, 0f, 0f, 0.55f);

    public static ObjectiveMarkerView Build(Canvas canvas, HudLayout layout)
    {
        var back = canvas.CreateImage(LineBackName, Back, SpriteKind.Rounded).Place(UiAnchor.Top, new Vector2(0f, 84f), new Vector2(520f, 40f));
        back.RaycastTarget = false;
        var line = back.CreateText(LineName, "", 22f, TextAlignment.MiddleCenter, MarkerColor);
        line.Bold = true;
        back.GameObject.SetActive(false);
        // Order 5 falls between the countdown's 0 and the hint banner's 30 in the same region.
        layout.Add(HudRegion.TopCentre, back, 5);

        // The height holds the 26 icon at the top and the 28 distance plate at the bottom, with 8
        // between; the arrow's 72 does the same for its 36 icon. The view also takes its clamping
        // and overlap bounds from this size.
        var marker = Group(canvas, MarkerName, new Vector2(88f, 62f));
        Icon(marker, "Objective Marker Icon", SpriteKind.RimmedDisc, new Vector2(26f, 26f));
        var markerText = Distance(marker, "Objective Marker Distance");

        var arrow = Group(canvas, ArrowName, new Vector2(88f, 72f));
        // Kept, unlike the marker's icon, because the view swaps its sprite to point left or
        // right.
        var arrowIcon = Icon(arrow, "Objective Arrow Icon", SpriteKind.Arrow, new Vector2(36f, 36f));
        var arrowText = Distance(arrow, "Objective Arrow Distance");

        // The view's Awake reads none of these fields, so they can be set after it is added, but
        // its LateUpdate needs them all.
        var view = canvas.GameObject.AddComponent<ObjectiveMarkerView>();
        view.Layout = layout;
        view.Canvas = canvas;
        view.LineBack = back.GameObject;
        view.LineText = line;
        view.Marker = marker;
        view.MarkerText = markerText;
        view.Arrow = arrow;
        view.ArrowIcon = arrowIcon;
        view.ArrowText = arrowText;
        return view;
    }

    private static UiRect Group(Canvas canvas, string name, Vector2 size)
    {
        // Anchor and position here are provisional: the view overwrites both, and the pivot,
        // whenever it places the shown group.
        var rect = canvas.CreateGroup(name).Place(UiAnchor.TopLeft, Vector2.Zero, size);
        rect.GameObject.SetActive(false);
        return rect;
    }

    private static Image Icon(UiRect group, string name, SpriteKind sprite, Vector2 size)
    {
        var icon = group.CreateImage(name, MarkerColor, sprite).Place(UiAnchor.Top, Vector2.Zero, size);
        icon.RaycastTarget = false;
        return icon;
    }

    // A dark plate under the figure, so it reads over a bright sky.
    private static Text Distance(UiRect group, string name)
    {
        var plate = group.CreateImage(name + " Back", Back, SpriteKind.Rounded).Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(84f, 28f));
        plate.RaycastTarget = false;
        var text = plate.CreateText(name, "", 20f, TextAlignment.MiddleCenter, Color.White);
        text.Bold = true;
        return text;
    }
}
