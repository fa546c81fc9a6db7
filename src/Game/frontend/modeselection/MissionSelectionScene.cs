/*
 * Builds the operations screen in code: backdrop, controller, two entry cards, mission list, back
 * button, deploy panel and entry overlay. The MissionSelection component is created first because
 * the buttons bind to its methods, and the built panels are then handed to its fields so that it
 * can show and hide them. MissionList and DeployPanel return their panels hidden. The scene's name
 * decides whether the screen opens plainly, on the mission list or on the deploy panel.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.Frontend.Startup;

namespace Strongbox.Game.Frontend.ModeSelection;

/// <summary>
/// The operations screen after the main menu: the missions entry (three missions and a weather
/// choice) and the free battle, with a two-second entry overlay and the ten-second deploy panel.
/// </summary>
public static class MissionSelectionScene
{
    public const string Name = "MissionSelection";
    public const string ListPreset = "MissionSelection_List";
    public const string LoadingPreset = "MissionSelection_Loading";
    public const string ControllerName = "Mission Selection";

    /// <summary>
    /// The names that Build tells apart: the plain screen and two that open a later view of it. A
    /// new preset needs an entry here and a case in Build.
    /// </summary>
    public static readonly string[] Names = [Name, ListPreset, LoadingPreset];

    /// <summary>
    /// The number of titles sets the number of mission rows and the size of levelsContent, while
    /// MissionSelection caps the open missions at three.
    /// </summary>
    private static readonly string[] MissionTitles = ["MISSION 1: THE GOLD TRAIN", "MISSION 2: THE STATION", "MISSION 3: THE HILL CAMP"];
    /// <summary>
    /// Position plus one is the stored weather number, so DAY is 1 and NIGHT is 3; reordering the
    /// names changes what is stored.
    /// </summary>
    private static readonly string[] Weathers = ["DAY", "DUSK", "NIGHT"];

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        FrontEndAudio.Music(scene);
        var screen = FrontEndAudio.Controller(scene, ControllerName).AddComponent<MissionSelection>();
        screen.buttonSound = GameSounds.Click;
        var canvas = scene.CreateCanvas("Canvas");
        canvas.ScaleMode = CanvasScaleMode.Expand;

        var bg = canvas.CreateImage("Background", MenuStyle.Panel).Stretch();
        screen.bg = bg.GameObject;
        bg.Heading("Title", "OPERATIONS", UiAnchor.TopLeft, new Vector2(60f, 40f), new Vector2(500f, 56f));
        var status = bg.Card("Status", UiAnchor.TopRight, new Vector2(-40f, 46f), new Vector2(240f, 44f), MenuStyle.Card, blocking: false);
        status.Label("Text", "Getting ready...", 18f, UiAnchor.Center, Vector2.Zero, new Vector2(220f, 36f), TextAlignment.MiddleCenter, MenuStyle.Accent);

        // The two cards are 420 wide and centred at -230 and 230, which leaves a gap of 460 - 420
        // = 40 between them.
        screen.missions = EntryCard.Build(canvas, "MissionsEntry", "MISSIONS", "Story missions of the gold-train job, with your choice of weather.",
            SpriteKind.Star, screen.Missions, UiAnchor.Center, new Vector2(-230f, -10f), new Vector2(420f, 320f)).GameObject;
        screen.freebattle = EntryCard.Build(canvas, "FreeBattleEntry", "FREE BATTLE", "Straight into level 11 of the gangster zone, without picking a mission.",
            SpriteKind.Crosshair, screen.FreeBattle, UiAnchor.Center, new Vector2(230f, -10f), new Vector2(420f, 320f)).GameObject;

        screen.scroll = MissionList(canvas, screen);
        // The back button gets a group of its own so that OnLoading1 can hide the bar as one
        // object.
        var bar = canvas.CreateGroup("Button Bar");
        bar.IconButton("MissionBack", "BACK", SpriteKind.ArrowLeft, screen.OnBtnBack, UiAnchor.BottomLeft, new Vector2(60f, -36f), new Vector2(200f, 60f)).IsCancel = true;
        screen.btns = bar.GameObject;
        screen.loading = DeployPanel(canvas);
        EntryOverlay(canvas, status.GameObject);

        // A preset reuses the handler a click would call, so the view matches normal use. The
        // loading preset therefore also starts the ten-second change to the gameplay scene.
        Action? apply = scene.Name switch
        {
            ListPreset => screen.Missions,
            LoadingPreset => screen.OnLoading1,
            _ => null,
        };
        if (apply is not null) scene.Create<ScreenPreset>("Preset").Apply = apply;
    }

    private static GameObject MissionList(Canvas canvas, MissionSelection screen)
    {
        var scroll = canvas.Card("MissionList", UiAnchor.Center, new Vector2(0f, -10f), new Vector2(760f, 460f), MenuStyle.Card);
        scroll.Heading("Title", "MISSIONS", UiAnchor.Top, new Vector2(0f, 20f), new Vector2(680f, 44f), TextAlignment.MiddleLeft);
        // Slot order is unlock order, because MissionSelection.Update switches buttons on from
        // index 0 up to the open count.
        screen.levelsContent = new GameObject[MissionTitles.Length];
        for (var i = 0; i < MissionTitles.Length; i++)
        {
            // Rows are 62 high and 76 apart, so they start at 80, 156 and 232 with 14 between
            // them. The last ends at 294, above the weather label at 326; a fourth row would run
            // into it. All rows lead to the same player selection scene.
            var parts = scroll.IconButtonParts($"Mission{i + 1}", MissionTitles[i], SpriteKind.Play, () => screen.ChangeScene(PlayerSelectionScene.Name),
                UiAnchor.Top, new Vector2(0f, 80f + i * 76f), new Vector2(680f, 62f));
            var mission = parts.Button;
            parts.Label.Alignment = TextAlignment.MiddleLeft;
            mission.Tint(new Color(0.16f, 0.34f, 0.48f));
            // Starts switched off; MissionSelection.Update turns on the rows that are open, so
            // nothing has to be unlocked here.
            mission.Interactable = false;
            // The cover has the size of the button and repeats its title, as it hides the button's
            // own label. It is set not to block.
            var cover = mission.Card("Lock", UiAnchor.TopLeft, Vector2.Zero, new Vector2(680f, 62f), MenuStyle.Locked, blocking: false);
            cover.CreateImage("Icon", MenuStyle.LockedText, SpriteKind.Lock).Place(UiAnchor.Left, new Vector2(18f, 0f), new Vector2(28f, 28f)).PreserveAspect = true;
            cover.Label("Text", MissionTitles[i], MenuStyle.ButtonSize, UiAnchor.Left, new Vector2(62f, 0f), new Vector2(440f, 50f), TextAlignment.MiddleLeft, MenuStyle.LockedText, bold: true);
            cover.Label("Hint", "Locked", 18f, UiAnchor.Right, new Vector2(-20f, 0f), new Vector2(160f, 40f), TextAlignment.MiddleRight, MenuStyle.LockedText);
            // Gets both the button and its cover, since the two have to agree on whether the row
            // is locked.
            var look = mission.GameObject.AddComponent<LockedLook>();
            look.button = mission;
            look.cover = cover.GameObject;
            screen.levelsContent[i] = mission.GameObject;
        }
        scroll.Label("Weather Label", "Weather", MenuStyle.ButtonSize, UiAnchor.TopLeft, new Vector2(40f, 326f), new Vector2(200f, 40f));
        for (var w = 0; w < Weathers.Length; w++)
        {
            // A copy made inside the loop, because the click runs long after it. Using w + 1 in
            // the handler would read the loop's final w of 3, and all three buttons would send 4.
            var number = w + 1;
            // Buttons are 210 wide and 230 apart, at x = 40, 270 and 500, so the last one ends at
            // 710 within the 760 wide card.
            scroll.MenuButton($"Weather{number}", Weathers[w], () => screen.SelectWeather(number), UiAnchor.TopLeft, new Vector2(40f + w * 230f, 372f),
                new Vector2(210f, 56f), fontSize: 22f);
        }
        // Hidden until MissionSelection.Missions shows it in place of the two entry cards.
        return scroll.GameObject.Hidden();
    }

    private static GameObject DeployPanel(Canvas canvas)
    {
        // The name comes from a constant of loadingscreen1, the component added below, so the two
        // can't drift apart.
        var panel = canvas.CreatePanel(loadingscreen1.StaysVisible, new Color(0.03f, 0.035f, 0.05f, 0.96f));
        panel.Label("Title", "DEPLOYING", 56f, UiAnchor.Center, new Vector2(0f, -80f), new Vector2(800f, 80f), TextAlignment.MiddleCenter, MenuStyle.Accent, bold: true);
        panel.Label("Text", "Free battle in the gangster zone. Stay in cover and watch the rooftops.", MenuStyle.BodySize, UiAnchor.Center, new Vector2(0f, -10f),
            new Vector2(800f, 40f), TextAlignment.MiddleCenter, MenuStyle.Muted);
        var countdown = panel.GameObject.AddComponent<loadingscreen1>();
        // The bar starts empty and is given to loadingscreen1. The scene change itself is timed by
        // MissionSelection.OnLoading1, not by this panel.
        countdown.loadingBar = panel.Bar("Bar", 0f, UiAnchor.Center, new Vector2(0f, 60f), new Vector2(640f, 20f));
        return panel.GameObject.Hidden();
    }

    // Two seconds over the screen on entry; when it goes, the status pill goes with it and the banner comes up.
    private static void EntryOverlay(Canvas canvas, GameObject status)
    {
        var overlay = canvas.CreatePanel("AdLoadingPanel", new Color(0.03f, 0.035f, 0.05f, 0.9f));
        overlay.Label("Text", "Loading operations...", 28f, UiAnchor.Center, new Vector2(0f, -30f), new Vector2(600f, 44f), TextAlignment.MiddleCenter, MenuStyle.Text);
        // The bar starts at 0 and is handed to AdLoading on the overlay's own object.
        overlay.GameObject.AddComponent<AdLoading>().Loadingfill = overlay.Bar("Bar", 0f, UiAnchor.Center, new Vector2(0f, 30f), new Vector2(480f, 16f));
        // This component acts when its own object is disabled, so it has to sit on the overlay:
        // when the overlay goes, it hides the status pill and asks for the banner.
        overlay.GameObject.AddComponent<onenablesmartbanner>().itemsdisable = [status];
    }
}
