using System.Globalization;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.LevelSelection;

/// <summary>
/// The five level lists of the main menu. Opens the buttons of every mode's open levels, makes
/// each mode's newest open level pulse, and on a level button hands the level on and loads the
/// weapon shop.
/// </summary>
public sealed class WR_MissionOneSelection : Component
{
    private GlobalScripts globalScripts = null!;
    private CustomAnalytics analytics = null!;

    public GameObject loading = null!;
    public AudioClip? buttonSound;
    public int levelOpenMode1;
    public int levelOpenMode2;
    public int levelOpenMode3;
    public int levelOpenMode4;
    public int levelOpenMode5;

    /// <summary>The level-list panels, indexed like the main menu's mode buttons.</summary>
    public GameObject[] levelSelections = [];

    // Level buttons of modes 1 to 5 in level order; child 1 of each is its lock icon.
    public GameObject[] levelsContent1 = [];
    public GameObject[] levelsContent2 = [];
    public GameObject[] levelsContent3 = [];
    public GameObject[] levelsContent4 = [];
    public GameObject[] levelsContent5 = [];

    public GameObject modePanel = null!;

    // Index of the newest open level of modes 1 to 5.
    public int open1;
    public int open2;
    public int open3;
    public int open4;
    public int open5;

    private bool reportedShortList;
    private AudioSource clicks = null!;

    protected override void Awake()
    {
        clicks = FrontEndAudio.ClickSource(this);
        globalScripts = Require<GlobalScripts>();
        analytics = Require<CustomAnalytics>();
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        var counts = OpenLevels.ClampAll(Host.Store);
        levelOpenMode1 = counts[0];
        levelOpenMode2 = counts[1];
        levelOpenMode3 = counts[2];
        levelOpenMode4 = counts[3];
        levelOpenMode5 = counts[4];
        open1 = levelOpenMode1 - 1;
        open2 = levelOpenMode2 - 1;
        open3 = levelOpenMode3 - 1;
        open4 = levelOpenMode4 - 1;
        open5 = levelOpenMode5 - 1;
    }

    protected override void Update()
    {
        OpenButtons(levelsContent1, levelOpenMode1, 1);
        OpenButtons(levelsContent2, levelOpenMode2, 2);
        OpenButtons(levelsContent3, levelOpenMode3, 3);
        OpenButtons(levelsContent4, levelOpenMode4, 4);
        OpenButtons(levelsContent5, levelOpenMode5, 5);
        Pulse(levelsContent1, open1);
        Pulse(levelsContent2, open2);
        Pulse(levelsContent3, open3);
        Pulse(levelsContent4, open4);
        Pulse(levelsContent5, open5);
    }

    public void SelectLevel(int index)
    {
        clicks.PlayOneShot(buttonSound);
        OnLoading();
        globalScripts.CurrLevelIndex = index;
    }

    public void SelectAnalytics(int index)
    {
        clicks.PlayOneShot(buttonSound);
        OnLoading();
        globalScripts.CurrLevelIndex1 = index;
        analytics.logLevelStarted("LevelNumber", index.ToString(CultureInfo.InvariantCulture));
    }

    public void OnLoading()
    {
        loading.SetActive(true);
        Scenes.Load(SceneNames.WeaponShop);
    }

    public void OnBtnBack()
    {
        analytics.logLevelStarted("LevelBackbtn", "LevelSelection");
        clicks.PlayOneShot(buttonSound);
        modePanel.SetActive(true);
    }

    private void OpenButtons(GameObject[] buttons, int count, int mode)
    {
        if (count > buttons.Length) ReportShortList(mode, buttons.Length, count);
        for (var i = 0; i < count && i < buttons.Length; i++)
        {
            var entry = buttons[i];
            if (!entry.Exists()) continue;
            if (entry.GetComponent<Button>() is { } button) button.Interactable = true;
            if (entry.Transform.ChildCount > 1) entry.Transform.GetChild(1).GameObject.SetActive(false);
        }
    }

    private static void Pulse(GameObject[] buttons, int newest)
    {
        if (newest < 0 || newest >= buttons.Length || !buttons[newest].Exists()) return;
        if (buttons[newest].GetComponent<ScaleTween>() is { } tween) tween.Enabled = true;
    }

    // Runs every frame, so a list shorter than its open count is reported once, not per frame.
    private void ReportShortList(int mode, int length, int count)
    {
        if (reportedShortList) return;
        reportedShortList = true;
        Log.Write($"WR_MissionOneSelection on '{Name}': mode {mode} has {count} open levels but only {length} level buttons");
    }
}
