using System.Globalization;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Services;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.MainMenu;

/// <summary>
/// The main menu: coins, the five game modes (four locked until enough mode-5 levels are won),
/// the level lists of the chosen mode, settings, training, the shop in store mode, the rate-us
/// and more-apps links and the exit dialog. Every button of the scene calls one operation here.
/// </summary>
public sealed class WR_MainMenu : Component
{
    private GlobalScripts globalScripts = null!;
    private CustomAnalytics analytics = null!;
    private CorvaneAds ads = null!;
    private FrontEndRun frontEndRun = null!;

    public const float AlertSeconds = 8f;
    public const int MixedModeButton = 4;

    public GameObject? mainMenu;
    public GameObject? dialogexit;
    public GameObject? Setting;
    public AudioClip? buttonSound;
    public GameObject? modePanel;
    public GameObject? Missons;
    public GameObject? LaunchMission;
    public GameObject? AlertPanel1;
    public GameObject? AlertPanel2;
    public GameObject? AlertPanel3;
    public GameObject? AlertPanel4;

    /// <summary>Buttons of modes 1, 4, 3, 2 and 5; child 0 is the highlight, child 1 the lock icon.</summary>
    public GameObject?[] modeButtons = [];

    // True when the mode of button 0..3 is open: the names say lock, the values mean open.
    public bool lock1;
    public bool lock2;
    public bool lock3;
    public bool lock4;

    public Text? score;
    public Text? score1;

    public static WR_MainMenu? instance;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
        analytics = Require<CustomAnalytics>();
        ads = Require<CorvaneAds>();
        frontEndRun = Require<FrontEndRun>();
        instance = this;
    }

    protected override void Start()
    {
        if (frontEndRun.backfromweaponselection)
        {
            this.Hide(mainMenu);
            this.Show(Missons);
            frontEndRun.backfromweaponselection = false;
        }
        for (var button = 0; button < MixedModeButton; button++)
        {
            var threshold = ModeOfButton(button).OpensAtTank5 ?? 0;
            if (Settings.GetInt(StoreKeys.Tank5) < threshold) continue;
            this.Child(modeButtons[button], 1).SetActive(false);
            SetOpen(button);
        }
        Settings.SetInt(StoreKeys.Mode, 1);
        var coins = Coins();
        this.Need(score).Value = coins;
        this.Need(score1).Value = coins;
        globalScripts.store = false;
        Settings.SetInt(StoreKeys.Volume, 1);
        Host.Audio.ListenerVolume = Settings.GetInt(StoreKeys.Volume) == 1 ? 1f : 0f;
    }

    protected override void Update()
    {
        if (score is not null) score.Value = Coins();
    }

    public void SelectMode(int index)
    {
        if (index < 0 || index > MixedModeButton)
        {
            Log.Write($"WR_MainMenu: there is no mode button {index}; nothing chosen");
            return;
        }
        this.Click(buttonSound);
        Settings.SetInt(StoreKeys.Mode, 0);
        foreach (var button in modeButtons) this.Child(button, 0).SetActive(false);
        if (index == MixedModeButton)
        {
            Settings.SetInt(StoreKeys.Mode, GameModes.Mixed.Number);
            this.Child(modeButtons[index], 0).SetActive(true);
            Log.Write("on selector");
            this.Show(LaunchMission);
        }
        else if (IsOpen(index))
        {
            Settings.SetInt(StoreKeys.Mode, ModeOfButton(index).Number);
            this.Child(modeButtons[index], 0).SetActive(true);
            this.Show(LaunchMission);
        }
        else
        {
            this.Show(AlertPanel(index), $"AlertPanel{index + 1}");
            this.Hide(LaunchMission);
            Invoke(AlertOffName(index), AlertSeconds);
        }
        var lists = this.Need(WR_MissionOneSelection.instance, "level selection (WR_MissionOneSelection.instance)").levelSelections;
        for (var i = 0; i <= MixedModeButton; i++) this.Hide(lists[i], $"levelSelections[{i}]");
        this.Show(lists[index], $"levelSelections[{index}]");
    }

    public void modePlay()
    {
        analytics.logLevelStarted("mainmenu_", "play");
        this.Click(buttonSound);
        this.Show(Missons);
        this.Hide(mainMenu);
    }

    public void modeBack()
    {
        this.Click(buttonSound);
        this.Hide(Missons);
        this.Hide(modePanel);
        this.Show(mainMenu);
        this.Hide(LaunchMission);
    }

    public void AlertOff1() => this.Hide(AlertPanel1);

    public void AlertOff2() => this.Hide(AlertPanel2);

    public void AlertOff3() => this.Hide(AlertPanel3);

    public void AlertOff4() => this.Hide(AlertPanel4);

    public void Training()
    {
        this.Click(buttonSound);
        Scenes.Load(SceneNames.Training);
    }

    /// <summary>The store button; the name hides the engine's settings shortcut, so this script says <see cref="Settings"/>.</summary>
    public new void Store()
    {
        globalScripts.store = true;
        this.Click(buttonSound);
        Scenes.Load(SceneNames.WeaponShopPlain);
    }

    public void SettingButton()
    {
        this.Click(buttonSound);
        this.Show(Setting);
    }

    public void SettingClose()
    {
        this.Click(buttonSound);
        this.Hide(Setting);
    }

    public void Sound(Toggle toggle)
    {
        this.Click(buttonSound);
        var on = this.Need(toggle).IsOn;
        Host.Audio.ListenerVolume = on ? 1f : 0f;
        Settings.SetInt(StoreKeys.Volume, on ? 1 : 0);
    }

    public void OnSensitivityValueChange(Slider slider) => Settings.SetFloat(StoreKeys.Sensitivity, this.Need(slider).Value);

    public void ButtonSound() => this.Click(buttonSound);

    public void FeedBack()
    {
        this.Click(buttonSound);
        ads.RateUs();
        analytics.logLevelStarted("MainMenu", "RateUs");
    }

    public void moreapps()
    {
        this.Click(buttonSound);
        ads.MoreApps();
        analytics.logLevelStarted("MainMenu", "More");
    }

    public void Exit()
    {
        analytics.logLevelStarted("Exit", "MainMenu");
        this.Music().Stop();
        this.Click(buttonSound);
        this.Show(dialogexit);
        ads.ShowSmartBanner(2);
    }

    public void ButtonYes()
    {
        analytics.logLevelStarted("Exit", "Yes");
        this.Click(buttonSound);
        Host.Quit();
    }

    public void ButtonNo()
    {
        analytics.logLevelStarted("Exit", "No");
        this.Click(buttonSound);
        this.Music().Play();
        this.Hide(dialogexit);
        ads.ShowSmartBanner(1);
    }

    /// <summary>The game mode behind a mode button.</summary>
    public static GameMode ModeOfButton(int button) => GameModes.All.First(m => m.MenuButton == button);

    public bool IsOpen(int button) => button switch
    {
        0 => lock1,
        1 => lock2,
        2 => lock3,
        3 => lock4,
        _ => true,
    };

    private void SetOpen(int button)
    {
        switch (button)
        {
            case 0: lock1 = true; break;
            case 1: lock2 = true; break;
            case 2: lock3 = true; break;
            case 3: lock4 = true; break;
        }
    }

    private GameObject? AlertPanel(int button) => button switch
    {
        0 => AlertPanel1,
        1 => AlertPanel2,
        2 => AlertPanel3,
        _ => AlertPanel4,
    };

    private static string AlertOffName(int button) => button switch
    {
        0 => nameof(AlertOff1),
        1 => nameof(AlertOff2),
        2 => nameof(AlertOff3),
        _ => nameof(AlertOff4),
    };

    private Strongbox.Engine.Store.ISettingsStore Settings => Host.Store;

    private string Coins() => Settings.GetInt(StoreKeys.LevelScore).ToString(CultureInfo.InvariantCulture);
}
