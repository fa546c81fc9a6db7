using System.Globalization;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.UI;
using Strongbox.Game.Mission;
using Strongbox.Game.Options;
using Strongbox.Game.State;
using Strongbox.Game.Tutorial;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Outcome;

/// <summary>
/// The gameplay scene's overlay panels: the briefing, pause, success and failure dialogs, the
/// head-shot banner, the sound and look settings and the periodic voice cue. It also keeps the
/// books at the end of a mission: the success pays the score into the coins and opens the next
/// level of the mode, the failure counts failures. Other scripts end a mission only through
/// <see cref="GameComplete"/> and <see cref="GameFail"/>.
/// </summary>
public sealed class WR_GameDialogs : Component
{
    private GlobalScripts globalScripts = null!;
    private CustomAnalytics analytics = null!;

    public const float FirstVoiceCueDelay = 2f;
    public const int VoiceCueMinSeconds = 10;
    public const int VoiceCueMaxSeconds = 19;
    public const float HeadShotBannerSeconds = 0.5f;

    public GameObject missionPanel = null!;
    public GameObject successPanel = null!;

    /// <summary>Success banner, shown by scene events and hidden when the success dialog opens.</summary>
    public GameObject successStatement = null!;

    public GameObject failedPanel = null!;
    public GameObject pausedPanel = null!;

    /// <summary>Loading overlay of the scene; nothing here drives it.</summary>
    public GameObject? loading;

    /// <summary>The in-mission heads-up display.</summary>
    public GameObject HeaderThingsCanvas = null!;

    /// <summary>Carries the look pad; its touch smoothing is the look sensitivity.</summary>
    public GameObject Sensitivity = null!;

    public GameObject PauseBtn = null!;

    /// <summary>Kept for the scene's wiring; nothing here drives it.</summary>
    public GameObject? PlayBtn;

    public AudioClip? lvlComplete;
    public AudioClip? lvlFail;
    public AudioClip? buttonSound;

    /// <summary>The mission's background sound: switched off to silence it.</summary>
    public GameObject gamePlaysound = null!;

    public AudioClip? GoSound;
    public AudioClip? headShotSound;

    // Success dialog labels.
    public Text LevelScore = null!;
    public Text TotalScore = null!;
    public Text headShots = null!;
    public Text enemyKills = null!;

    public GameObject headShotAnim = null!;

    // Failure dialog labels.
    public Text headShotsf = null!;
    public Text enemyKillsf = null!;

    /// <summary>Kept for the scene's wiring; nothing here drives it.</summary>
    public GameObject? camera;

    /// <summary>The player whose options menu sits over these panels; the pause key closes it first.</summary>
    public FpsPlayer? menuPlayer;

    private bool diaCalled;
    private int score;
    private int random;
    private bool missingSourceLogged;

    /// <summary>An outcome dialog has opened in this scene; the first one decides the outcome.</summary>
    public bool OutcomeDecided => diaCalled;

    /// <summary>This mission's score, as last shown in the success dialog.</summary>
    public int Score => score;

    /// <summary>
    /// A panel that freezes the game is up (briefing, pause, success, failure): nothing but its
    /// own buttons may let time run again.
    /// </summary>
    public bool HoldsTime => Shown(missionPanel) || Shown(pausedPanel) || OutcomeShown;

    /// <summary>The briefing or an outcome dialog is up; the pause key does nothing over them.</summary>
    private bool BriefingOrOutcomeShown => Shown(missionPanel) || OutcomeShown;

    private bool OutcomeShown => Shown(successPanel) || Shown(failedPanel);

    /// <summary>Seconds until the next voice cue, as last drawn.</summary>
    public int VoiceCueInterval => random;

    // The mission's other controllers; a scene played without a level (or a test panel) may lack them.
    private WR_LevelManger? levelManager;
    private WR_ObjectiveHandler? objectives;
    private TimeController? timer;
    private TutorialHandler? tutorial;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
        analytics = Require<CustomAnalytics>();
        levelManager = Services.Find<WR_LevelManger>();
        objectives = Services.Find<WR_ObjectiveHandler>();
        timer = Services.Find<TimeController>();
        tutorial = Services.Find<TutorialHandler>();
    }

    protected override void Start()
    {
        Host.Audio.ListenerVolume = Store.GetInt(StoreKeys.Volume) == 1 ? 1f : 0f;
        diaCalled = false;
        if (LookPad() is { } pad) pad.TouchSmoothing = Store.GetFloat(StoreKeys.Sensitivity);
        HeaderThingsCanvas.SetActive(false);
        PauseBtn.SetActive(false);
        missionPanel.SetActive(true);
        Time.TimeScale = 0f;
        globalScripts.headShotcounter = 0;
        globalScripts.enemyKillcounter = 0;
    }

    protected override void Update()
    {
        if (globalScripts.headShot)
        {
            // Cleared first, so a banner missing from the scene is reported once per head shot.
            globalScripts.headShot = false;
            headShotAnim.SetActive(true);
            Play(headShotSound);
            Invoke(nameof(close), HeadShotBannerSeconds);
        }
        if (Host.Input.WasPressed(GameAction.Pause)) PauseKey();
    }

    /// <summary>The briefing's start button: the mission begins, or on first play the tutorial.</summary>
    public void StartGame()
    {
        Play(buttonSound);
        globalScripts.playClick = false;
        if (levelManager is not null) levelManager.stoptext = true;
        else Log.Write($"{nameof(WR_GameDialogs)} on '{Name}': no level manager in the scene; no briefing to stop typing.");
        if (Store.GetInt(StoreKeys.Tutorial) != 0)
        {
            Time.TimeScale = 1f;
            StartObjectives();
            ShowHud();
            Invoke(nameof(goSound), FirstVoiceCueDelay);
        }
        else
        {
            Time.TimeScale = 0f;
            if (tutorial is not null) tutorial.StartRoutine(tutorial.Tutorialss());
            else Log.Write($"{nameof(WR_GameDialogs)} on '{Name}': no tutorial in the scene; play starts frozen.");
            StartObjectives();
            ShowHud();
        }
        missionPanel.SetActive(false);
        analytics.logLevelStarted("GameStart", Number(globalScripts.CurrLevelIndex1));
    }

    /// <summary>The voice cue, again every 10 to 19 s of game time until the scene ends.</summary>
    public void goSound()
    {
        Play(GoSound);
        random = Random.Range(VoiceCueMinSeconds, VoiceCueMaxSeconds + 1);
        Invoke(nameof(goSound), random);
    }

    /// <summary>Opens the success dialog after <paramref name="time"/> seconds of game time.</summary>
    public void GameComplete(float time) => Invoke(nameof(Dia_Success), time);

    /// <summary>Opens the failure dialog after <paramref name="time"/> seconds of game time.</summary>
    public void GameFail(float time) => Invoke(nameof(Dia_Failed), time);

    /// <summary>As <see cref="GameFail(float)"/>, saying why; the first reason given is the one the dialog shows.</summary>
    public void GameFail(float time, FailCause cause)
    {
        if (FailureCause == FailCause.Unknown && !diaCalled) FailureCause = cause;
        GameFail(time);
    }

    /// <summary>Why the mission failed, as first reported; Unknown until then.</summary>
    public FailCause FailureCause { get; private set; }

    /// <summary>
    /// The success dialog. Every call freezes time, refreshes the labels and reports the win;
    /// only the first outcome of the scene pays, opens the next level and shows the panel.
    /// </summary>
    public void Dia_Success()
    {
        // Payout and unlock reach the disk together: a crash between them would pay again on a replay.
        using var outcome = Store.BeginBatch();
        Time.TimeScale = 0f;
        successStatement.SetActive(false);
        gamePlaysound.SetActive(false);

        if (timer is null) Log.Write($"{nameof(WR_GameDialogs)} on '{Name}': no countdown in the scene; the mission scores no time left.");
        score = MissionScore.Compute(timer?.remainingTime ?? 0f, globalScripts.remaingHealth);
        if (timer is not null) Log.Write("remaing time " + timer.timecounterText.Value);

        // Coins are paid once per mission, and only when the mission was won first.
        if (!diaCalled)
        {
            var balance = Coins.AddToStore(Store, score);
            Store.SetInt(StoreKeys.TotalScore, balance);
        }
        LevelScore.Value = Number(score);
        TotalScore.Value = Number(Store.GetInt(StoreKeys.LevelScore));
        headShots.Value = Number(globalScripts.headShotcounter);
        enemyKills.Value = Number(globalScripts.enemyKillcounter);

        if (!diaCalled)
        {
            diaCalled = true;
            PauseBtn.SetActive(false);
            Play(lvlComplete);
            successPanel.SetActive(true);
            UnlockNextLevel();
            Log.Write("levelopen " + Number(Store.GetInt(StoreKeys.LevelOpen)));
        }
        analytics.logLevelCompleted("Win_", Number(globalScripts.CurrLevelIndex1));
    }

    /// <summary>The failure dialog; only the first outcome of the scene shows it and counts it.</summary>
    public void Dia_Failed()
    {
        using var outcome = Store.BeginBatch();
        Time.TimeScale = 0f;
        gamePlaysound.SetActive(false);
        headShotsf.Value = Number(globalScripts.headShotcounter);
        enemyKillsf.Value = Number(globalScripts.enemyKillcounter);

        if (!diaCalled)
        {
            diaCalled = true;
            Play(lvlFail);
            PauseBtn.SetActive(false);
            failedPanel.SetActive(true);
            var failures = Store.GetInt(StoreKeys.OnFail);
            Store.SetInt(StoreKeys.OnFail, failures < 4 ? failures + 1 : 0);
        }
        analytics.logLevelFailed("Fail", Number(globalScripts.CurrLevelIndex1));
    }

    public void OnTapPause()
    {
        Play(buttonSound);
        PauseBtn.SetActive(false);
        gamePlaysound.SetActive(false);
        Time.TimeScale = 0f;
        pausedPanel.SetActive(true);
        analytics.logLevelStarted("GamePlay", "Pause");
    }

    public void OnTapResume()
    {
        Play(buttonSound);
        analytics.logLevelStarted("GamePlay", "Resume");
        pausedPanel.SetActive(false);
        // Resume closes the pause panel only; a briefing or an outcome behind it keeps the game frozen.
        if (BriefingOrOutcomeShown)
        {
            Time.TimeScale = 0f;
            return;
        }
        Time.TimeScale = 1f;
        gamePlaysound.SetActive(true);
        PauseBtn.SetActive(true);
    }

    public void OnTapRestart()
    {
        Play(buttonSound);
        Time.TimeScale = 1f;
        gamePlaysound.SetActive(true);
        ReloadThisScene();
        analytics.logLevelStarted("GamePlay", "Restart");
    }

    /// <summary>The success dialog's next button: the following level of the mode, wrapping after the last.</summary>
    public void OnTapNext()
    {
        Time.TimeScale = 1f;
        Play(buttonSound);
        gamePlaysound.SetActive(true);
        Log.Write("Next Press");
        globalScripts.CurrLevelIndex += 1;
        globalScripts.CurrLevelIndex1 += 1;
        if (GameModes.Find(Store.GetInt(StoreKeys.Mode)) is { } mode && globalScripts.CurrLevelIndex >= mode.Levels)
            globalScripts.CurrLevelIndex = 0;
        ReloadThisScene();
        analytics.logLevelStarted("Next", Number(globalScripts.CurrLevelIndex1));
    }

    public void OnTapMain()
    {
        analytics.logLevelStarted("GamePlay", "MainMenu");
        Play(buttonSound);
        Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>The sound toggle: on plays everything at full volume, off mutes it; the choice is kept.</summary>
    public void Sound(Toggle toggle)
    {
        var on = toggle.IsOn;
        Host.Audio.ListenerVolume = on ? 1f : 0f;
        Store.SetInt(StoreKeys.Volume, on ? 1 : 0);
    }

    /// <summary>The sensitivity slider: applies at once, for this scene only.</summary>
    public void OnSensitivityValueChange(Slider slider)
    {
        if (LookPad() is { } pad) pad.TouchSmoothing = slider.Value;
    }

    public void Weapons() => Scenes.Load(SceneNames.WeaponShopPlain);

    public void Spinner() => Scenes.Load(SceneNames.MainMenuPosition);

    public void close() => headShotAnim.SetActive(false);

    // On the desktop the pause key does what the pause and resume buttons do, when they are
    // showing. Losing the window's focus arrives as a pause press too, but only ever pauses.
    private void PauseKey()
    {
        if (OptionsScreen.HoldsEscape(Host)) return;
        // The options menu is the top of the stack wherever it is open: the key closes it and
        // nothing under it, and whatever froze the game under it keeps it frozen.
        if (menuPlayer.Exists() && menuPlayer.MenuShown)
        {
            if (!Host.Input.FocusLostThisFrame) menuPlayer.ToggleMenu();
            return;
        }
        if (BriefingOrOutcomeShown) return;
        if (pausedPanel.Exists() && pausedPanel.ActiveInHierarchy)
        {
            if (!Host.Input.FocusLostThisFrame) OnTapResume();
        }
        else if (PauseBtn.Exists() && PauseBtn.ActiveInHierarchy) OnTapPause();
    }

    private static bool Shown(GameObject? panel) => panel.Exists() && panel.ActiveInHierarchy;

    /// <summary>Hides the pause button, so a pending outcome cannot be held off by pausing.</summary>
    public void HidePauseButton() => PauseBtn.SetActive(false);

    private void StartObjectives()
    {
        if (objectives is not null) objectives.InitObjeiveMech();
        else Log.Write($"{nameof(WR_GameDialogs)} on '{Name}': no objective handler in the scene; the mission has no objectives.");
    }

    /// <summary>The heads-up display and the pause button go, for a cut-scene.</summary>
    public void HideHud()
    {
        HeaderThingsCanvas.SetActive(false);
        PauseBtn.SetActive(false);
    }

    /// <summary>The heads-up display and the pause button come back, as when play starts.</summary>
    public void ShowHud()
    {
        HeaderThingsCanvas.SetActive(true);
        PauseBtn.SetActive(true);
    }

    private void UnlockNextLevel()
    {
        if (GameModes.Find(Store.GetInt(StoreKeys.Mode)) is { } mode)
            OpenLevels.UnlockAfterWin(Store, mode, globalScripts.CurrLevelIndex);
    }

    // The same scene again under the name it was loaded by; it switches as soon as it is built.
    private void ReloadThisScene()
    {
        if (Scenes.LoadInBackground(Scenes.ActiveName) is { } load) load.AllowSwitch = true;
    }

    private LookTrackPad? LookPad()
    {
        if (Sensitivity.GetComponent<LookTrackPad>() is { } pad) return pad;
        Log.Write($"{nameof(WR_GameDialogs)} on '{Name}': no look pad on '{Sensitivity.Name}'; the look smoothing stays as it is.");
        return null;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is null) return;
        if (GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(clip);
            return;
        }
        if (!missingSourceLogged) Log.Write($"{nameof(WR_GameDialogs)} on '{Name}' has no audio source; its sounds are silent.");
        missingSourceLogged = true;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
