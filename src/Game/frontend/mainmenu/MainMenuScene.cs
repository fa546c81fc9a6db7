/*
 * Assembles the main menu from its parts and wires them to two scripts on one controller object:
 * WR_MainMenu for the panels and WR_MissionOneSelection for the level lists. Build creates the
 * scripts first, since the panel builders bind buttons to them and fill in their fields. The
 * scene's name finally decides whether the menu stays on its main panel or a ScreenPreset opens
 * another screen once the scene runs.
 */
using System.Numerics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Options;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.MainMenu;

/// <summary>
/// The main menu scene: main panel, mode choice with locks and alerts, the five level lists,
/// settings, exit dialog, coins and the music. The preset names open it on one of its screens.
/// </summary>
public static class MainMenuScene
{
    public const string ControllerName = "Menu";
    public const string ModesPreset = "WR_MainMenu_Modes";
    public const string LevelsPreset = "WR_MainMenu_Levels";
    public const string SettingsPreset = "WR_MainMenu_Settings";
    public const string ExitPreset = "WR_MainMenu_Exit";
    public const string SponsorPreset = "WR_MainMenu_Sponsor";

    /// <summary>
    /// A new preset needs its name here and an arm in Preset; a name without an arm, like the first
    /// two, opens on the main panel.
    /// </summary>
    public static readonly string[] Names = [SceneNames.MainMenu, SceneNames.MainMenuPlain, ModesPreset, LevelsPreset, SettingsPreset, ExitPreset, SponsorPreset];

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        FrontEndAudio.Music(scene);
        var controller = FrontEndAudio.Controller(scene, ControllerName);
        // Add hands the component back, so the script is registered as a service and kept for
        // wiring in one step.
        var menu = scene.Services.Add(controller.AddComponent<WR_MainMenu>());
        controller.AddComponent<ApplyStoredOptions>();
        var levels = scene.Services.Add(controller.AddComponent<WR_MissionOneSelection>());
        var video = controller.AddComponent<RewardedVideo>();
        menu.buttonSound = GameSounds.Click;
        levels.buttonSound = GameSounds.Click;

        var canvas = scene.CreateCanvas("Canvas");
        canvas.ScaleMode = CanvasScaleMode.Expand;
        menu.score = canvas.CoinBadge("Coins", UiAnchor.TopRight, new Vector2(-30f, 22f), new Vector2(200f, 52f));
        // The returned panel is kept because the ad placements further down are built on it.
        var main = MainPanelBuilder.Build(canvas, menu, video);

        var missons = canvas.CreateGroup("Missons");
        menu.Missons = missons.GameObject;
        LevelListBuilder.Build(missons, levels);
        ModePanelBuilder.Build(missons, menu, levels);
        // Both the level lists and the mode choice live in this group, so switching it off once
        // they are built leaves the main panel as the first screen.
        missons.GameObject.SetActive(false);

        var loading = canvas.Dialog("Level Loading", new Vector2(520f, 200f), "LOADING");
        loading.Card.Label("Loading Text", "Opening the armoury...", MenuStyle.BodySize, UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(440f, 40f),
            TextAlignment.MiddleCenter, MenuStyle.Muted);
        // OnLoading switches this dialog on before it loads the weapon shop, so with the field
        // unset a click on a level would fail before the load.
        levels.loading = loading.Root;

        MenuAdPlacements.Build(main, missons.GameObject);
        scene.Create<Strongbox.Game.Setpieces.CursorChanger>("Menu Cursor").cursor = MenuCursor.Arrow;

        MenuDialogsBuilder.Settings(scene, menu);
        MenuDialogsBuilder.Exit(canvas, menu);
        Preset(scene, menu, levels, video);
    }

    private static void Preset(Scene scene, WR_MainMenu menu, WR_MissionOneSelection levels, RewardedVideo video)
    {
        // The arms only pick an action; nothing opens here. ScreenPreset runs it once in its first
        // Update, so fields such as menu.modePanel are read then, not while the scene is being
        // built. LevelsPreset goes one step further than ModesPreset and hides the mode panel,
        // leaving the level list in view.
        Action? apply = scene.Name switch
        {
            ModesPreset => () => { menu.modePlay(); menu.SelectMode(0); },
            LevelsPreset => () => { menu.modePlay(); menu.SelectMode(WR_MainMenu.MixedModeButton); menu.modePanel.SetActive(false); },
            SettingsPreset => menu.SettingButton,
            ExitPreset => menu.Exit,
            SponsorPreset => video.OnShowRewardedVideoCoins,
            _ => null,
        };
        if (apply is not null) scene.Create<ScreenPreset>("Preset").Apply = apply;
    }
}
