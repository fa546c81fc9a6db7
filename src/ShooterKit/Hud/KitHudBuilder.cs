/*
 * Assembles the heads-up display in one pass: Build creates the canvas, attaches KitHud and
 * HudLayout to it, and has a private helper make each group of elements. The helpers store what
 * they make on the KitHud, the player or the weapons, and Build then reads those references back
 * to place the elements in layout regions, so the building calls must come before the layout
 * calls. Nothing here runs per frame; KitHud, RadarDisplay, RadarWalls and Minimap refresh the
 * elements later in their own LateUpdate.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Hud;

/// <summary>Builds the kit's stock heads-up display for a player; a game may build its own instead.</summary>
public static class KitHudBuilder
{
    private static readonly Color Panel = new(0f, 0f, 0f, 0.45f);
    private static readonly Color Health = new(0.2f, 0.85f, 0.3f);

    /// <summary>
    /// Without weapons no buttons are built and KitHud skips its weapon refresh, so the name and
    /// ammunition texts stay empty. The player must not be null, since the helpers read and write
    /// its members.
    /// </summary>
    public static KitHud Build(Scene scene, FpsPlayer player, PlayerWeapons? weapons)
    {
        var canvas = scene.CreateCanvas("Kit HUD", sortOrder: 10);
        // Heads-up elements keep their height share on every window shape; wider windows only add room at the sides.
        canvas.MatchWidthOrHeight = 1f;
        var hud = canvas.GameObject.AddComponent<KitHud>();
        var layout = canvas.GameObject.AddComponent<HudLayout>();
        layout.Canvas = canvas;
        // With a layout set, KitHud.StackButtons returns at once, so only the layout moves the
        // weapon buttons.
        hud.Layout = layout;
        hud.Player = player;
        hud.Weapons = weapons;

        hud.HitArc = canvas.CreateImage("Hit Arc", Color.Clear, SpriteKind.Ring).Place(UiAnchor.Center, Vector2.Zero, new Vector2(300f, 300f));
        hud.HitArc.RaycastTarget = false;
        // KitHud aims the arc through RadialStartDegrees and sizes it through FillAmount, so the
        // fill has to be radial. At the default 70 degrees the lit share is 70 / 360, about 0.19
        // of the ring.
        hud.HitArc.FillMethod = FillMethod.Radial360;
        hud.HitArc.Enabled = false;
        hud.Crosshair = canvas.CreateImage("Crosshair", Color.White.WithAlpha(0.85f), SpriteKind.Crosshair)
            .Place(UiAnchor.Center, Vector2.Zero, new Vector2(36f, 36f));
        hud.HitMarker = canvas.CreateImage("Hit Marker", new Color(1f, 0.3f, 0.25f, 0.95f), SpriteKind.Cross)
            .Place(UiAnchor.Center, Vector2.Zero, new Vector2(30f, 30f));
        hud.HitMarker.RaycastTarget = false;
        hud.HitMarker.Enabled = false;
        hud.ScopeOverlay = BuildScope(canvas);
        var health = BuildHealth(canvas, player);
        BuildAmmo(canvas, hud);
        BuildMeters(canvas, hud);
        BuildCounters(canvas, player);
        // This fills weapons.WeaponButtons, which the layout loop further down reads, so it has to
        // run first.
        if (weapons is not null) BuildButtons(canvas, weapons);
        hud.Radar = BuildRadar(canvas, player);
        layout.Add(HudRegion.Centre, hud.Crosshair);
        layout.Add(HudRegion.Centre, hud.HitMarker);
        layout.Add(HudRegion.TopLeft, hud.Radar);
        layout.Add(HudRegion.BottomLeft, health);
        if (hud.Meters is not null) layout.Add(HudRegion.BottomLeft, hud.Meters.GetComponent<UiRect>()!, 1);
        // The ammunition box is not kept in a field; it is reached as the parent of the weapon
        // name, so that text must remain a direct child of the box.
        layout.Add(HudRegion.BottomRight, hud.WeaponNameText!.Transform.Parent!.GameObject.GetComponent<UiRect>()!);
        // The last button is added first and gets the lowest number: with three buttons, index 2
        // gets 11, index 1 gets 12 and index 0 gets 13. Entries that are null or have no UiRect
        // are skipped.
        if (weapons is not null)
            for (var i = weapons.WeaponButtons.Length - 1; i >= 0; i--)
                if (weapons.WeaponButtons[i]?.GetComponent<UiRect>() is { } button) layout.Add(HudRegion.BottomRight, button, 10 + weapons.WeaponButtons.Length - i);
        // Read from the player and not from BuildCounters, so a counter the game supplied
        // beforehand is the one placed.
        if (player.WaveCounter?.GetComponent<UiRect>() is { } wave) layout.Add(HudRegion.TopCentre, wave, 1);
        if (player.WarmupCounter?.GetComponent<UiRect>() is { } warmup) layout.Add(HudRegion.TopCentre, warmup, 2);
        // Starts clear; KitHud recolours it each frame as black with the player's FadeAmount as
        // alpha.
        hud.Fade = canvas.CreateImage("Fade", Color.Clear).Stretch();
        return hud;
    }

    /// <summary>A heading-up radar in the top-left corner, centred on the player.</summary>
    private static RadarDisplay BuildRadar(Canvas canvas, FpsPlayer player)
    {
        // A minimap already on the player is reused and keeps any centre it has, but its Range is
        // set to 60 either way.
        var minimap = player.GetComponent<Minimap.Minimap>() ?? player.GameObject.AddComponent<Minimap.Minimap>();
        minimap.Center ??= player.Transform;
        minimap.Range = 60f;
        // The face is 150 wide, so its half width is 75. RadarDisplay puts a blip at full range 70
        // from the centre, and RadarWalls cuts its lines at 0.93 * 75 = 69.75, so dots and walls
        // share one rim. Resizing the face means adjusting Radius too.
        var face = canvas.CreateImage("Radar", new Color(0.04f, 0.05f, 0.07f, 0.72f), SpriteKind.Circle)
            .Place(UiAnchor.TopLeft, new Vector2(24f, 24f), new Vector2(150f, 150f));
        face.RaycastTarget = false;
        var walls = face.CreateImage("Radar Walls", Color.Clear).Stretch();
        walls.RaycastTarget = false;
        var lines = walls.GameObject.AddComponent<LineSet>();
        // Each wall edge takes two points and each box has four edges, so 512 points hold 64 boxes
        // drawn in full. RadarWalls stops when the array is full.
        lines.Points = new System.Numerics.Vector2[512];
        lines.Color = new Color(0.78f, 0.84f, 0.9f, 0.75f);
        lines.Thickness = 1.5f;
        var outline = face.GameObject.AddComponent<RadarWalls>();
        outline.Minimap = minimap;
        outline.Lines = lines;
        face.CreateImage("Radar Ring", new Color(0.5f, 0.56f, 0.62f, 0.3f), SpriteKind.Ring).Stretch(1f, 1f, 1f, 1f).RaycastTarget = false;
        // Straight ahead is always up: a short tick at the top of the rim says so.
        face.CreateImage("Radar Ahead", Color.White, SpriteKind.None).Place(UiAnchor.Top, new Vector2(0f, 3f), new Vector2(4f, 14f)).RaycastTarget = false;
        var radar = face.GameObject.AddComponent<RadarDisplay>();
        radar.Minimap = minimap;
        // A fixed pool: RadarDisplay enables one dot per blip and leaves blips past the 24th
        // undrawn. Each entry must be filled, because it reads them without a null check.
        radar.Dots = new Image[24];
        for (var i = 0; i < radar.Dots.Length; i++)
        {
            var dot = face.CreateImage($"Radar Dot {i}", Color.Red, SpriteKind.Circle).Place(UiAnchor.Center, Vector2.Zero, new Vector2(11f, 11f));
            dot.RaycastTarget = false;
            dot.Enabled = false;
            radar.Dots[i] = dot;
        }
        face.CreateImage("Radar Self", Color.White, SpriteKind.Circle).Place(UiAnchor.Center, Vector2.Zero, new Vector2(10f, 10f)).RaycastTarget = false;
        var north = face.CreateText("Radar North", "N", 15f, TextAlignment.MiddleCenter, new Color(1f, 0.86f, 0.15f));
        north.Bold = true;
        radar.North = north.Place(UiAnchor.Center, Vector2.Zero, new Vector2(18f, 18f)).GetComponent<UiRect>();
        return radar;
    }

    private static Engine.Core.GameObject BuildScope(Canvas canvas)
    {
        var scope = canvas.CreateGroup("Scope Overlay");
        scope.CreateImage("Scope Left", Color.Black).Place(UiAnchor.Left, Vector2.Zero, new Vector2(290f, 720f));
        scope.CreateImage("Scope Right", Color.Black).Place(UiAnchor.Right, Vector2.Zero, new Vector2(290f, 720f));
        scope.CreateImage("Scope Ring", Color.Black, SpriteKind.Ring).Place(UiAnchor.Center, Vector2.Zero, new Vector2(760f, 760f));
        scope.CreateImage("Scope Cross H", Color.Black).Place(UiAnchor.Center, Vector2.Zero, new Vector2(700f, 2f));
        scope.CreateImage("Scope Cross V", Color.Black).Place(UiAnchor.Center, Vector2.Zero, new Vector2(2f, 700f));
        // Starts hidden; KitHud activates it while the current weapon's ShowsScope is true.
        scope.GameObject.SetActive(false);
        return scope.GameObject;
    }

    private static Image BuildHealth(Canvas canvas, FpsPlayer player)
    {
        var back = canvas.CreateImage("Health Back", Panel, SpriteKind.Rounded).Place(UiAnchor.BottomLeft, new Vector2(30f, -30f), new Vector2(320f, 30f));
        var fill = back.CreateImage("Health Fill", Health, SpriteKind.Rounded).Stretch(4f, 4f, 4f, 4f);
        fill.FillMethod = FillMethod.Horizontal;
        back.CreateText("Health Label", "HEALTH", 16f).Bold = true;
        // A health bar the player already has is kept. KitHud finds the bar through this property
        // and sets its FillAmount, while the returned backing panel is what the layout places.
        player.HealthBar ??= fill.GameObject;
        return back;
    }

    private static void BuildAmmo(Canvas canvas, KitHud hud)
    {
        var box = canvas.CreateImage("Ammo Box", Panel, SpriteKind.Rounded).Place(UiAnchor.BottomRight, new Vector2(-30f, -30f), new Vector2(260f, 80f));
        hud.WeaponNameText = box.CreateText("Weapon Name", "", 20f).Stretch(10f, 4f, 10f, 44f);
        hud.AmmoText = box.CreateText("Ammo", "", 30f).Stretch(10f, 34f, 10f, 4f);
        hud.AmmoText.Bold = true;
    }

    private static void BuildMeters(Canvas canvas, KitHud hud)
    {
        var group = canvas.CreateImage("Meters", Panel, SpriteKind.Rounded).Place(UiAnchor.BottomLeft, new Vector2(30f, -70f), new Vector2(320f, 44f));
        hud.HungerFill = Meter(group, "Hunger", new Color(0.9f, 0.6f, 0.2f), 4f);
        hud.ThirstFill = Meter(group, "Thirst", new Color(0.3f, 0.6f, 0.95f), 24f);
        hud.Meters = group.GameObject;
        group.GameObject.SetActive(false);
    }

    private static Image Meter(Image group, string name, Color color, float top)
    {
        // Each bar is 16 high inside the 44 high panel, and the bottom inset is whatever remains:
        // a top of 4 leaves 24 below, and a top of 24 leaves 4.
        var fill = group.CreateImage(name, color).Stretch(4f, top, 4f, 44f - top - 16f);
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }

    private static void BuildCounters(Canvas canvas, FpsPlayer player)
    {
        var wave = canvas.CreateImage("Wave Counter", Panel, SpriteKind.Rounded).Place(UiAnchor.Top, new Vector2(-110f, 20f), new Vector2(200f, 44f));
        wave.CreateText("Wave Text", "WAVE 1", 22f);
        var warmup = canvas.CreateImage("Warmup Counter", Panel, SpriteKind.Rounded).Place(UiAnchor.Top, new Vector2(110f, 20f), new Vector2(200f, 44f));
        warmup.CreateText("Warmup Text", "", 22f);
        player.WaveCounter ??= wave.GameObject;
        player.WarmupCounter ??= warmup.GameObject;
    }

    private static void BuildButtons(Canvas canvas, PlayerWeapons weapons)
    {
        var count = weapons.Weapons.Length;
        var buttons = new Engine.Core.GameObject?[count];
        const float height = KitHud.ButtonPitch - 6f;
        for (var i = 0; i < count; i++)
        {
            // The click handler needs its own copy, because a for loop shares one i between its
            // lambdas and every button would otherwise select the final value, count.
            var index = i;
            // Buttons past the end of ButtonSlots stand for the slot of their own index, the same
            // rule KitHud uses for ownership and highlighting. The slot only picks the label here;
            // SelectButton receives the button index.
            var slot = i < weapons.ButtonSlots.Length ? weapons.ButtonSlots[i] : i;
            var label = weapons.SlotWeapon(slot)?.Stats.Name ?? $"Slot {slot}";
            // The last button sits lowest at -130 and earlier ones climb by 46: of three, index 0
            // is at -130 - 2 * 46 = -222. The height of 40 leaves a gap of 6.
            var button = canvas.CreateButton($"Weapon Button {i}", ShortName(label), () => weapons.SelectButton(index), 16f)
                .Place(UiAnchor.BottomRight, new Vector2(-30f, KitHud.ButtonsBottom - (count - 1 - i) * KitHud.ButtonPitch), new Vector2(130f, height));
            buttons[i] = button.GameObject;
        }
        weapons.WeaponButtons = buttons;
    }

    private static string ShortName(string name) => name.Length <= 14 ? name : name[..14];
}
