/*
 * Lays out the options screen in code and wires its controls to an OptionsScreen component. Build
 * makes the hidden root and the card, adds a tab button and a page for each name, then hands each
 * page to a method that fills it and stores the created controls in the screen's fields.
 * SliderRow, ToggleRow and ChoiceRow put the option rows on one shared grid, while Dialogs adds
 * the capture, conflict and display-confirm panels to the root. No stored option is read here:
 * sliders start at their minimum, toggles off and value texts empty, so the screen has to fill
 * them in.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;
using R = Strongbox.Game.Options.OptionRanges;

namespace Strongbox.Game.Options;

/// <summary>
/// Builds the options screen on its own canvas above a scene's menus, hidden. All of its look is
/// here; the behaviour is <see cref="OptionsScreen"/>.
/// </summary>
public static class OptionsScreenBuilder
{
    public const int SortOrder = 60;
    /// <summary>
    /// Row n of a page starts at RowTop + n * RowStep: row 0 is at 150 and row 6, the render scale,
    /// at 150 + 6 * 62 = 522.
    /// </summary>
    private const float RowTop = 150f;
    private const float RowStep = 62f;
    /// <summary>
    /// Row labels start at 60 and are 400 wide, so they end at 460 and leave 20 units before this
    /// column.
    /// </summary>
    private const float ControlX = 480f;
    /// <summary>
    /// A name's position is its OptionsTab value and its index in the screen's pages and
    /// tabButtons, which have five slots each. Adding or reordering a tab means changing all of
    /// these together, and the page calls in Build too.
    /// </summary>
    private static readonly string[] TabNames = ["Controls", "Look", "Audio", "Video", "Game"];

    /// <param name="rootName">Name of the screen's root, the object shown and hidden.</param>
    /// <param name="sound">What the sound switch does; the screen's own when null.</param>
    /// <param name="smoothing">What the look smoothing slider does; the screen's own when null.</param>
    public static OptionsScreen Build(Scene scene, string rootName, Action<Toggle>? sound = null, Action<Slider>? smoothing = null)
    {
        var canvas = scene.CreateCanvas(rootName + " Canvas", SortOrder);
        // The card is laid out for 16:9; narrower windows shrink it whole instead of cutting it off.
        canvas.ScaleMode = CanvasScaleMode.Expand;
        var root = canvas.CreatePanel(rootName, MenuStyle.Shade);
        // Has to come before the component is added: on an active object OnEnable calls ShowTab,
        // which would run into the still null entries of pages and tabButtons.
        root.GameObject.SetActive(false);
        var screen = root.GameObject.AddComponent<OptionsScreen>();
        // Opaque: rows of small text over a busy menu would be hard to read through a see-through card.
        var card = root.Card("Options Card", UiAnchor.Center, Vector2.Zero, new Vector2(1180f, 680f), MenuStyle.Card with { A = 1f });
        card.CreateImage("Accent Bar", MenuStyle.Accent).Place(UiAnchor.Top, Vector2.Zero, new Vector2(1150f, 4f));
        card.Heading("Title", "OPTIONS", UiAnchor.Top, new Vector2(0f, 16f), new Vector2(600f, 48f), TextAlignment.MiddleCenter);
        var pages = new UiRect[TabNames.Length];
        for (var i = 0; i < TabNames.Length; i++)
        {
            // A fresh copy for each pass. The lambda runs on a later click, when the shared loop
            // variable i would already be 5.
            var tab = (OptionsTab)i;
            var tabButton = card.MenuButton("OptionsTab" + TabNames[i], TabNames[i].ToUpperInvariant(), () => screen.ShowTab(tab),
                UiAnchor.Top, new Vector2(-430f + i * 215f, 74f), new Vector2(200f, 48f), fontSize: 20f);
            // ShowTab makes the open tab's button non-interactable, so the disabled colour is what
            // marks the open tab.
            tabButton.DisabledColor = MenuStyle.PrimaryButton;
            screen.tabButtons[i] = tabButton;
            pages[i] = card.CreateGroup("Options Page " + TabNames[i]);
            screen.pages[i] = pages[i].GameObject;
        }
        // Sits on the card, not on a page, so switching tabs leaves it in place. Close cancels a
        // capture and reverts an unkept display change before it leaves.
        card.MenuButton("OptionsBack", "BACK", screen.Close, UiAnchor.BottomRight, new Vector2(-30f, -20f), new Vector2(200f, 52f), primary: true);

        Controls(screen, pages[0]);
        Look(screen, pages[1], smoothing);
        Audio(screen, pages[2], sound);
        Video(screen, pages[3]);
        Game(screen, pages[4]);
        // The dialogs hang from the root and belong to no page, so ShowTab does not switch them
        // off with a tab.
        Dialogs(screen, root);
        return screen;
    }

    private static void Controls(OptionsScreen screen, UiRect page)
    {
        var header = 142f;
        page.Label("Header Action", "ACTION", MenuStyle.SmallSize, UiAnchor.TopLeft, new Vector2(60f, header), new Vector2(380f, 28f), color: MenuStyle.Muted, bold: true);
        page.Label("Header Desktop", "KEYBOARD / MOUSE", MenuStyle.SmallSize, UiAnchor.TopLeft, new Vector2(ControlX, header), new Vector2(320f, 28f), color: MenuStyle.Muted, bold: true);
        page.Label("Header Pad", "GAMEPAD", MenuStyle.SmallSize, UiAnchor.TopLeft, new Vector2(820f, header), new Vector2(300f, 28f), color: MenuStyle.Muted, bold: true);
        var actions = ActionNames.Listed;
        // Rounds up so that a part-filled last page counts: if RowsPerPage were 8, 17 actions
        // would give (17 + 7) / 8 = 3 pages. An empty list gives no pages.
        var pageCount = (actions.Count + OptionsScreen.RowsPerPage - 1) / OptionsScreen.RowsPerPage;
        screen.bindingPages = new Engine.Core.GameObject[pageCount];
        for (var p = 0; p < pageCount; p++)
        {
            var group = page.CreateGroup("Binding Page " + (p + 1));
            screen.bindingPages[p] = group.GameObject;
            // The second test ends the last page early. With 17 actions at 8 a page, page index 2
            // gets row 0 (action 16) and stops at row 1, because 2 * 8 + 1 is not below 17.
            for (var row = 0; row < OptionsScreen.RowsPerPage && p * OptionsScreen.RowsPerPage + row < actions.Count; row++)
            {
                var action = actions[p * OptionsScreen.RowsPerPage + row];
                var y = header + 34f + row * 40f;
                group.Label("Action " + action, ActionNames.For(action), MenuStyle.BodySize, UiAnchor.TopLeft, new Vector2(60f, y), new Vector2(400f, 36f));
                // Because action is declared inside the loop, each button's lambda keeps its own.
                // The flag names the side to rebind: false for keyboard and mouse, true for
                // gamepad.
                var desktop = group.MenuButtonParts("Bind " + action, "", () => screen.BeginCapture(action, false), UiAnchor.TopLeft,
                    new Vector2(ControlX, y), new Vector2(320f, 36f), fontSize: MenuStyle.SmallSize + 2f);
                var pad = group.MenuButtonParts("Bind " + action + " Pad", "", () => screen.BeginCapture(action, true), UiAnchor.TopLeft,
                    new Vector2(820f, y), new Vector2(300f, 36f), fontSize: MenuStyle.SmallSize + 2f);
                // The order matters to whoever reads the pair: index 0 is the keyboard and mouse
                // button, index 1 the gamepad one.
                screen.bindButtons[action] = [desktop, pad];
            }
        }
        // This button and the paging controls are children of the page, not of a binding group, so
        // they stay when another group is shown.
        page.MenuButton("RestoreDefaults", "RESTORE DEFAULTS", screen.RestoreDefaults, UiAnchor.BottomLeft, new Vector2(30f, -20f), new Vector2(260f, 52f), fontSize: 20f);
        page.MenuButton("BindingsPagePrevious", "<", screen.PreviousBindingPage, UiAnchor.Bottom, new Vector2(-130f, -20f), new Vector2(56f, 52f));
        screen.bindingPageText = page.Label("Binding Page Text", "", MenuStyle.BodySize, UiAnchor.Bottom, new Vector2(0f, -20f), new Vector2(190f, 52f), TextAlignment.MiddleCenter);
        page.MenuButton("BindingsPageNext", ">", screen.NextBindingPage, UiAnchor.Bottom, new Vector2(130f, -20f), new Vector2(56f, 52f));
    }

    private static void Look(OptionsScreen screen, UiRect page, Action<Slider>? smoothing)
    {
        screen.mouseSensitivity = SliderRow(screen, page, 0, "MouseSensitivitySlider", "Mouse sensitivity", R.MouseSensitivity, screen.OnMouseSensitivity);
        screen.invertLook = ToggleRow(page, 1, "InvertLookToggle", "Invert vertical look", screen.OnInvertLook);
        screen.smoothing = SliderRow(screen, page, 2, "SensitivitySlider", "Look smoothing", new SliderRange(0f, 1f), smoothing ?? screen.OnSmoothing);
        // A caller's handler took the slot in the row above, so the screen's own is added as a
        // second listener and both run. Without a caller's handler it is already wired, and adding
        // it again would run it twice for one change.
        if (smoothing is not null) screen.smoothing.OnValueChanged.AddListener(screen.OnSmoothing);
        screen.padLookSpeed = SliderRow(screen, page, 3, "PadLookSpeedSlider", "Gamepad look speed", R.GamepadLookSpeed, screen.OnPadLookSpeed);
        screen.deadZone = SliderRow(screen, page, 4, "DeadZoneSlider", "Gamepad dead zone", R.GamepadDeadZone, screen.OnDeadZone);
        screen.fieldOfView = SliderRow(screen, page, 5, "FieldOfViewSlider", "Field of view", R.FieldOfView, screen.OnFieldOfView);
        // Placed at 150 + 6 * 62 - 8 = 514, just under the field of view label, which ends at 460
        // + 44 = 504. A seventh row on this page would collide with it.
        page.Label("Field Of View Note", "Vertical angle, kept on every screen shape: wide screens see more at the sides. Default 65°, 50° to 90°.",
            MenuStyle.SmallSize, UiAnchor.TopLeft, new Vector2(60f, RowTop + 6f * RowStep - 8f), new Vector2(1060f, 28f), color: MenuStyle.Muted);
    }

    private static void Audio(OptionsScreen screen, UiRect page, Action<Toggle>? sound)
    {
        // Unlike the smoothing slider, a caller's handler here replaces OnSound, which is then not
        // attached to the toggle by this method.
        screen.sound = ToggleRow(page, 0, "SoundToggle", "Sound", sound ?? screen.OnSound);
        screen.masterVolume = SliderRow(screen, page, 1, "MasterVolumeSlider", "Master volume", R.MasterVolume, screen.OnMasterVolume);
        screen.musicVolume = SliderRow(screen, page, 2, "MusicVolumeSlider", "Music volume", R.MusicVolume, screen.OnMusicVolume);
        screen.effectsVolume = SliderRow(screen, page, 3, "EffectsVolumeSlider", "Effects volume", R.EffectsVolume, screen.OnEffectsVolume);
        screen.muteOnFocusLoss = ToggleRow(page, 4, "MuteOnFocusLossToggle", "Mute in the background", screen.OnMuteOnFocusLoss);
    }

    private static void Video(OptionsScreen screen, UiRect page)
    {
        screen.windowModeText = ChoiceRow(page, 0, "WindowMode", "Window mode", screen.PreviousWindowMode, screen.NextWindowMode);
        screen.resolutionText = ChoiceRow(page, 1, "Resolution", "Resolution", screen.PreviousResolution, screen.NextResolution);
        // Half a row down, at 150 + 31 = 181, so it stands beside both the window mode and the
        // resolution, the two choices that wait for it.
        screen.applyDisplay = page.MenuButton("ApplyDisplayButton", "APPLY", screen.ApplyDisplay, UiAnchor.TopLeft,
            new Vector2(920f, RowTop + 0.5f * RowStep), new Vector2(200f, 52f), primary: true, fontSize: 20f);
        screen.vsync = ToggleRow(page, 2, "VSyncToggle", "Vertical sync", screen.OnVSync);
        screen.frameCapText = ChoiceRow(page, 3, "FrameCap", "Frame cap", screen.PreviousFrameCap, screen.NextFrameCap);
        screen.hudScale = SliderRow(screen, page, 4, "HudScaleSlider", "HUD scale", R.HudScale, screen.OnHudScale);
        screen.shadowsText = ChoiceRow(page, 5, "Shadows", "Shadows", screen.PreviousShadows, screen.NextShadows);
        screen.renderScale = SliderRow(screen, page, 6, "RenderScaleSlider", "Render scale", R.RenderScale, screen.OnRenderScale);
    }

    private static void Game(OptionsScreen screen, UiRect page)
    {
        screen.difficultyText = ChoiceRow(page, 0, "Difficulty", "Difficulty", screen.PreviousDifficulty, screen.NextDifficulty);
        page.Label("Difficulty Note", "How well the enemies aim, how quickly they open fire and how hard they hit. Coins earned stay the same.",
            MenuStyle.SmallSize, UiAnchor.TopLeft, new Vector2(60f, RowTop + RowStep - 8f), new Vector2(1060f, 28f), color: MenuStyle.Muted);
    }

    // The screen handles Esc itself, innermost first, so none of these is a cancel button.
    private static void Dialogs(OptionsScreen screen, Image root)
    {
        // Gets no buttons: while a capture runs, the screen's Update hands the input to Capture
        // and skips its own Esc handling.
        var capture = DialogPanel.Build(root, "CapturePanel", new Vector2(640f, 240f), "Press an input", body: "");
        screen.capturePanel = capture.Root;
        screen.captureText = BodyOf(capture);

        var conflict = DialogPanel.Build(root, "ConflictPanel", new Vector2(760f, 320f), "Already bound", body: "");
        screen.conflictPanel = conflict.Root;
        screen.conflictText = BodyOf(conflict);
        conflict.Secondary("ConflictCancel", "Cancel", screen.CancelConflict);
        conflict.Secondary("ConflictClear", "Clear", screen.ResolveClear);
        conflict.Primary("ConflictSwap", "Swap", screen.ResolveSwap);

        // Go back does what Esc and the end of the countdown do. Keep is the one path here that
        // stores the tried mode and size.
        var confirm = DialogPanel.Build(root, "ConfirmDisplayPanel", new Vector2(700f, 280f), "Keep this display?", body: "");
        screen.confirmPanel = confirm.Root;
        screen.confirmCountdown = BodyOf(confirm);
        confirm.Secondary("RevertDisplayButton", "Go back", screen.RevertDisplay);
        confirm.Primary("KeepDisplayButton", "Keep", screen.KeepDisplay);
    }

    // The dialogs above are built with a body; the check only tells the compiler so.
    private static Text BodyOf(DialogPanel dialog) =>
        dialog.Body ?? throw new InvalidOperationException($"The options dialog '{dialog.Root.Name}' was built without its body text.");

    // A bare range for a slider with no stored option of its own (the look smoothing).
    private sealed record SliderRange(float Min, float Max);

    /// <summary>
    /// Unpacks a stored option's limits, and passes Whole on so that an option stored as a whole
    /// number gets a whole-number slider.
    /// </summary>
    private static Slider SliderRow(OptionsScreen screen, UiRect page, int row, string name, string label, OptionRange range, Action<Slider> changed) =>
        SliderRow(screen, page, row, name, label, new SliderRange(range.Min, range.Max), changed, range.Whole);

    private static Slider SliderRow(OptionsScreen screen, UiRect page, int row, string name, string label, SliderRange range, Action<Slider> changed, bool whole = false)
    {
        var y = RowTop + row * RowStep;
        page.Label(name + " Label", label, MenuStyle.ButtonSize, UiAnchor.TopLeft, new Vector2(60f, y), new Vector2(400f, 44f));
        var slider = page.CreateSlider(name, range.Min, range.Max, range.Min, changed, whole).Place(UiAnchor.TopLeft, new Vector2(ControlX, y + 6f), new Vector2(400f, 32f));
        slider.HighlightedColor = new Color(1f, 0.85f, 0.5f);
        if (slider.GetComponent<Image>() is { } track) track.Color = new Color(0.26f, 0.28f, 0.33f);
        // Registered under its slider so the screen can find the text that belongs to it; this is
        // why slider rows need the screen and the other rows do not.
        screen.readouts[slider] = page.Label(name + " Value", "", MenuStyle.BodySize, UiAnchor.TopLeft, new Vector2(910f, y), new Vector2(240f, 44f), color: MenuStyle.Accent, bold: true);
        return slider;
    }

    private static Toggle ToggleRow(UiRect page, int row, string name, string label, Action<Toggle> changed)
    {
        var y = RowTop + row * RowStep;
        page.Label(name + " Label", label, MenuStyle.ButtonSize, UiAnchor.TopLeft, new Vector2(60f, y), new Vector2(400f, 44f));
        // The toggle's own caption stays empty because the row label to its left already names it.
        var toggle = page.CreateToggle(name, "", false, changed, MenuStyle.BodySize).Place(UiAnchor.TopLeft, new Vector2(ControlX, y + 2f), new Vector2(40f, 40f));
        toggle.Tint(MenuStyle.Button);
        return toggle;
    }

    /// <summary>
    /// Returns the text between the two arrows, which the screen rewrites after each step. Arrow,
    /// gap, text, gap and arrow take 56 + 8 + 272 + 8 + 56 = 400, the width of a slider, so both
    /// kinds of row end at 880.
    /// </summary>
    private static Text ChoiceRow(UiRect page, int row, string name, string label, Action previous, Action next)
    {
        var y = RowTop + row * RowStep;
        page.Label(name + " Label", label, MenuStyle.ButtonSize, UiAnchor.TopLeft, new Vector2(60f, y), new Vector2(400f, 44f));
        page.MenuButton(name + "Previous", "<", previous, UiAnchor.TopLeft, new Vector2(ControlX, y + 2f), new Vector2(56f, 40f));
        var text = page.Label(name + " Value", "", MenuStyle.BodySize, UiAnchor.TopLeft, new Vector2(ControlX + 64f, y), new Vector2(272f, 44f), TextAlignment.MiddleCenter, bold: true);
        page.MenuButton(name + "Next", ">", next, UiAnchor.TopLeft, new Vector2(ControlX + 344f, y + 2f), new Vector2(56f, 40f));
        return text;
    }
}
