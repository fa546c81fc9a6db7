using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Hud;

/// <summary>
/// Keeps the kit's heads-up display in step with the player: crosshair, ammunition, health,
/// hit direction, scope, weapon buttons, meters and the restart fade. Any element may be left unset.
/// </summary>
public sealed class KitHud : Component
{
    private int shownMagazine = -1, shownReserve = -1;
    private bool shownReloading;
    private Weapon? shownWeapon;

    public FpsPlayer? Player { get; set; }
    public PlayerWeapons? Weapons { get; set; }

    public Image? Crosshair { get; set; }

    /// <summary>Flashes round the crosshair for a moment when a shot lands on something that bleeds.</summary>
    public Image? HitMarker { get; set; }

    /// <summary>Real seconds the hit marker stays up.</summary>
    public float HitMarkerSeconds { get; set; } = 0.18f;

    private double hitMarkerUntil = double.NegativeInfinity;
    private bool hitsHeard;
    public Text? AmmoText { get; set; }
    public Text? WeaponNameText { get; set; }
    public GameObject? ScopeOverlay { get; set; }

    /// <summary>A ring round the crosshair whose lit arc points at the last attacker (a radial-filled ring image).</summary>
    public Image? HitArc { get; set; }

    /// <summary>Width of the lit arc in degrees.</summary>
    public float HitArcDegrees { get; set; } = 70f;

    public Image? HungerFill { get; set; }
    public Image? ThirstFill { get; set; }
    public GameObject? Meters { get; set; }

    public Image? Fade { get; set; }

    public RadarDisplay? Radar { get; set; }

    /// <summary>The regions the HUD's elements are placed in; when set, it stacks the weapon buttons too.</summary>
    public HudLayout? Layout { get; set; }

    /// <summary>Show each weapon button only while its slot is owned; a game that manages them itself turns this off.</summary>
    public bool AutoShowButtons { get; set; } = true;

    public Color HitColor { get; set; } = new(0.85f, 0.05f, 0.05f, 0.75f);

    protected override void LateUpdate()
    {
        if (!Player.Exists()) return;
        RefreshHealth(Player);
        RefreshHits(Player);
        RefreshMeters(Player);
        if (Fade is not null) Fade.Color = Color.Black.WithAlpha(Player.FadeAmount);
        if (Weapons.Exists())
        {
            ListenForHits(Weapons);
            RefreshWeapon(Weapons);
        }
        RefreshHitMarker();
    }

    private static void RefreshHealth(FpsPlayer player)
    {
        var fill = player.HealthBar?.GetComponent<Image>();
        if (fill is null || player.HealthBarMaximum <= 0f) return;
        fill.FillAmount = player.HitPoints / player.HealthBarMaximum;
    }

    private void RefreshHits(FpsPlayer player)
    {
        var strength = player.HitIndicatorStrength;
        var bearing = strength > 0f ? HitSide.Bearing(player.Transform, player.LastHitFrom) : 0f;
        if (HitArc is not null)
        {
            HitArc.Enabled = strength > 0f;
            HitArc.Color = HitColor.WithAlpha(HitColor.A * strength);
            // Ahead is up the screen (270° there), a bearing to the right turns the arc clockwise.
            HitArc.RadialStartDegrees = 270f + bearing - HitArcDegrees / 2f;
            HitArc.FillAmount = HitArcDegrees / 360f;
        }
    }

    private void RefreshMeters(FpsPlayer player)
    {
        var inUse = player.UsesHunger || player.UsesThirst;
        if (Meters is not null && Meters.ActiveSelf != inUse) Meters.SetActive(inUse);
        if (!inUse) return;
        if (HungerFill is not null && player.MaxHungerPoints > 0f) HungerFill.FillAmount = player.HungerPoints / player.MaxHungerPoints;
        if (ThirstFill is not null && player.MaxThirstPoints > 0f) ThirstFill.FillAmount = player.ThirstPoints / player.MaxThirstPoints;
    }

    private void RefreshWeapon(PlayerWeapons weapons)
    {
        var weapon = weapons.Current;
        var scoped = weapon?.ShowsScope == true;
        if (ScopeOverlay is not null && ScopeOverlay.ActiveSelf != scoped) ScopeOverlay.SetActive(scoped);
        if (Crosshair is not null) Crosshair.Enabled = !scoped && Player!.InputEnabled;
        if (AutoShowButtons)
            for (var i = 0; i < weapons.WeaponButtons.Length; i++)
            {
                var button = weapons.WeaponButtons[i];
                var owned = weapons.IsOwned(i < weapons.ButtonSlots.Length ? weapons.ButtonSlots[i] : i);
                if (button is not null && button.ActiveSelf != owned) button.SetActive(owned);
            }
        StackButtons(weapons);
        if (weapon != shownWeapon)
        {
            shownWeapon = weapon;
            MarkSelectedButton(weapons);
            if (WeaponNameText is not null) WeaponNameText.Value = weapon?.Stats.Name ?? "";
            shownMagazine = -1;
        }
        if (weapon is null || AmmoText is null) return;
        if (weapon.AmmoInMagazine == shownMagazine && weapon.ReserveAmmo == shownReserve && weapon.IsReloading == shownReloading) return;
        shownMagazine = weapon.AmmoInMagazine;
        shownReserve = weapon.ReserveAmmo;
        shownReloading = weapon.IsReloading;
        AmmoText.Value = !weapon.UsesAmmo ? "" : weapon.IsReloading ? "RELOADING" : AmmoLine(weapon.Stats.MagazineSize, shownMagazine, shownReserve);
    }

    // Every round of a magazine against the reserve is written out when the reserve changes (a
    // reload, a pickup), so a shot only picks its line and a firefight allocates nothing.
    private string[] ammoLines = [];
    private int ammoLinesReserve = -1;

    private string AmmoLine(int magazineSize, int magazine, int reserve)
    {
        if (magazine < 0 || magazine > 999) return $"{magazine} / {reserve}";
        if (reserve != ammoLinesReserve || ammoLines.Length <= magazine || ammoLines.Length != Math.Max(magazineSize, magazine) + 1)
        {
            ammoLines = new string[Math.Clamp(Math.Max(magazineSize, magazine), 0, 999) + 1];
            for (var m = 0; m < ammoLines.Length; m++) ammoLines[m] = $"{m} / {reserve}";
            ammoLinesReserve = reserve;
        }
        return ammoLines[magazine];
    }

    private int stackedMask = -1;

    /// <summary>Shown weapon buttons close ranks from the bottom, so hidden slots leave no gaps.</summary>
    private void StackButtons(PlayerWeapons weapons)
    {
        // The layout stacks them itself when there is one.
        if (Layout is not null) return;
        var buttons = weapons.WeaponButtons;
        var mask = 0;
        for (var i = 0; i < buttons.Length && i < 31; i++)
            if (buttons[i] is { ActiveSelf: true }) mask |= 1 << i;
        if (mask == stackedMask) return;
        stackedMask = mask;
        var row = 0;
        for (var i = buttons.Length - 1; i >= 0; i--)
        {
            if (buttons[i] is not { ActiveSelf: true } button) continue;
            var rect = button.GetComponent<UiRect>();
            if (rect is null) continue;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, ButtonsBottom - row * ButtonPitch);
            row++;
        }
    }

    internal const float ButtonsBottom = -130f;
    internal const float ButtonPitch = 46f;

    private static readonly Color SelectedTint = new(1.6f, 1.25f, 0.55f);

    /// <summary>The button of the weapon in hand glows warm, the others keep their plain tint.</summary>
    private static void MarkSelectedButton(PlayerWeapons weapons)
    {
        for (var i = 0; i < weapons.WeaponButtons.Length; i++)
        {
            var button = weapons.WeaponButtons[i]?.GetComponent<Button>();
            if (button is null) continue;
            var slot = i < weapons.ButtonSlots.Length ? weapons.ButtonSlots[i] : i;
            button.NormalColor = slot == weapons.CurrentSlot ? SelectedTint : Color.White;
        }
    }

    // Once per enable is enough: the rig keeps its weapons, and disabling the HUD lets go of them all.
    private void ListenForHits(PlayerWeapons weapons)
    {
        if (hitsHeard) return;
        hitsHeard = true;
        foreach (var weapon in weapons.Weapons)
            weapon?.HitLanded.Subscribe(this, OnHitLanded);
    }

    protected override void OnDisable() => hitsHeard = false;

    private void OnHitLanded(Weapon weapon) => hitMarkerUntil = Time.RealTimeAsDouble + HitMarkerSeconds;

    private void RefreshHitMarker()
    {
        if (HitMarker is null) return;
        var shown = Time.RealTimeAsDouble < hitMarkerUntil;
        if (HitMarker.Enabled != shown) HitMarker.Enabled = shown;
    }
}
