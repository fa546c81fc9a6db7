using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Gui;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;
using Strongbox.Game.State;

namespace Strongbox.Game.Overlays;

/// <summary>
/// The developer options panel on the kit's player rig, drawn over the frozen game while the
/// kit's menu input has it open: resume, restart, the three NPC group sets, every weapon, and
/// the invulnerability, hunger-and-thirst and free-aim options. Enabled means shown.
/// </summary>
public sealed partial class MainMunu : Component, IPlayerMenu
{
    public const string Heading = "OPTIONS";

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    private FpsPlayer? player;
    private WeaponPivot? pivot;

    /// <summary>Read by the kit's player: its menu input opens and closes the menu only while set.</summary>
    public bool useMainMenu = true;

    /// <summary>Sizes as fractions of the screen rather than fixed pixels.</summary>
    public bool scaleWithScreenSize;

    /// <summary>One NPC group set per game type; the index is the stored "Game Type".</summary>
    public GameObject?[] NpcGroups = [];

    /// <summary>Font name for the whole immediate-mode skin; empty keeps the skin's.</summary>
    public string font = "";

    public Color GuiTint = White;
    public Color btnTextColor = White;
    public Color btnActiveTextColor = new(0.3f, 0.9f, 0.35f, 1f);

    private bool initSyles;

    public float fontSizeScaled = 0.025f;
    public float titleFontSizeScaled;
    public int fontSize = 14;
    public int titleFontSize = 14;
    public float menuPosV = 0.3f;
    public float menuPosH = 0.5f;
    public float buttonHeight;
    public float buttonWidth;
    public float buttonHeightScaled = 0.075f;
    public float buttonWidthScaled = 0.31f;
    private float buttonHeightAmt;
    private float buttonWidthAmt;
    public float buttonSpacing = 10f;
    private float buttonV;
    private float buttonH;
    private bool resumePress;
    private AudioSource? aSource;

    public AudioClip? buttonClickFx;
    public float buttonFxVol = 1f;
    public AudioClip? invulClickFx;
    public float invulFxVol = 1f;
    public AudioClip? giveAllClickFx;
    public float giveAllFxVol = 1f;
    public AudioClip? beepClickFx;
    public float beepFxVol = 1f;

    public GuiStyle toggleButtonStyle1 = new();
    public GuiStyle toggleButtonStyle2 = new();
    public GuiStyle toggleButtonStyle3 = new();
    public GuiStyle mainButtonSyle = new();
    public GuiStyle mapButtonStyle = new();

    private bool npcGoupsNull;

    public GuiStyle titleStyle = new();

    private bool hungerThirstActive;

    bool IPlayerMenu.UseMainMenu => useMainMenu;

    /// <summary>The player whose flags the menu changes; found at start through the main camera.</summary>
    public FpsPlayer? Player => player;

    /// <summary>Whether the scene lacked three usable NPC groups at start.</summary>
    public bool NpcGroupsMissing => npcGoupsNull;

    public bool HungerThirstActive => hungerThirstActive;

    /// <summary>Button size and top-left corner of the grid in use, from the latest drawing event.</summary>
    public (float Width, float Height, float Left, float Top) Layout => (buttonWidthAmt, buttonHeightAmt, buttonH, buttonV);

    protected override void Start()
    {
        player = Host.FindWithTag("MainCamera")?.GetComponent<CameraControl>()?.Player;
        if (player is null) Log.Write($"MainMunu on '{Name}': the main camera leads to no kit player");
        pivot = player?.GetComponentInChildren<WeaponPivot>(includeInactive: true);
        aSource = GameObject.AddComponent<AudioSource>();
        aSource.SpatialBlend = 0f;
        aSource.Volume = 1f;
        aSource.PlayOnAwake = false;
        hungerThirstActive = player?.UsesThirst ?? false;
        SetUpNpcGroups();
        Enabled = false;
    }

    private void SetUpNpcGroups()
    {
        if (NpcGroups.Length < 3 || !NpcGroups[0].Exists() || !NpcGroups[1].Exists() || !NpcGroups[2].Exists())
        {
            npcGoupsNull = true;
            return;
        }
        var gameType = Store.GetInt(StoreKeys.GameType);
        if (gameType < 0 || gameType >= NpcGroups.Length || !NpcGroups[gameType].Exists())
        {
            Log.Write($"MainMunu: stored Game Type {gameType} has no NPC group; using group 0");
            gameType = 0;
        }
        foreach (var group in NpcGroups) group?.SetActive(false);
        if (NpcGroups[gameType] is { } chosen) chosen.SetActive(true);
    }

    protected override void Update()
    {
        if (!resumePress) return;
        resumePress = false;
        if (player is null) { Enabled = false; return; }
        if (Time.TimeScale <= 0f) Time.TimeScale = player.TimeScaleAfterMenu;
        player.Paused = false;
        player.MenuShown = false;
        Enabled = false;
    }

    /// <summary>Plays a button sound from the start, cutting off the one before.</summary>
    public void PlayButtonFx(AudioClip? clip, float vol)
    {
        if (aSource is null) return;
        aSource.Volume = vol;
        aSource.Clip = clip;
        aSource.Play();
    }
}
