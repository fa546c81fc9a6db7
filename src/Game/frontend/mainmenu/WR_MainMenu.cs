/*
 * Handles the main menu's buttons by switching panels, writing choices to the settings store and
 * loading scenes. Start reads the stored progress to open modes and fills the coin texts.
 * SelectMode then uses the lock flags to decide between launching and a timed notice, and modePlay
 * returns to the last pick by looking at which button is still highlighted. The panels, texts and
 * buttons are public fields that have to be assigned before Start runs. The stored Mode is what a
 * choice leaves behind.
 */
using System.Globalization;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.LevelSelection;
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

    /// <summary>
    /// Time a locked-mode notice stays up before the matching AlertOff method hides it.
    /// </summary>
    public const float AlertSeconds = 8f;
    /// <summary>
    /// Index of the fifth mode button and also the highest valid one. The buttons below it, 0 to 3,
    /// are those that can be locked, so loops over locks stop before it.
    /// </summary>
    public const int MixedModeButton = 4;

    public GameObject mainMenu = null!;
    public GameObject dialogexit = null!;
    public GameObject Setting = null!;
    public AudioClip? buttonSound;
    public GameObject modePanel = null!;
    public GameObject Missons = null!;
    public GameObject LaunchMission = null!;
    public GameObject AlertPanel1 = null!;
    public GameObject AlertPanel2 = null!;
    public GameObject AlertPanel3 = null!;
    public GameObject AlertPanel4 = null!;

    /// <summary>Buttons of modes 1, 4, 3, 2 and 5; child 0 is the highlight, child 1 the lock icon.</summary>
    public GameObject[] modeButtons = [];

    // True when the mode of button 0..3 is open: the names say lock, the values mean open.
    public bool lock1;
    public bool lock2;
    public bool lock3;
    public bool lock4;

    public Text score = null!;
    public Text score1 = null!;

    private AudioSource clicks = null!;
    private GameMusic music = null!;
    private WR_MissionOneSelection levels = null!;

    protected override void Awake()
    {
        clicks = FrontEndAudio.ClickSource(this);
        music = Require<GameMusic>();
        globalScripts = Require<GlobalScripts>();
        analytics = Require<CustomAnalytics>();
        ads = Require<CorvaneAds>();
        frontEndRun = Require<FrontEndRun>();
        // Last, so a menu scene built without its level lists still runs the rest of the menu.
        levels = Require<WR_MissionOneSelection>();
    }

    protected override void Start()
    {
        // The flag works once: it opens the mode list in place of the first screen and is cleared
        // here, so the next plain visit starts on the first screen.
        if (frontEndRun.backfromweaponselection)
        {
            mainMenu.SetActive(false);
            Missons.SetActive(true);
            frontEndRun.backfromweaponselection = false;
        }
        for (var button = 0; button < MixedModeButton; button++)
        {
            // A mode without a threshold counts as 0 and opens with no wins needed. A threshold of
            // 5 stays locked at a count of 4 and opens at 5. ModeOfButton throws if no mode claims
            // the button, so the mode table must cover buttons 0 to 3.
            var threshold = ModeOfButton(button).OpensAtTank5 ?? 0;
            if (Settings.GetInt(StoreKeys.Tank5) < threshold) continue;
            // The icon and the flag are changed together; SelectMode asks only the flag, so
            // changing just one would show a state that clicks don't follow.
            Mark(button, 1).SetActive(false);
            SetOpen(button);
        }
        // Replaces the mode stored by an earlier visit; SelectMode and modePlay write the player's
        // choice over it.
        Settings.SetInt(StoreKeys.Mode, 1);
        var coins = Coins();
        score.Value = coins;
        score1.Value = coins;
        globalScripts.store = false;
        Settings.SetInt(StoreKeys.Volume, 1);
        Host.Audio.ListenerVolume = Settings.GetInt(StoreKeys.Volume) == 1 ? 1f : 0f;
    }

    protected override void Update()
    {
        // Reads the stored coins anew on each frame, so a change made elsewhere shows without
        // telling this class.
        score.Value = Coins();
    }

    public void SelectMode(int index)
    {
        // An index such as -1 or 5 returns before the sound, the stored mode or any panel is
        // touched.
        if (index < 0 || index > MixedModeButton)
        {
            Log.Write($"WR_MainMenu: there is no mode button {index}; nothing chosen");
            return;
        }
        clicks.PlayOneShot(buttonSound);
        // Cleared first, so that a click on a locked mode leaves 0 stored and not the mode picked
        // before it.
        Settings.SetInt(StoreKeys.Mode, 0);
        // All highlights go out before at most one is lit again. PickedButton relies on this,
        // since it takes the first lit one it meets.
        for (var button = 0; button < modeButtons.Length; button++) Mark(button, 0).SetActive(false);
        if (index == MixedModeButton)
        {
            Settings.SetInt(StoreKeys.Mode, GameModes.Mixed.Number);
            Mark(index, 0).SetActive(true);
            Log.Write("on selector");
            LaunchMission.SetActive(true);
        }
        else if (IsOpen(index))
        {
            Settings.SetInt(StoreKeys.Mode, ModeOfButton(index).Number);
            Mark(index, 0).SetActive(true);
            LaunchMission.SetActive(true);
        }
        else
        {
            // A locked mode gets its notice and loses the launch button. The notice is hidden
            // later by a method called by name, so the panel and the name must belong to the same
            // index.
            AlertPanel(index).SetActive(true);
            LaunchMission.SetActive(false);
            Invoke(AlertOffName(index), AlertSeconds);
        }
        // The lists share the button order and need at least five entries. The list of the chosen
        // index is shown for a locked mode too.
        var lists = levels.levelSelections;
        for (var i = 0; i <= MixedModeButton; i++) lists[i].SetActive(false);
        lists[index].SetActive(true);
    }

    public void modePlay()
    {
        analytics.logLevelStarted("mainmenu_", "play");
        clicks.PlayOneShot(buttonSound);
        Missons.SetActive(true);
        mainMenu.SetActive(false);
        // Coming back to the mode list, the mode still marked as picked can be launched at once.
        var picked = PickedButton();
        // With button 2 still lit, the launch button appears and that button's mode number is
        // stored again; with none lit, PickedButton gives -1, the launch button stays hidden and
        // the stored mode is left alone.
        LaunchMission.SetActive(picked >= 0);
        if (picked >= 0) Settings.SetInt(StoreKeys.Mode, ModeOfButton(picked).Number);
    }

    /// <summary>
    /// The highlight itself is the record of the last choice; there is no separate field. Missing
    /// buttons are skipped, and -1 means none is lit.
    /// </summary>
    private int PickedButton()
    {
        for (var button = 0; button < modeButtons.Length; button++)
            if (modeButtons[button].Exists() && Mark(button, 0).ActiveSelf) return button;
        return -1;
    }

    /// <summary>
    /// The highlights are left as they are, because modePlay reads them to restore the choice.
    /// </summary>
    public void modeBack()
    {
        clicks.PlayOneShot(buttonSound);
        Missons.SetActive(false);
        modePanel.SetActive(false);
        mainMenu.SetActive(true);
        LaunchMission.SetActive(false);
    }

    /// <summary>
    /// This and the next three are started by name through Invoke in SelectMode, so they must keep
    /// matching AlertOffName.
    /// </summary>
    public void AlertOff1() => AlertPanel1.SetActive(false);

    public void AlertOff2() => AlertPanel2.SetActive(false);

    public void AlertOff3() => AlertPanel3.SetActive(false);

    public void AlertOff4() => AlertPanel4.SetActive(false);

    public void Training()
    {
        clicks.PlayOneShot(buttonSound);
        Scenes.Load(SceneNames.Training);
    }

    /// <summary>The store button; the name hides the engine's settings shortcut, so this script says <see cref="Settings"/>.</summary>
    public new void Store()
    {
        // Set before the load so that the shop scene can already find it; Start clears it when the
        // menu comes back.
        globalScripts.store = true;
        clicks.PlayOneShot(buttonSound);
        Scenes.Load(SceneNames.WeaponShopPlain);
    }

    public void SettingButton()
    {
        clicks.PlayOneShot(buttonSound);
        Setting.SetActive(true);
    }

    /// <summary>
    /// Also serves as the options screen's back action.
    /// </summary>
    public void SettingClose()
    {
        clicks.PlayOneShot(buttonSound);
        Setting.SetActive(false);
    }

    public void Sound(Toggle toggle)
    {
        clicks.PlayOneShot(buttonSound);
        var on = toggle.IsOn;
        // Changes the volume at once and stores the same choice as 1 or 0.
        Host.Audio.ListenerVolume = on ? 1f : 0f;
        Settings.SetInt(StoreKeys.Volume, on ? 1 : 0);
    }

    public void OnSensitivityValueChange(Slider slider) => Settings.SetFloat(StoreKeys.Sensitivity, slider.Value);

    public void ButtonSound() => clicks.PlayOneShot(buttonSound);

    public void FeedBack()
    {
        clicks.PlayOneShot(buttonSound);
        ads.RateUs();
        analytics.logLevelStarted("MainMenu", "RateUs");
    }

    public void moreapps()
    {
        clicks.PlayOneShot(buttonSound);
        ads.MoreApps();
        analytics.logLevelStarted("MainMenu", "More");
    }

    /// <summary>
    /// Stops the music and changes the banner while the dialog is up; ButtonNo undoes both, so a
    /// change here needs its counterpart there.
    /// </summary>
    public void Exit()
    {
        analytics.logLevelStarted("Exit", "MainMenu");
        music.Stop();
        clicks.PlayOneShot(buttonSound);
        dialogexit.SetActive(true);
        ads.ShowSmartBanner(2);
    }

    public void ButtonYes()
    {
        analytics.logLevelStarted("Exit", "Yes");
        clicks.PlayOneShot(buttonSound);
        Host.Quit();
    }

    public void ButtonNo()
    {
        analytics.logLevelStarted("Exit", "No");
        clicks.PlayOneShot(buttonSound);
        music.Play();
        dialogexit.SetActive(false);
        ads.ShowSmartBanner(1);
    }

    /// <summary>The game mode behind a mode button.</summary>
    public static GameMode ModeOfButton(int button) => GameModes.All.First(m => m.MenuButton == button);

    /// <summary>
    /// Index 4 and anything outside 0 to 3 count as open. The order must match SetOpen, or a button
    /// would read another button's flag.
    /// </summary>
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

    // Child 0 of a mode button is its highlight, child 1 its lock icon.
    private GameObject Mark(int button, int child) => modeButtons[button].Transform.GetChild(child).GameObject;

    /// <summary>
    /// Index 3 falls to the last case; SelectMode only asks for locked buttons, and those are 0 to
    /// 3.
    /// </summary>
    private GameObject AlertPanel(int button) => button switch
    {
        0 => AlertPanel1,
        1 => AlertPanel2,
        2 => AlertPanel3,
        _ => AlertPanel4,
    };

    /// <summary>
    /// Maps an index to the method that hides the panel AlertPanel returns for it. Using nameof
    /// keeps the name right when a method is renamed.
    /// </summary>
    private static string AlertOffName(int button) => button switch
    {
        0 => nameof(AlertOff1),
        1 => nameof(AlertOff2),
        2 => nameof(AlertOff3),
        _ => nameof(AlertOff4),
    };

    private Strongbox.Engine.Store.ISettingsStore Settings => Host.Store;

    /// <summary>
    /// Formatted without regard to the system's language, so the digits look the same on all
    /// machines.
    /// </summary>
    private string Coins() => Settings.GetInt(StoreKeys.LevelScore).ToString(CultureInfo.InvariantCulture);
}
