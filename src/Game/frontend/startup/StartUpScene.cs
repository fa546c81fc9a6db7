/*
 * Builds the launch scene's objects and wires them to one StartUp component, which decides at run
 * time which panel is seen. Build lays down the backdrop, then a canvas with the splash, consent
 * and privacy panels; their buttons call StartUp's methods and their roots go into its panel
 * fields. Those fields must be filled before StartUp.Start runs, since it switches the panels
 * without null checks.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.Startup;

/// <summary>The launch scene: consent and privacy screens on the first run, else the splash, over the rail yard.</summary>
public static class StartUpScene
{
    public const string Name = "StartUp";
    /// <summary>
    /// Build compares the scene's name with this and the next constant; under other names the
    /// stored consent alone picks the first screen.
    /// </summary>
    public const string PrivacyPreset = "StartUp_Privacy";
    public const string SplashPreset = "StartUp_Splash";
    public const string ControllerName = "Start Up";

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        var canvas = scene.CreateCanvas("Canvas");
        canvas.ScaleMode = CanvasScaleMode.Expand;
        var startUp = scene.Create<StartUp>(ControllerName);

        // The splash is one stretched button, so a click on it reaches Skip, which does nothing
        // until the consent is answered.
        var splashParts = canvas.PlainButton("Splash", "", startUp.Skip);
        var splash = splashParts.Button;
        splash.Stretch();
        splashParts.Face.Color = new Color(0f, 0f, 0f, 0.25f);
        splashParts.Face.Sprite = SpriteKind.None;
        splash.HighlightedColor = Color.White;
        splash.Label("Logo", "STRONGBOX", 128f, UiAnchor.Left, new Vector2(70f, -60f), new Vector2(760f, 150f), TextAlignment.MiddleLeft, MenuStyle.Accent, bold: true);
        splash.Label("Tagline", "Take the gold train back from the gangsters.", 30f, UiAnchor.Left, new Vector2(76f, 40f), new Vector2(820f, 44f), TextAlignment.MiddleLeft, MenuStyle.Text);
        splash.Label("Hint", "Click or press any key to continue", MenuStyle.BodySize, UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(600f, 32f),
            TextAlignment.MiddleCenter, MenuStyle.Muted);
        // Fills over the splash's sixteen seconds, so the wait reads as progress.
        splash.CreateImage("Splash Bar Track", MenuStyle.Track, SpriteKind.Rounded).Place(UiAnchor.Bottom, new Vector2(0f, -90f), new Vector2(600f, 10f)).RaycastTarget = false;
        var bar = splash.CreateImage("Splash Bar", MenuStyle.Accent, SpriteKind.Rounded).Place(UiAnchor.Bottom, new Vector2(0f, -90f), new Vector2(600f, 10f));
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        splash.GameObject.AddComponent<Strongbox.Game.Setpieces.filler>().img = bar;
        // Hidden until StartUp.ShowSplash turns it on, in the same call that starts the hand-over
        // timer.
        splash.GameObject.SetActive(false);
        startUp.splashPanel = splash.GameObject;

        var consentDialog = canvas.Dialog("Consent", new Vector2(720f, 360f), "BEFORE YOU PLAY", active: true);
        var consent = consentDialog.Card;
        consent.Label("Consent Text", PrivacyText.Consent, MenuStyle.BodySize, UiAnchor.Top, new Vector2(0f, 96f), new Vector2(640f, 110f),
            TextAlignment.UpperLeft, MenuStyle.Text);
        // Each button is 280 wide and centred 160 from the middle, so the pair spans -300 to 300
        // with a gap of 40, inside the 720-wide card.
        consent.MenuButton("PrivacyButton", "PRIVACY POLICY", startUp.ShowPrivacy, UiAnchor.Bottom, new Vector2(-160f, -30f), new Vector2(280f, 60f));
        consent.MenuButton("AcceptButton", "ACCEPT", startUp.AcceptConsent, UiAnchor.Bottom, new Vector2(160f, -30f), new Vector2(280f, 60f), primary: true);
        startUp.consentPanel = consentDialog.Root;

        var privacyDialog = canvas.Dialog("Privacy", new Vector2(1000f, 560f), "PRIVACY POLICY");
        var privacy = privacyDialog.Card;
        // The folder this run really uses, which --data-dir may have moved from the default.
        var folder = scene.Host.Services.Find<DataFolderInUse>()?.Path;
        // When no DataFolderInUse is registered the folder is null, and Policy prints its default
        // folder text instead.
        privacy.Label("Policy Text", PrivacyText.Policy(folder), 19f, UiAnchor.Top, new Vector2(0f, 90f), new Vector2(920f, 360f), TextAlignment.UpperLeft, MenuStyle.Text);
        privacy.MenuButton("PrivacyBack", "BACK", startUp.PrivacyBack, UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(240f, 60f)).IsCancel = true;
        startUp.privacyPanel = privacyDialog.Root;

        // StartUp.Start hides the privacy panel, so this preset holds only if Apply runs after it.
        if (scene.Name == PrivacyPreset) scene.Create<ScreenPreset>("Preset").Apply = startUp.ShowPrivacy;
        // Goes through the real accept path, so it also writes the consent to the store, and later
        // launches on that store open at the splash.
        if (scene.Name == SplashPreset) scene.Create<ScreenPreset>("Preset").Apply = startUp.AcceptConsent;
    }
}
