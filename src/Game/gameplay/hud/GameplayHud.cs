using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Hud;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Gameplay.Hud;

/// <summary>
/// The mission's heads-up display: the kit's crosshair, ammunition, health bar and weapon
/// buttons and radar, plus the countdown, the enemy counter, the time-up banner, the
/// objective hint, and the objective line and marker. A separate canvas holds the full-screen cover of the objective fades.
/// </summary>
public sealed class GameplayHud
{
    public const string CanvasName = "Kit HUD";

    /// <summary>Which weapon slot each HUD button takes: hands, pistol, AK47, sniper rifle, shotgun, M4.</summary>
    public static readonly int[] ButtonSlots = [0, 2, 5, 7, 3, 4];

    private static readonly Color Panel = new(0f, 0f, 0f, 0.5f);

    private GameplayHud(GameObject canvas, Text countdown, Text enemyCounter, Text timeUp, Text hint, Image cover)
    {
        Canvas = canvas;
        Countdown = countdown;
        EnemyCounter = enemyCounter;
        TimeUp = timeUp;
        Hint = hint;
        Cover = cover;
    }

    /// <summary>The whole HUD; the dialogs hide it behind the briefing.</summary>
    public GameObject Canvas { get; }

    public Text Countdown { get; }
    public Text EnemyCounter { get; }

    /// <summary>Its parent is the time-up banner.</summary>
    public Text TimeUp { get; }

    /// <summary>Its parent is the hint banner.</summary>
    public Text Hint { get; }

    /// <summary>The objective fade's cover, inactive until a fade runs.</summary>
    public Image Cover { get; }

    /// <summary>The regions every heads-up element of the mission is placed in.</summary>
    public HudLayout Layout => Canvas.GetComponent<HudLayout>()!;

    public static GameplayHud Build(Scene scene, FpsPlayer player, PlayerWeapons weapons)
    {
        weapons.ButtonSlots = ButtonSlots;
        var kit = KitHudBuilder.Build(scene, player, weapons);
        // The loadout decides which buttons show; the spare ones past the six stay hidden.
        kit.AutoShowButtons = false;
        foreach (var button in weapons.WeaponButtons) button?.SetActive(false);
        weapons.WeaponButtons = weapons.WeaponButtons[..ButtonSlots.Length];
        kit.GameObject.AddComponent<OwnedWeaponButtons>().Weapons = weapons;
        var canvas = kit.GetComponent<Canvas>()!;
        var layout = kit.Layout!;
        layout.Canvas = canvas;

        var clock = canvas.CreateImage("Countdown Back", Panel, SpriteKind.Rounded).Place(UiAnchor.Top, new Vector2(0f, 16f), new Vector2(170f, 56f));
        var countdown = clock.CreateText("Countdown", "", 36f);
        countdown.Bold = true;

        var counterBack = canvas.CreateImage("Enemy Counter Back", Panel, SpriteKind.Rounded).Place(UiAnchor.TopLeft, new Vector2(190f, 24f), new Vector2(150f, 56f));
        counterBack.CreateText("Enemy Caption", "ENEMIES", 16f, TextAlignment.UpperCenter, UiFactory.AccentColor).Stretch(top: 4f);
        var enemyCounter = counterBack.CreateText("Enemy Counter", "", 28f).Stretch(top: 18f);

        var timeUpBanner = canvas.CreateImage("Time Up Banner", new Color(0.5f, 0.05f, 0.05f, 0.8f), SpriteKind.Rounded)
            .Place(UiAnchor.Center, new Vector2(0f, -120f), new Vector2(640f, 80f));
        var timeUp = timeUpBanner.CreateText("Time Up Text", "", 40f);
        timeUp.Bold = true;
        timeUpBanner.GameObject.SetActive(false);

        var hintBanner = canvas.CreateImage("Hint Banner", Panel, SpriteKind.Rounded).Place(UiAnchor.Top, new Vector2(0f, 84f), new Vector2(720f, 48f));
        var hint = hintBanner.CreateText("Hint Text", "", 24f);
        hintBanner.GameObject.SetActive(false);

        var fade = scene.CreateCanvas("Fade Canvas", sortOrder: 15);
        fade.BlocksRaycasts = false;
        var cover = fade.CreateImage("Objective Fade", Color.Black.WithAlpha(0f)).Stretch();
        cover.GameObject.SetActive(false);

        layout.Add(HudRegion.TopCentre, clock, 0);
        layout.Add(HudRegion.TopLeft, counterBack, 1);
        layout.Add(HudRegion.TopCentre, hintBanner, 30);
        layout.Add(HudRegion.TopCentre, timeUpBanner, 40);
        ObjectiveMarkerBuilder.Build(canvas, layout);
        // Low in the top band, clear of the corner panels; empty, it only keeps the room.
        var slot = canvas.CreateGroup(NoticeSlot.SlotName).Place(UiAnchor.Top, Vector2.Zero, new Vector2(640f, 64f));
        slot.GameObject.SetActive(false);
        var notices = canvas.GameObject.AddComponent<NoticeSlot>();
        notices.Slot = slot;
        notices.Layout = layout;
        layout.Add(HudRegion.TopCentre, slot, 90);
        return new GameplayHud(canvas.GameObject, countdown, enemyCounter, timeUp, hint, cover);
    }
}
