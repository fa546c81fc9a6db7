using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Frontend;
using Strongbox.Game.Options;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Audio;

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

    private static readonly Color Good = new(0.35f, 0.85f, 0.4f);
    private static readonly Color Bad = new(0.92f, 0.3f, 0.25f);

    /// <param name="sortOrder">Keep it above the HUD and the tutorial so the panels draw on top.</param>
    /// <returns>The controller, with the briefing's text area for the level manager's typewriter.</returns>
    public static GameDialogsView Build(Scene scene, int sortOrder = 20)
    {
        var store = scene.Host.Store;
        var controller = scene.Create(ControllerName);
        controller.AddComponent<AudioSource>();
        var d = scene.Services.Add(controller.AddComponent<WR_GameDialogs>());
        d.buttonSound = GameSounds.Click;
        d.lvlComplete = GameSounds.SuccessJingle;
        d.lvlFail = GameSounds.FailureJingle;
        d.GoSound = GameSounds.VoiceCue;
        d.headShotSound = ShooterSounds.HeadShot;

        var canvas = scene.CreateCanvas(CanvasName, sortOrder);
        d.PauseBtn = canvas.CreateButton("Pause Button", "II", d.OnTapPause, 34f)
            .Place(UiAnchor.TopRight, new Vector2(-24f, 24f), new Vector2(72f, 72f)).GameObject;
        d.successStatement = Banner(canvas, "Success Statement", "OBJECTIVE COMPLETE", Good, 150f);
        d.headShotAnim = Banner(canvas, "Head Shot Banner", "HEAD SHOT!", Bad, 220f);

        var mission = Panel(canvas, "Mission Panel", "Mission briefing", new Vector2(760f, 520f));
        d.missionPanel = mission.Root;
        var missionText = mission.Card.CreateText("Mission Text", "", 26f, TextAlignment.UpperLeft, MenuStyle.Text)
            .Stretch(40f, DialogPanel.ContentTop, 40f, DialogPanel.Margin + DialogPanel.ButtonHeight + 16f);
        mission.Primary("Start Button", "Start", d.StartGame);

        var paused = Panel(canvas, "Paused Panel", "Paused", new Vector2(720f, 400f));
        d.pausedPanel = paused.Root;
        var top = DialogPanel.ContentTop + 8f;
        paused.Card.CreateToggle("Sound Toggle", "SOUND", store.GetInt(StoreKeys.Volume) == 1, d.Sound)
            .Place(UiAnchor.Top, new Vector2(0f, top), new Vector2(420f, 48f)).Tint(MenuStyle.Button);
        paused.Card.Label("Sensitivity Label", "LOOK SMOOTHING", MenuStyle.BodySize, UiAnchor.Top, new Vector2(0f, top + 64f), new Vector2(420f, 30f));
        paused.Card.CreateSlider("Sensitivity Slider", 0f, 1f, store.GetFloat(StoreKeys.Sensitivity), d.OnSensitivityValueChange)
            .Place(UiAnchor.Top, new Vector2(0f, top + 104f), new Vector2(420f, 32f));
        var options = d.GameObject.AddComponent<OptionsFromPause>();
        options.pausePanel = d.pausedPanel;
        options.screen = OptionsScreenBuilder.Build(scene, "Options Screen", d.Sound);
        paused.Secondary("Options Button", "Options", options.Open);
        paused.Secondary("Main Menu Button", "Main menu", d.OnTapMain);
        paused.Secondary("Restart Button", "Restart", d.OnTapRestart);
        paused.Primary("Resume Button", "Resume", d.OnTapResume);

        var success = Panel(canvas, "Success Panel", "Mission complete", new Vector2(720f, OutcomeHeight));
        d.successPanel = success.Root;
        d.LevelScore = Stat(success.Card, "Level Score", "SCORE", 0);
        d.TotalScore = Stat(success.Card, "Total Score", "COINS", 1);
        d.headShots = Stat(success.Card, "Head Shots", "HEAD SHOTS", 2);
        d.enemyKills = Stat(success.Card, "Enemy Kills", "KILLS", 3);
        success.Secondary("Weapons Button", "Weapons", d.Weapons);
        success.Secondary("Spinner Button", "Main menu", d.Spinner);
        success.Primary("Next Button", "Next", d.OnTapNext);

        var failed = Panel(canvas, "Failed Panel", "Mission failed", new Vector2(720f, OutcomeHeight));
        d.failedPanel = failed.Root;
        d.headShotsf = Stat(failed.Card, "Head Shots Fail", "HEAD SHOTS", 0);
        d.enemyKillsf = Stat(failed.Card, "Enemy Kills Fail", "KILLS", 1);
        failed.Secondary("Fail Menu Button", "Main menu", d.OnTapMain);
        failed.Primary("Retry Button", "Retry", d.OnTapRestart);
        NoLevelPanel.Build(scene, canvas, d);
        return new GameDialogsView(d, missionText, options);
    }

    /// <summary>
    /// Outcome cards stop short of the bottom strip, where the sponsor slot comes in under
    /// them, and leave a line free above their buttons for the panel's note.
    /// </summary>
    public const float OutcomeHeight = 520f;

    /// <summary>How far the outcome cards sit above the middle, so the sponsor slot below stays clear.</summary>
    public const float OutcomeLift = 50f;

    /// <summary>The card of a dialog built here: the first child of its shade.</summary>
    public static Image? CardOf(GameObject? panel) =>
        panel is null || panel.Transform.Children.Count == 0 ? null : panel.Transform.Children[0].GameObject.GetComponent<Image>();

    // A full-screen shade that blocks play behind it with a card in the one dialog look.
    private static DialogPanel Panel(Canvas canvas, string name, string title, Vector2 size)
    {
        var panel = DialogPanel.Build(canvas, name, size, title);
        if (size.Y >= OutcomeHeight) panel.Card.Place(UiAnchor.Center, new Vector2(0f, -OutcomeLift), size);
        return panel;
    }

    private static Text Stat(Image card, string name, string caption, int row)
    {
        var y = DialogPanel.ContentTop + row * 44f;
        card.Label(name + " Caption", caption, MenuStyle.ButtonSize, UiAnchor.Top, new Vector2(0f, y), new Vector2(440f, 40f));
        return card.Label(name, "", 28f, UiAnchor.Top, new Vector2(0f, y), new Vector2(440f, 40f), TextAlignment.MiddleRight, MenuStyle.Accent, bold: true);
    }

    private static GameObject Banner(Canvas canvas, string name, string words, Color color, float y)
    {
        var (plate, text) = TextPlate.Build(canvas, name, name + " Text", words, 48f, color, UiAnchor.Top, new Vector2(0f, y));
        text.Bold = true;
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }
}
