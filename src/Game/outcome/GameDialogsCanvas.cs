using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.State;

namespace Strongbox.Game.Outcome;

/// <summary>
/// Builds the gameplay scene's dialogs: the controller with its sounds, the pause button, the
/// briefing, pause, success and failure panels with every label and button wired to the
/// controller, the success banner and the head-shot banner. The HUD, the mission sound and
/// the look pad belong to the scene's other builders; set <see cref="WR_GameDialogs.HeaderThingsCanvas"/>,
/// <see cref="WR_GameDialogs.gamePlaysound"/> and <see cref="WR_GameDialogs.Sensitivity"/> from there.
/// </summary>
public static class GameDialogsCanvas
{
    public const string CanvasName = "Dialogs Canvas";
    public const string ControllerName = "Game Dialogs";

    private static readonly Color Shade = new(0.02f, 0.03f, 0.04f, 0.86f);
    private static readonly Color Card = new(0.1f, 0.12f, 0.15f, 0.96f);
    private static readonly Color Good = new(0.35f, 0.85f, 0.4f);
    private static readonly Color Bad = new(0.92f, 0.3f, 0.25f);

    /// <param name="sortOrder">Keep it above the HUD and the tutorial so the panels draw on top.</param>
    /// <param name="missionText">The briefing's text area, for the level manager's typewriter.</param>
    public static WR_GameDialogs Build(Scene scene, out Text missionText, int sortOrder = 20)
    {
        var store = scene.Host.Store;
        var controller = scene.Create(ControllerName);
        controller.AddComponent<AudioSource>();
        var d = controller.AddComponent<WR_GameDialogs>();
        d.buttonSound = SoundLibrary.Click;
        d.lvlComplete = SoundLibrary.SuccessJingle;
        d.lvlFail = SoundLibrary.FailureJingle;
        d.GoSound = SoundLibrary.VoiceCue;
        d.headShotSound = SoundLibrary.HeadShot;

        var canvas = scene.CreateCanvas(CanvasName, sortOrder);
        d.PauseBtn = canvas.CreateButton("Pause Button", "II", d.OnTapPause, 34f)
            .Place(UiAnchor.TopRight, new Vector2(-24f, 24f), new Vector2(72f, 72f)).GameObject;
        d.successStatement = Banner(canvas, "Success Statement", "OBJECTIVE COMPLETE", Good, 150f);
        d.headShotAnim = Banner(canvas, "Head Shot Banner", "HEAD SHOT!", Bad, 220f);

        var mission = Panel(canvas, "Mission Panel", "MISSION BRIEFING", UiFactory.AccentColor, out var missionCard);
        d.missionPanel = mission;
        missionText = missionCard.CreateText("Mission Text", "", 26f, TextAlignment.UpperLeft).Stretch(40f, 90f, 40f, 110f);
        Row(missionCard.CreateButton("Start Button", "START", d.StartGame), 5);

        d.pausedPanel = Panel(canvas, "Paused Panel", "PAUSED", UiFactory.AccentColor, out var paused);
        Row(paused.CreateButton("Resume Button", "RESUME", d.OnTapResume), 0);
        Row(paused.CreateButton("Restart Button", "RESTART", d.OnTapRestart), 1);
        Row(paused.CreateButton("Main Menu Button", "MAIN MENU", d.OnTapMain), 2);
        Row(paused.CreateToggle("Sound Toggle", "SOUND", store.GetInt(StoreKeys.Volume) == 1, d.Sound), 3, 300f, 48f);
        Row(paused.CreateText("Sensitivity Label", "LOOK SENSITIVITY", 22f), 4, 300f, 30f, -22f);
        Row(paused.CreateSlider("Sensitivity Slider", 0f, 1f, store.GetFloat(StoreKeys.Sensitivity), d.OnSensitivityValueChange), 4, 300f, 32f, 14f);

        d.successPanel = Panel(canvas, "Success Panel", "MISSION COMPLETE", Good, out var success);
        d.LevelScore = Stat(success, "Level Score", "SCORE", 0);
        d.TotalScore = Stat(success, "Total Score", "COINS", 1);
        d.headShots = Stat(success, "Head Shots", "HEAD SHOTS", 2);
        d.enemyKills = Stat(success, "Enemy Kills", "KILLS", 3);
        Row(success.CreateButton("Next Button", "NEXT", d.OnTapNext), 4);
        success.CreateButton("Weapons Button", "WEAPONS", d.Weapons).Place(UiAnchor.Top, new Vector2(-130f, 90f + 5 * 76f), new Vector2(240f, 64f));
        success.CreateButton("Spinner Button", "MAIN MENU", d.Spinner).Place(UiAnchor.Top, new Vector2(130f, 90f + 5 * 76f), new Vector2(240f, 64f));

        d.failedPanel = Panel(canvas, "Failed Panel", "MISSION FAILED", Bad, out var failed);
        d.headShotsf = Stat(failed, "Head Shots Fail", "HEAD SHOTS", 0);
        d.enemyKillsf = Stat(failed, "Enemy Kills Fail", "KILLS", 1);
        Row(failed.CreateButton("Retry Button", "RETRY", d.OnTapRestart), 3);
        Row(failed.CreateButton("Fail Menu Button", "MAIN MENU", d.OnTapMain), 4);
        NoLevelPanel.Build(scene, canvas, d);
        return d;
    }

    // A full-screen shade that blocks play behind it, with a centred card and a headline.
    internal static GameObject Panel(Canvas canvas, string name, string title, Color titleColor, out Image card)
    {
        var shade = canvas.CreatePanel(name, Shade);
        card = shade.CreateImage("Card", Card, SpriteKind.Rounded).Place(UiAnchor.Center, Vector2.Zero, new Vector2(640f, 600f));
        card.CreateText("Title", title, 40f, TextAlignment.MiddleCenter, titleColor).Place(UiAnchor.Top, new Vector2(0f, 20f), new Vector2(600f, 56f));
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    private static Text Stat(Image card, string name, string caption, int row)
    {
        Row(card.CreateText(name + " Caption", caption, 26f, TextAlignment.MiddleLeft), row, 420f, 48f);
        return Row(card.CreateText(name, "", 30f, TextAlignment.MiddleRight, UiFactory.AccentColor), row, 420f, 48f);
    }

    private static GameObject Banner(Canvas canvas, string name, string words, Color color, float y)
    {
        var text = canvas.CreateText(name, words, 48f, TextAlignment.MiddleCenter, color).Place(UiAnchor.Top, new Vector2(0f, y), new Vector2(900f, 70f));
        text.Bold = true;
        text.GameObject.SetActive(false);
        return text.GameObject;
    }

    internal static T Row<T>(T element, int row, float width = 240f, float height = 64f, float shift = 0f) where T : Component =>
        element.Place(UiAnchor.Top, new Vector2(0f, 90f + row * 76f + shift), new Vector2(width, height));
}
