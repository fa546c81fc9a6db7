/*
 * Builds the training canvas in one pass: title plate, pause button and pause panel. The controls
 * hold no logic here; each hands its press or new value to a method of the training manager. The
 * manager must therefore exist first, and it receives the panel through pausePanel as the last
 * step.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Tutorial;

namespace Strongbox.Game.Scenes;

// The pause button over the HUD and the pause panel: resume, home, sound and look sensitivity.
public static partial class TrainingScene
{
    private static readonly Color PanelBack = new(0.08f, 0.09f, 0.1f, 0.92f);
    private static readonly Color Accent = new(0.95f, 0.62f, 0.1f);

    private static void BuildInterface(Scene scene, TrainingGameManager manager)
    {
        var canvas = scene.CreateCanvas("Training UI", sortOrder: 20);
        var title = canvas.CreateImage("Title Plate", new Color(0f, 0f, 0f, 0.45f), SpriteKind.Rounded)
            .Place(UiAnchor.TopLeft, new Vector2(24f, 20f), new Vector2(330f, 62f));
        title.CreateText("Title", "TRAINING GROUND", 24f, TextAlignment.UpperLeft, Accent).Stretch(14f, 6f, 8f, 30f).Bold = true;
        const string hint = "{OptionsMenu} options    {Pause} pause";
        // The braces name input actions. The text is filled from the current bindings here, while
        // BoundText receives the raw template, placeholders intact.
        title.CreateText("Hint", BindingText.Format(hint, scene.Host.Input.Bindings), 16f, TextAlignment.UpperLeft).Stretch(14f, 36f, 8f, 4f)
            .GameObject.AddComponent<BoundText>().template = hint;

        var pause = canvas.CreateButton("Pause Button", "", manager.DiaPause)
            .Place(UiAnchor.TopRight, new Vector2(-24f, 20f), new Vector2(64f, 64f));
        pause.CreateImage("Pause Icon", Color.White, SpriteKind.Pause).Place(UiAnchor.Center, Vector2.Zero, new Vector2(30f, 30f));

        var panel = canvas.CreatePanel("Pause Panel", new Color(0f, 0f, 0f, 0.55f));
        var box = panel.CreateImage("Pause Box", PanelBack, SpriteKind.Rounded).Place(UiAnchor.Center, Vector2.Zero, new Vector2(460f, 440f));
        box.CreateText("Paused Title", "PAUSED", 40f, TextAlignment.MiddleCenter, Accent).Place(UiAnchor.Top, new Vector2(0f, 22f), new Vector2(400f, 56f)).Bold = true;
        // Offsets run down from the box's top edge: this button spans 96 to 156, Home starts at
        // 170, and the slider ends at 394 of the box's 440.
        box.CreateButton("Resume Button", "RESUME", manager.Resume).Place(UiAnchor.Top, new Vector2(0f, 96f), new Vector2(300f, 60f));
        box.CreateButton("Home Button", "HOME", manager.Home).Place(UiAnchor.Top, new Vector2(0f, 170f), new Vector2(300f, 60f));
        box.CreateToggle("Sound Toggle", "Sound", isOn: true, manager.Sound).Place(UiAnchor.Top, new Vector2(0f, 252f), new Vector2(300f, 48f));
        box.CreateText("Sensitivity Label", "Look sensitivity", 22f, TextAlignment.MiddleLeft).Place(UiAnchor.Top, new Vector2(0f, 318f), new Vector2(300f, 30f));
        box.CreateSlider("Sensitivity Slider", 0f, 1f, StartSensitivity, manager.OnSensitivityValueChange)
            .Place(UiAnchor.Top, new Vector2(0f, 362f), new Vector2(300f, 32f));
        // The scene's name picks the starting state: the panel is open at load only under
        // PausedName, and hidden under the other names that share this builder.
        panel.GameObject.SetActive(scene.Name == PausedName);
        manager.pausePanel = panel.GameObject;
    }
}
