/*
 * Runs the operations screen: it opens missions by stored progress, stores the weather, and leads
 * into play. The free battle first stores its mode, level and weather, then OnLoading1 swaps the
 * screen for the loading panel and schedules the scene change. A mission goes straight to the
 * scene it names, without that panel. The builder assigns the panels and mission buttons after the
 * component is added, so they are used only from Start onwards.
 */
using System.Globalization;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.ModeSelection;

/// <summary>
/// A second selection screen: up to three open missions, a weather choice, a free-battle
/// shortcut, and a loading panel that hands over to the gameplay scene after ten seconds.
/// </summary>
public sealed class MissionSelection : Component
{
    private GlobalScripts globalScripts = null!;
    private FrontEndRun frontEndRun = null!;

    public const float LoadingSeconds = 10f;

    public AudioClip? buttonSound;
    public GameObject loading = null!;
    public GameObject bg = null!;
    public GameObject scroll = null!;
    public GameObject btns = null!;
    public GameObject missions = null!;
    public GameObject freebattle = null!;
    public GameObject[] levelsContent = [];

    public int levelOpen;

    private AudioSource clicks = null!;

    protected override void Awake()
    {
        clicks = FrontEndAudio.ClickSource(this);
        globalScripts = Require<GlobalScripts>();
        frontEndRun = Require<FrontEndRun>();
        var settings = Host.Store;
        Log.Write("Levlssss" + Text(settings.GetInt(StoreKeys.LevelOpen)));
        // Keeps the stored value within 1 to 3 and writes it back: 0 becomes 1, 7 becomes 3, and 2
        // stays. At least the first mission is therefore open.
        if (settings.GetInt(StoreKeys.LevelOpen) <= 0) settings.SetInt(StoreKeys.LevelOpen, 1);
        if (settings.GetInt(StoreKeys.LevelOpen) >= 3) settings.SetInt(StoreKeys.LevelOpen, 3);
        levelOpen = settings.GetInt(StoreKeys.LevelOpen);
        Log.Write(Text(levelOpen));
    }

    protected override void Start() => Host.Store.SetInt(StoreKeys.Mode, 0);

    protected override void Update()
    {
        // Stops at the shorter of the open count and the button list, so a short or empty list is
        // harmless. Buttons are only switched on here; they begin switched off by the builder.
        for (var i = 0; i < levelOpen && i < levelsContent.Length; i++)
            if (levelsContent[i].Exists() && levelsContent[i].GetComponent<Button>() is { } button) button.Interactable = true;
    }

    public void Missions()
    {
        scroll.SetActive(true);
        missions.SetActive(false);
        freebattle.SetActive(false);
    }

    public void SelectWeather(int sneneNumber)
    {
        Host.Store.SetInt(StoreKeys.Enviroment, sneneNumber);
        Log.Write(Text(Host.Store.GetInt(StoreKeys.Enviroment)));
    }

    public void FreeBattle()
    {
        clicks.PlayOneShot(buttonSound);
        Host.Store.SetInt(StoreKeys.Mode, GameModes.GangsterZone.Number);
        // Levels count from 0 here, so 10 is the level 11 named on the free battle card.
        globalScripts.CurrLevelIndex = 10;
        Host.Store.SetInt(StoreKeys.Enviroment, 3);
        OnLoading1();
        Log.Write(Text(Host.Store.GetInt(StoreKeys.Mode)));
    }

    public void OnLoading1()
    {
        missions.SetActive(false);
        freebattle.SetActive(false);
        bg.SetActive(false);
        scroll.SetActive(false);
        btns.SetActive(false);
        loading.SetActive(true);
        // The scene change is called by name after the delay, so the loading panel is seen for the
        // full ten seconds.
        Invoke(nameof(NextScene), LoadingSeconds);
    }

    public void NextScene() => Scenes.Load(SceneNames.GamePlayPlain);

    public void ChangeScene(string sceneName)
    {
        clicks.PlayOneShot(buttonSound);
        // Recorded before the load, so the name is already in place when the next scene starts.
        frontEndRun.levelLoaded = sceneName;
        Scenes.Load(sceneName);
    }

    public void OnBtnBack()
    {
        clicks.PlayOneShot(buttonSound);
        // Goes to the scene one place earlier in the scene order, for example from 3 to 2, so
        // reordering the scenes changes where this leads.
        Scenes.Load(Scenes.ActivePosition - 1);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
