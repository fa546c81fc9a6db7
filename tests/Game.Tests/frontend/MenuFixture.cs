/*
 * Builds a main menu scene in code and wires its controls to the real menu, level selection and
 * rewarded video components. Build is handed to the test host as a scene builder, and the public
 * fields are null until it has run. Panels start as a player would first meet them, with only the
 * main panel showing, and clicks then drive the components under test. Controls are spread over
 * the canvas so that panels open together do not cover each other's buttons.
 */
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Tests.Frontend;

/// <summary>A main menu with its level lists, laid out so every control can be clicked.</summary>
public sealed class MenuFixture
{
    /// <summary>
    /// Ordered by mode button, not by mode number: index 1 is mode 4 with 10 levels and index 3 is
    /// mode 2 with 15.
    /// </summary>
    public static readonly int[] ListLengths = [15, 10, 10, 15, 35];

    public WR_MainMenu Menu = null!;
    public WR_MissionOneSelection Levels = null!;
    public RewardedVideo Video = null!;

    /// <summary>False builds the menu without registering its level lists, the way a broken scene would.</summary>
    public bool RegisterLevels = true;

    public void Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("Canvas");
        scene.Music();
        var controller = scene.Create("Menu");
        controller.AddComponent<AudioSource>();
        Menu = scene.Services.Add(controller.AddComponent<WR_MainMenu>());
        Levels = controller.AddComponent<WR_MissionOneSelection>();
        // The component exists either way; without this line only a lookup through the scene's
        // services fails to find it.
        if (RegisterLevels) scene.Services.Add(Levels);
        Video = controller.AddComponent<RewardedVideo>();
        Menu.buttonSound = GameSounds.Click;
        Levels.buttonSound = GameSounds.Click;

        var main = canvas.Group("MainPanel");
        Menu.mainMenu = main;
        var ui = main.GetComponent<UiRect>()!;
        ui.Button("Play", Menu.modePlay, 20, 20);
        ui.Button("Exit", Menu.Exit, 150, 20);
        ui.Button("Settings", Menu.SettingButton, 280, 20);
        ui.Button("StoreButton", Menu.Store, 410, 20);
        ui.Button("TrainingButton", Menu.Training, 540, 20);
        ui.Button("Rate", Menu.FeedBack, 670, 20);
        ui.Button("More", Menu.moreapps, 800, 20);
        ui.Button("FreeCoins", Video.OnShowRewardedVideoCoins, 930, 20);
        Menu.score = ui.Label("Score");
        Menu.score1 = ui.Label("Score1");

        // Hiding this group also hides the mode panel inside it, although that panel is itself
        // active.
        var missons = canvas.Group("Missons", active: false);
        Menu.Missons = missons;
        var mode = missons.GetComponent<UiRect>()!.Group("ModePanel");
        Menu.modePanel = mode;
        var modeUi = mode.GetComponent<UiRect>()!;
        Menu.modeButtons = new GameObject[5];
        for (var b = 0; b < 5; b++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, so each button
            // would otherwise call SelectMode(5) once the loop had ended.
            var index = b;
            Menu.modeButtons[b] = modeUi.MarkedButton("ModeButton" + b, () => Menu.SelectMode(index), 20 + 130 * b, 80).GameObject;
        }
        Menu.LaunchMission = modeUi.Marker("LaunchMission");
        Menu.AlertPanel1 = modeUi.Marker("Alert1");
        Menu.AlertPanel2 = modeUi.Marker("Alert2");
        Menu.AlertPanel3 = modeUi.Marker("Alert3");
        Menu.AlertPanel4 = modeUi.Marker("Alert4");
        modeUi.Button("ModeBack", Menu.modeBack, 700, 80);

        Levels.levelSelections = new GameObject[5];
        var contents = new GameObject[5][];
        for (var list = 0; list < 5; list++)
        {
            // The five lists share the same positions, so they start hidden and only one should be
            // shown at a time.
            var panel = missons.GetComponent<UiRect>()!.Group("Levels" + list, active: false);
            Levels.levelSelections[list] = panel;
            contents[list] = new GameObject[ListLengths[list]];
            for (var i = 0; i < ListLengths[list]; i++)
            {
                var level = i;
                // Twelve buttons fit in a row. Level 13 has column 1 and row 1, so it sits at x
                // 120, y 190; the longest list, with 35 levels, ends in the third row at y 240.
                var button = panel.GetComponent<UiRect>()!.MarkedButton($"Level{list}_{i}", () => Levels.SelectLevel(level), 20 + 100 * (i % 12), 140 + 50 * (i / 12), 90f);
                // Each level starts locked, so a test can click one only after the selection code
                // has made it interactable.
                button.Interactable = false;
                button.GameObject.AddComponent<ScaleTween>().Enabled = false;
                contents[list][i] = button.GameObject;
            }
            panel.GetComponent<UiRect>()!.Button("LevelBack" + list, Levels.OnBtnBack, 1100, 80);
        }
        // The lists pair with the mode buttons: modes 1, 4, 3, 2, 5.
        Levels.levelsContent1 = contents[0];
        Levels.levelsContent4 = contents[1];
        Levels.levelsContent3 = contents[2];
        Levels.levelsContent2 = contents[3];
        Levels.levelsContent5 = contents[4];
        Levels.modePanel = mode;
        Levels.loading = canvas.Marker("LevelLoading");

        // Settings sit at y 600 and the exit dialog at 660, well below the level rows, so either
        // can open over another panel without covering its buttons.
        var setting = canvas.Group("SettingPanel", active: false);
        Menu.Setting = setting;
        var settingUi = setting.GetComponent<UiRect>()!;
        settingUi.CreateToggle("SoundToggle", "Sound", isOn: true, Menu.Sound).Place(UiAnchor.TopLeft, new(20, 600), new(200, 40));
        settingUi.CreateSlider("Sensitivity", 0f, 1f, 0.5f, Menu.OnSensitivityValueChange).Place(UiAnchor.TopLeft, new(300, 600), new(300, 32));
        settingUi.Button("SettingClose", Menu.SettingClose, 700, 600);

        var exit = canvas.Group("ExitDialog", active: false);
        Menu.dialogexit = exit;
        exit.GetComponent<UiRect>()!.Button("Yes", Menu.ButtonYes, 20, 660);
        exit.GetComponent<UiRect>()!.Button("No", Menu.ButtonNo, 150, 660);
    }
}
