using System.Collections;
using System.Globalization;
using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Scheduling;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;

namespace Strongbox.Game.Mission;

/// <summary>
/// Turns the gameplay scene into one mission: places the mode's environment, sky and fog,
/// activates the level and moves the player to its start; types the mission statement into
/// the briefing; shows the enemy counter every frame.
/// </summary>
public sealed class WR_LevelManger : Component
{
    private GlobalScripts globalScripts = null!;

    public static readonly Color FogColour = Color.FromBytes(197, 171, 120);

    /// <summary>Level roots by level index, per mode; all start inactive.</summary>
    public GameObject[] ActiveLevels1 = [];
    public GameObject[] ActiveLevels3 = [];
    public GameObject[] ActiveLevels4 = [];
    public GameObject[] ActiveLevelsMix = [];
    public GameObject[] ActiveLevels2 = [];

    /// <summary>Start markers by level index, per mode; only their world pose is used.</summary>
    public GameObject[] PlayerposMode1 = [];
    public GameObject[] PlayerposMode3 = [];
    public GameObject[] PlayerposMode4 = [];
    public GameObject[] PlayerposModeMix = [];
    public GameObject[] PlayerposMode2 = [];

    /// <summary>0 gold train, 1 gangster zone, 2 tribal area, 3 train station.</summary>
    public ObjectTemplate[] Enviroments = [];

    /// <summary>Entries 0 and 2 are used.</summary>
    public SkyMaterial[] skyBox = [];

    public GameObject fpsPlayer = null!;
    public GameObject? controls;
    public Text? textStatment;

    /// <summary>Shows enemies left " / " enemies in total.</summary>
    public Text texttarget = null!;

    private int remainder;
    private int totalenemies;
    private bool totalcheck;

    /// <summary>Set when the mission starts: the typewriter drops the letters not yet shown.</summary>
    public bool stoptext;

    private int i;

    public string? missionStatement;

    /// <summary>Real-time pause after each typed letter, seconds.</summary>
    public float letterPause = 0.2f;

    /// <summary>Real-time wait before the first letter, seconds.</summary>
    public float StartTime = 0.5f;

    /// <summary>Played once per letter through this object's audio source; optional.</summary>
    public AudioClip? keyStroke;

    public Text missionText = null!;

    private string? message;

    public GameObject? Into;

    private Zone? placedZone;

    private int shownLeft = int.MinValue;
    private int shownTotal = int.MinValue;
    private bool missingHandlerLogged;

    // Without a level to play there may be no objective handler at all.
    private WR_ObjectiveHandler? objectives;
    private WR_GameDialogs? dialogs;
    private bool missingSourceLogged;

    /// <summary>Number of letters typed so far.</summary>
    public int LettersTyped => i;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
        objectives = Services.Find<WR_ObjectiveHandler>();
        dialogs = Services.Find<WR_GameDialogs>();
        totalcheck = true;
        stoptext = false;

        var mode = Store.GetInt(StoreKeys.Mode);
        var render = GameObject.Scene?.Render ?? Host.RenderSettings;
        switch (mode)
        {
            case 1: PlaceMode(Zone.GoldTrain, 0, ActiveLevels1, PlayerposMode1); break;
            case 2: PlaceMode(Zone.GangsterZone, 2, ActiveLevels2, PlayerposMode2); break;
            case 3: PlaceMode(Zone.TribalArea, 2, ActiveLevels3, PlayerposMode3); break;
            case 4: PlaceMode(Zone.TrainStation, 2, ActiveLevels4, PlayerposMode4); break;
            case 5: PlaceMixed(); break;
        }

        void PlaceMode(Zone zone, int sky, GameObject[] roots, GameObject[] markers)
        {
            if (!PlaceEnvironment(zone)) return;
            render.Sky = skyBox[sky];
            render.FogColor = FogColour;
            remainder = globalScripts.CurrLevelIndex;
            PlaceLevel(roots, markers);
        }

        void PlaceMixed()
        {
            remainder = globalScripts.CurrLevelIndex;
            if (!PlaceEnvironment(Zones.ForMixed(remainder))) return;
            // Past the rotation the scene's own sky stays.
            if (Zones.InMixedRotation(remainder)) render.Sky = skyBox[2];
            PlaceLevel(ActiveLevelsMix, PlayerposModeMix);
        }
    }

    protected override void Start()
    {
        // Built once every object of the scene is awake, so the whole level's ground is in.
        if (placedZone is { } zone) LevelNavigation.Build(Host, zone);
        totalcheck = true;
        remainder = globalScripts.CurrLevelIndex;
        Log.Write("Level is " + remainder.ToString(CultureInfo.InvariantCulture));

        var mode = Store.GetInt(StoreKeys.Mode);
        if (mode is < 1 or > 5) return;
        var statement = MissionStatements.For(mode, remainder) ?? missionStatement;
        missionStatement = statement;
        message = statement;
        missionText.Value = "";
        StartRoutine(TypeText());
    }

    protected override void Update()
    {
        if (!objectives.Exists())
        {
            // Once, not every frame: without a level there may be no handler at all.
            if (!missingHandlerLogged) Log.Write($"{nameof(WR_LevelManger)} on '{Name}': no objective handler; the enemy counter is not shown.");
            missingHandlerLogged = true;
            return;
        }
        var enemies = objectives.Enemies;
        if (totalcheck)
        {
            totalenemies = enemies;
            totalcheck = false;
        }
        if (enemies == shownLeft && totalenemies == shownTotal) return;
        texttarget.Value =
            enemies.ToString(CultureInfo.InvariantCulture) + " / " + totalenemies.ToString(CultureInfo.InvariantCulture);
        shownLeft = enemies;
        shownTotal = totalenemies;
    }

    /// <summary>For scene events (an animation's last frame): the same as the briefing's start button.</summary>
    private void StartGame()
    {
        if (dialogs is not null) dialogs.StartGame();
        else Log.Write($"{nameof(WR_LevelManger)} on '{Name}': no game dialogs in the scene; nothing to start.");
    }

    /// <summary>Types the statement letter by letter on real time, so it runs while the game is frozen.</summary>
    private IEnumerator TypeText()
    {
        var pause = Wait.RealSeconds(letterPause);
        var text = message ?? "";
        // Each longer piece of the statement is made up front, while the level loads, so neither
        // the start of the typing nor a letter allocates in play.
        var shown = missionText.Value;
        var pieces = new string[text.Length];
        for (var k = 0; k < text.Length; k++) pieces[k] = shown + text[..(k + 1)];
        pause.Duration = StartTime;
        yield return pause;
        for (var k = 0; k < text.Length; k++)
        {
            if (stoptext) continue;
            var target = missionText;
            // Someone else rewrote the label meanwhile: carry on from what it holds, as before.
            var expected = k == 0 ? shown : pieces[k - 1];
            target.Value = ReferenceEquals(target.Value, expected) || target.Value == expected ? pieces[k] : target.Value + text[k];
            i++;
            if (keyStroke is not null) PlayKeyStroke(keyStroke);
            yield return null;
            pause.Duration = letterPause;
            yield return pause;
        }
    }

    // One shot per letter, so quick letters overlap; without a source the typing is silent.
    private void PlayKeyStroke(AudioClip clip)
    {
        if (GetComponent<AudioSource>() is { } source) source.PlayOneShot(clip);
        else if (!missingSourceLogged)
        {
            Log.Write($"{nameof(WR_LevelManger)} on '{Name}': keyStroke is set but there is no audio source; typing is silent.");
            missingSourceLogged = true;
        }
    }

    private bool PlaceEnvironment(Zone zone)
    {
        if ((int)zone >= Enviroments.Length)
        {
            Log.Write($"{nameof(WR_LevelManger)} on '{Name}': no environment template for {zone} (the scene has {Enviroments.Length}); the level is not placed.");
            return false;
        }
        Instantiate(Enviroments[(int)zone], Zones.Position(zone), Quaternion.Identity);
        EnvironmentLooks.Apply(zone, GameObject.Scene?.Render ?? Host.RenderSettings);
        placedZone = zone;
        return true;
    }

    private void PlaceLevel(GameObject[] roots, GameObject[] markers)
    {
        // A stored level index past the mode's levels: the environment stays, the player stays put.
        if (remainder < 0 || remainder >= roots.Length || remainder >= markers.Length)
        {
            Log.Write($"{nameof(WR_LevelManger)} on '{Name}': no level {remainder} in this mode (it has {roots.Length}); the player stays where the scene put them.");
            return;
        }
        roots[remainder].SetActive(true);
        var marker = markers[remainder].Transform;
        var player = fpsPlayer.Transform;
        player.Position = marker.Position;
        player.Rotation = marker.Rotation;
        var r = marker.Rotation;
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"({r.X:F5}, {r.Y:F5}, {r.Z:F5}, {r.W:F5})"));
    }
}
