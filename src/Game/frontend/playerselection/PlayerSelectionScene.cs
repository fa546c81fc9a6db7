/*
 * Assembles the operator screen in the scene it is given: backdrop, music and figure first, then
 * the canvas with the operator card and two buttons, and last the briefing panel. The buttons call
 * the player_selection component, which loads the main menu or the first mission. The briefing
 * panel is separate from that path: its own loadingscreen1 component gets the progress bar to work
 * with.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Frontend.PlayerSelection;

/// <summary>The operator screen: the commando turning on the rail yard, back to the menu or on to mission 1, behind a short briefing countdown.</summary>
public static class PlayerSelectionScene
{
    public const string Name = "player_selection";
    /// <summary>
    /// Shared by the body, the cap and both arms, so the uniform changes colour in one place.
    /// </summary>
    private static readonly Color Olive = new(0.3f, 0.36f, 0.22f);

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        FrontEndAudio.Music(scene);
        Operator(scene);
        // Created before the canvas because the back and next buttons below bind to its methods.
        var screen = scene.Create<player_selection>("Player Selection");
        var canvas = scene.CreateCanvas("Canvas");
        canvas.ScaleMode = CanvasScaleMode.Expand;

        var card = canvas.Card("Operator Card", UiAnchor.TopLeft, new Vector2(60f, 60f), new Vector2(440f, 500f));
        card.Heading("Title", "YOUR OPERATOR", UiAnchor.Top, new Vector2(0f, 24f), new Vector2(380f, 48f));
        card.Label("Name", "SGT. ALEX VANCE", 26f, UiAnchor.Top, new Vector2(0f, 84f), new Vector2(380f, 36f), TextAlignment.MiddleLeft, MenuStyle.Accent, bold: true);
        card.Label("Role", "Assault specialist. Fifteen years on the rail lines; knows every car of the gold train.", MenuStyle.BodySize,
            UiAnchor.Top, new Vector2(0f, 128f), new Vector2(380f, 80f), TextAlignment.UpperLeft, MenuStyle.Text);
        // Shares of a full bar from 0 to 1, fixed here for display; the bars read no gameplay
        // value.
        var stats = new (string Name, float Share)[] { ("Health", 0.8f), ("Speed", 0.65f), ("Aim", 0.7f), ("Stealth", 0.5f) };
        // Rows are 52 apart, so the labels start at 232, 284, 336 and 388 and the last ends at
        // 416, inside the card's 500. Each bar sits 8 lower to line up with the middle of its 28
        // high label.
        for (var i = 0; i < stats.Length; i++)
        {
            card.Label($"{stats[i].Name} Label", stats[i].Name, 18f, UiAnchor.TopLeft, new Vector2(30f, 232f + i * 52f), new Vector2(120f, 28f), TextAlignment.MiddleLeft, MenuStyle.Muted);
            card.Bar($"{stats[i].Name} Bar", stats[i].Share, UiAnchor.TopLeft, new Vector2(150f, 240f + i * 52f), new Vector2(260f, 14f));
        }
        canvas.IconButton("PlayerBack", "BACK", SpriteKind.ArrowLeft, screen.backtbtn, UiAnchor.BottomLeft, new Vector2(60f, -40f), new Vector2(200f, 60f)).IsCancel = true;
        canvas.IconButton("PlayerNext", "NEXT", SpriteKind.Arrow, screen.nextbtn, UiAnchor.BottomRight, new Vector2(-60f, -40f), new Vector2(220f, 60f), primary: true);

        // Added to the canvas after the card and the buttons so that it covers them; keep it last.
        var briefing = canvas.CreatePanel("Briefing Countdown", new Color(0.03f, 0.035f, 0.05f, 0.94f));
        briefing.Label("Text", "Reading the briefing...", 30f, UiAnchor.Center, new Vector2(0f, -30f), new Vector2(640f, 48f), TextAlignment.MiddleCenter, MenuStyle.Text);
        // The bar starts empty, and the component sits on the panel itself.
        briefing.GameObject.AddComponent<loadingscreen1>().loadingBar = briefing.Bar("Bar", 0f, UiAnchor.Center, new Vector2(0f, 30f), new Vector2(480f, 16f));
    }

    /// <summary>
    /// Builds the figure from simple shapes under a single object, so the turning component on that
    /// object moves all the parts together while the stand stays outside it.
    /// </summary>
    private static void Operator(Scene scene)
    {
        var stand = MenuBackdrop.Prop(scene, "Operator Stand", PrimitiveShape.Cylinder, new Vector3(-0.4f, 0.1f, -2.6f), new Vector3(1.6f, 0.2f, 1.6f), new Color(0.2f, 0.22f, 0.26f));
        stand.Material.Emission = new Color(0.08f, 0.05f, 0.01f);
        var figure = scene.Create("Operator");
        // The x and z match those of the stand above; move both together or the figure leaves its
        // stand.
        figure.Transform.Position = new Vector3(-0.4f, 0.2f, -2.6f);
        figure.AddComponent<ObjectRotaion>();
        // Centred at 0.45 with a height of 0.9, the legs reach from 0 to 0.9. The body starts at
        // 0.89, so no gap shows between them.
        MenuBackdrop.Part(figure, "Legs", PrimitiveShape.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(0.42f, 0.9f, 0.26f), new Color(0.22f, 0.24f, 0.2f));
        MenuBackdrop.Part(figure, "Body", PrimitiveShape.Cube, new Vector3(0f, 1.2f, 0f), new Vector3(0.56f, 0.62f, 0.32f), Olive);
        // Slightly deeper than the body and shifted: it spans -0.19 to 0.15 in z against the
        // body's -0.16 to 0.16, so it stands out only on the side where the rifle is held.
        MenuBackdrop.Part(figure, "Vest", PrimitiveShape.Cube, new Vector3(0f, 1.22f, -0.02f), new Vector3(0.5f, 0.44f, 0.34f), new Color(0.18f, 0.2f, 0.16f));
        MenuBackdrop.Part(figure, "Head", PrimitiveShape.Sphere, new Vector3(0f, 1.68f, 0f), new Vector3(0.28f, 0.3f, 0.28f), new Color(0.85f, 0.65f, 0.5f));
        MenuBackdrop.Part(figure, "Cap", PrimitiveShape.Cylinder, new Vector3(0f, 1.8f, 0f), new Vector3(0.3f, 0.08f, 0.3f), Olive);
        // The arms mirror each other at 0.36 either side; their inner edge at 0.29 just clears the
        // body's half width of 0.28.
        MenuBackdrop.Part(figure, "Arm L", PrimitiveShape.Cube, new Vector3(-0.36f, 1.15f, 0f), new Vector3(0.14f, 0.6f, 0.16f), Olive);
        MenuBackdrop.Part(figure, "Arm R", PrimitiveShape.Cube, new Vector3(0.36f, 1.15f, 0f), new Vector3(0.14f, 0.6f, 0.16f), Olive);
        MenuBackdrop.Part(figure, "Rifle", PrimitiveShape.Cube, new Vector3(0.3f, 1.05f, -0.25f), new Vector3(0.06f, 0.1f, 0.8f), new Color(0.15f, 0.15f, 0.17f));
    }
}
