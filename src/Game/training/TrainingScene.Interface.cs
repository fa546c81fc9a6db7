/*
 * Lays the training ground's own controls over the kit HUD: a title plate with key hints, a pause
 * button and the pause dialog. Build calls it last, once the manager, its look pad and the HUD
 * layout exist. The widgets call straight back into the manager, which receives the finished
 * dialog as its pausePanel.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;
using Strongbox.Game.Options;
using Strongbox.Game.Tutorial;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Training;

// The title plate and pause button in the HUD's regions, and the pause dialog: resume, main menu, sound and look sensitivity.
public static partial class TrainingScene
{

    private static void BuildInterface(Scene scene, TrainingGameManager manager, HudLayout layout)
    {
        var canvas = scene.CreateCanvas("Training UI", sortOrder: 20);
        Gameplay.Hud.HudRegions.Share(layout, canvas.GameObject);
        var title = canvas.CreateImage("Title Plate", new Color(0f, 0f, 0f, 0.45f), SpriteKind.Rounded)
            .Place(UiAnchor.Top, new Vector2(0f, 20f), new Vector2(330f, 62f));
        title.CreateText("Title", "TRAINING GROUND", 24f, TextAlignment.UpperCenter, MenuStyle.Accent).Stretch(14f, 6f, 14f, 30f).Bold = true;
        // Formatted now for the first showing; BoundText keeps the raw braces and formats them
        // again on each enable, so a new binding appears then.
        const string hint = "{OptionsMenu} options    {Pause} pause";
        title.CreateText("Hint", BindingText.Format(hint, scene.Host.Input.Bindings), 16f, TextAlignment.UpperCenter).Stretch(14f, 36f, 14f, 4f)
            .GameObject.AddComponent<BoundText>().template = hint;
        layout.Add(HudRegion.TopCentre, title);

        var pause = canvas.CreateButton("Pause Button", "", manager.DiaPause)
            .Place(UiAnchor.TopRight, new Vector2(-24f, 20f), new Vector2(64f, 64f));
        pause.CreateImage("Pause Icon", Color.White, SpriteKind.Pause).Place(UiAnchor.Center, Vector2.Zero, new Vector2(30f, 30f));
        layout.Add(HudRegion.TopRight, pause);

        var dialog = DialogPanel.Build(canvas, "Pause Panel", new Vector2(720f, 400f), "Paused", active: scene.Name == PausedName);
        var top = DialogPanel.ContentTop + 8f;
        dialog.Card.CreateToggle("Sound Toggle", "SOUND", isOn: true, manager.Sound)
            .Place(UiAnchor.Top, new Vector2(0f, top), new Vector2(420f, 48f)).Tint(MenuStyle.Button);
        dialog.Card.Label("Sensitivity Label", "LOOK SMOOTHING", MenuStyle.BodySize, UiAnchor.Top, new Vector2(0f, top + 64f), new Vector2(420f, 30f));
        // Starts at the value Build already gave the look pad, so slider and pad agree before the
        // first drag.
        dialog.Card.CreateSlider("Sensitivity Slider", 0f, 1f, StartSensitivity, manager.OnSensitivityValueChange)
            .Place(UiAnchor.Top, new Vector2(0f, top + 104f), new Vector2(420f, 32f));
        dialog.Secondary("Home Button", "Main menu", manager.Home);
        var options = manager.GameObject.AddComponent<OptionsFromPause>();
        options.pausePanel = dialog.Root;
        options.screen = OptionsScreenBuilder.Build(scene, "Options Screen", manager.Sound);
        // Reached through the manager, so its Sensitivity must be set before this method runs.
        options.pad = manager.Sensitivity?.GetComponent<LookTrackPad>();
        dialog.Secondary("Options Button", "Options", options.Open);
        dialog.Primary("Resume Button", "Resume", manager.Resume);
        // Can come after the buttons are wired because the manager reads the field at each press.
        // Left unset, DiaPause would still stop time but only log instead of showing a panel.
        manager.pausePanel = dialog.Root;
    }
}
