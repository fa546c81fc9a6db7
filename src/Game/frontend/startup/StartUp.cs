using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.Startup;

/// <summary>
/// The launch screen. Until the player has accepted the consent screen it shows that screen
/// (with the privacy policy one click away); after that it shows the splash. Sixteen seconds
/// after the consent was given or the splash came up it hands over to the main menu; once the
/// consent is answered a click, a key or a pad button hands over at once.
/// </summary>
public sealed class StartUp : Component
{
    private CorvaneAds ads = null!;

    protected override void Awake()
    {
        ads = Require<CorvaneAds>();
    }

    public const float HandOverSeconds = 16f;
    public const int SplashBanner = 0;
    public const string DefaultGameId = "strongbox-desktop";

    public GameObject consentPanel = null!;
    public GameObject privacyPanel = null!;
    public GameObject splashPanel = null!;

    /// <summary>The game's identifier, stored for the consent and privacy screens.</summary>
    public string gameId = DefaultGameId;

    private readonly bool[] keysBefore = new bool[(int)Key.Count];
    private readonly bool[] padBefore = new bool[(int)GamepadButton.Count];
    private readonly bool[] mouseBefore = new bool[(int)MouseButton.Count];
    private bool answered;
    private int answeredFrame;
    private bool leaving;

    /// <summary>True once the consent is given (this run or an earlier one).</summary>
    public bool Answered => answered;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Store.SetString(StoreKeys.GameId, gameId);
        ads.ShowSmartBanner(SplashBanner);
        privacyPanel.SetActive(false);
        if (Store.GetInt(StoreKeys.ConsentAd) == 1)
        {
            consentPanel.SetActive(false);
            ShowSplash();
            return;
        }
        splashPanel.SetActive(false);
        consentPanel.SetActive(true);
    }

    protected override void Update()
    {
        var raw = Host.Ui.Pointer;
        // Any key, any pad button or any mouse button: the splash never holds a player who wants in.
        var pressed = Edge(raw.Keys, keysBefore) | Edge(raw.GamepadButtons, padBefore) | Edge(raw.MouseButtons, mouseBefore);
        // The key that answered the consent (Enter on accept) must not also skip the splash.
        if (pressed && Time.FrameCount > answeredFrame) Skip();
    }

    private static bool Edge(bool[] now, bool[] before)
    {
        var pressed = false;
        for (var i = 0; i < before.Length && i < now.Length; i++)
        {
            if (now[i] && !before[i]) pressed = true;
            before[i] = now[i];
        }
        return pressed;
    }

    /// <summary>The consent screen's accept button.</summary>
    public void AcceptConsent()
    {
        Store.SetInt(StoreKeys.ConsentAd, 1);
        Log.Write("Consent given");
        consentPanel.SetActive(false);
        privacyPanel.SetActive(false);
        ShowSplash();
    }

    /// <summary>The consent screen's privacy-policy button.</summary>
    public void ShowPrivacy()
    {
        ads.HideBanner();
        consentPanel.SetActive(false);
        privacyPanel.SetActive(true);
    }

    /// <summary>The privacy screen's back button.</summary>
    public void PrivacyBack()
    {
        privacyPanel.SetActive(false);
        consentPanel.SetActive(true);
    }

    /// <summary>A click on the splash or any key: hands over at once, but only once the consent is answered.</summary>
    public void Skip()
    {
        if (answered) HandOver();
    }

    /// <summary>Loads the main menu; runs once however many times it is asked.</summary>
    public void HandOver()
    {
        if (leaving) return;
        leaving = true;
        CancelInvoke(nameof(HandOver));
        Scenes.Load(SceneNames.MainMenuPosition);
    }

    private void ShowSplash()
    {
        answered = true;
        answeredFrame = Time.FrameCount;
        splashPanel.SetActive(true);
        Invoke(nameof(HandOver), HandOverSeconds);
    }
}
