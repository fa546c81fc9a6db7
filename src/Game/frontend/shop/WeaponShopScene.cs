/*
 * Builds the shop scene and wires it to WR_WeaponSlection, which does the browsing and buying.
 * Build puts the scripts on one controller object, then fills the shop's fields: PriceArea and
 * BottomBar set them directly, while the other helpers return objects that Build assigns. Weapons,
 * specs, Weaponbuttons and ShopWeapons.All share one index, so their orders must agree. The fields
 * have to be filled before the shop's Start, which uses them without null checks.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.Shop;

/// <summary>
/// The weapon shop scene: the turning models, the weapon buttons with highlights, the
/// figure panels from the kit's figures, the price area, arrows, back, select, buy,
/// free coins, and the loading panel with the radial bar into the gameplay scene.
/// </summary>
public static class WeaponShopScene
{
    public const string ControllerName = "Shop";
    public const string LoadingPreset = "WR_WeaponSlection_Loading";
    public const string ForSalePreset = "WR_WeaponSlection_ForSale";

    /// <summary>
    /// Two shop scenes and two presets, all names for the same layout; Build compares the scene's
    /// name to add a preset's extra step.
    /// </summary>
    public static readonly string[] Names = [SceneNames.WeaponShop, SceneNames.WeaponShopPlain, LoadingPreset, ForSalePreset];

    public static void Build(Scene scene)
    {
        FrontEndAudio.Music(scene);
        var controller = FrontEndAudio.Controller(scene, ControllerName);
        var shop = controller.AddComponent<WR_WeaponSlection>();
        shop.buttonSound = GameSounds.Click;
        var video = controller.AddComponent<RewardedVideo>();
        // Without the shop set, the sync only writes a log line and the balance on screen misses
        // the coins of a video.
        controller.AddComponent<ShopBalanceSync>().shop = shop;
        controller.AddComponent<ThawTime>();
        shop.Weapons = WeaponShowroom.Build(scene);

        var canvas = scene.CreateCanvas("Canvas");
        canvas.ScaleMode = CanvasScaleMode.Expand;
        canvas.Heading("Title", "WEAPON STORE", UiAnchor.TopLeft, new Vector2(40f, 24f), new Vector2(420f, 48f));
        shop.cash = canvas.CoinBadge("Cash", UiAnchor.TopRight, new Vector2(-30f, 22f), new Vector2(200f, 52f));
        canvas.Label("Arrival Label", "Coins when you came in:", MenuStyle.SmallSize, UiAnchor.TopRight, new Vector2(-330f, 24f), new Vector2(220f, 22f), TextAlignment.MiddleRight, MenuStyle.Muted);
        // Written once, in the shop's Start, and left alone after that, while the cash badge
        // follows purchases and video rewards.
        shop.score = canvas.Label("Arrival Coins", "0", MenuStyle.SmallSize, UiAnchor.TopRight, new Vector2(-240f, 24f), new Vector2(84f, 22f), TextAlignment.MiddleLeft, MenuStyle.Muted);

        // For nextOrprevious, 1 steps back and 0 steps forward. It stops at either end of the list
        // and does not wrap round.
        canvas.IconButton("PreviousWeapon", "", SpriteKind.ArrowLeft, () => shop.nextOrprevious(1), UiAnchor.TopLeft, new Vector2(40f, 250f), new Vector2(64f, 64f));
        canvas.IconButton("NextWeapon", "", SpriteKind.Arrow, () => shop.nextOrprevious(0), UiAnchor.TopLeft, new Vector2(636f, 250f), new Vector2(64f, 64f));
        // Beside the stand, clear of the turning gun, so the locked weapon is seen whole.
        var lockIcon = canvas.CreateImage("WeaponLock", new Color(0f, 0f, 0f, 0.55f), SpriteKind.Circle).Place(UiAnchor.TopLeft, new Vector2(530f, 300f), new Vector2(72f, 72f));
        lockIcon.CreateImage("Icon", MenuStyle.Accent, SpriteKind.Lock).Place(UiAnchor.Center, Vector2.Zero, new Vector2(40f, 40f)).PreserveAspect = true;
        // Hidden because the shop opens on the free pistol; ForSaleLook shows it and OwnedLook
        // hides it again.
        shop.WeaponLock = lockIcon.GameObject.Hidden();

        PriceArea(canvas, shop);
        shop.specs = SpecPanels(canvas);
        shop.Weaponbuttons = WeaponButtons(canvas, shop);
        controller.AddComponent<ShopTabKeys>().shop = shop;
        BottomBar(canvas, shop, video);
        // Added to the canvas last so that it covers the rest. While it is active, ShopTabKeys
        // also stops the arrows from changing the weapon.
        shop.Loading = LoadingPanel(canvas);
        // Runs the same method as the select button, so the preset follows the ordinary path to
        // the loading panel.
        if (scene.Name == LoadingPreset) scene.Create<ScreenPreset>("Preset").Apply = shop.Select;
        // Position 1 is the AK47 at 1700. With fewer coins the purchase is refused and the
        // low-credit message stays beside the price; with enough it is a real purchase that is
        // written to the store.
        if (scene.Name == ForSalePreset) scene.Create<ScreenPreset>("Preset").Apply = () => { shop.SelectWeapon(1); shop.Buy(); };
    }

    /// <summary>
    /// The price label is more than display: the shop writes PriceText into it and parses wprice
    /// back from it, so a paid weapon's text must be a plain whole number such as "1700".
    /// </summary>
    private static void PriceArea(Canvas canvas, WR_WeaponSlection shop)
    {
        var price = canvas.Card("Price Area", UiAnchor.TopLeft, new Vector2(180f, 96f), new Vector2(380f, 58f), MenuStyle.Card, blocking: false);
        // Half the card's height of 58, which makes the ends fully round.
        price.CornerRadius = 29f;
        shop.WeaponPriceImage = price.CreateImage("WeaponPriceImage", MenuStyle.Accent, SpriteKind.RimmedDisc).Place(UiAnchor.Left, new Vector2(20f, 0f), new Vector2(36f, 36f)).GameObject.Hidden();
        shop.WeaponPrice = price.Label("WeaponPrice", WR_WeaponSlection.Using, 28f, UiAnchor.Center, Vector2.Zero, new Vector2(240f, 48f), TextAlignment.MiddleCenter, MenuStyle.Text, bold: true);
        // Placed on the canvas, not in the card: the card ends at 154 and the message starts just
        // below, at 160.
        shop.Message = canvas.Label("Message", "", MenuStyle.BodySize, UiAnchor.TopLeft, new Vector2(80f, 160f), new Vector2(580f, 32f), TextAlignment.MiddleCenter, MenuStyle.Warning, bold: true);
    }

    /// <summary>
    /// Stacks one panel per weapon at the same place, in the order of ShopOrder. The shop shows one
    /// and hides the others by index.
    /// </summary>
    private static GameObject[] SpecPanels(Canvas canvas)
    {
        var panels = new GameObject[WeaponFigures.ShopOrder.Count];
        for (var i = 0; i < panels.Length; i++)
        {
            var specs = WeaponFigures.Of(WeaponFigures.ShopOrder[i]);
            var card = canvas.Card("Specs" + i, UiAnchor.TopRight, new Vector2(-30f, 96f), new Vector2(500f, 430f), MenuStyle.Panel, blocking: false);
            card.Heading("Name", specs.Name.ToUpperInvariant(), UiAnchor.Top, new Vector2(0f, 20f), new Vector2(440f, 46f));
            card.Label("Kind", specs.Kind, 18f, UiAnchor.Top, new Vector2(0f, 66f), new Vector2(440f, 28f), TextAlignment.MiddleLeft, MenuStyle.Accent);
            for (var r = 0; r < specs.Rows.Length; r++)
            {
                var (label, value, share) = specs.Rows[r];
                // Six rows 50 apart run from 118 to 368, and the last label ends at 396, inside
                // the card's 430.
                var y = 118f + r * 50f;
                card.Label(label, label, 19f, UiAnchor.TopLeft, new Vector2(30f, y), new Vector2(130f, 28f), TextAlignment.MiddleLeft, MenuStyle.Muted);
                // The lower limit keeps a stub of about 8 of the bar's 190 units, so that a very
                // low share still shows as a bar.
                card.Bar(label + " Bar", Math.Clamp(share, 0.04f, 1f), UiAnchor.TopLeft, new Vector2(164f, y + 8f), new Vector2(190f, 12f));
                card.Label(label + " Value", value, 19f, UiAnchor.TopLeft, new Vector2(366f, y), new Vector2(110f, 28f), TextAlignment.MiddleRight, MenuStyle.Text, bold: true);
            }
            panels[i] = card.GameObject;
            // The first panel must stay visible here, because the shop's Start shows weapon 0 but
            // does not touch the specs.
            if (i > 0) card.GameObject.SetActive(false);
        }
        return panels;
    }

    private static GameObject[] WeaponButtons(Canvas canvas, WR_WeaponSlection shop)
    {
        var buttons = new GameObject[WeaponFigures.ShopOrder.Count];
        const float width = 224f;
        const float gap = 12f;
        // Centres the strip in a width of 1280: five buttons of 224 and four gaps of 12 take 1168,
        // which leaves 56 on each side.
        var left = (1280f - (buttons.Length * width + (buttons.Length - 1) * gap)) / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
            // The click handler needs its own copy. A for loop has a single i, so handlers that
            // captured it would all pass 5 once the loop had ended.
            var position = i;
            var parts = canvas.MenuButtonParts("WeaponButton" + i, WeaponFigures.ShopOrder[i].Name, () => shop.SelectWeapon(position), UiAnchor.TopLeft,
                new Vector2(left + i * (width + gap), 548f), new Vector2(width, 64f), fontSize: 20f);
            var button = parts.Button;
            var label = parts.Label.GameObject;
            var highlight = button.CreateGroup("Highlight");
            highlight.CreateImage("Frame", MenuStyle.AccentDim, SpriteKind.Rounded).Stretch();
            highlight.CreateImage("Underline", MenuStyle.Accent).Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(width - 24f, 5f));
            // The shop's Start lights the highlight of button 0; the others wait for a selection.
            highlight.GameObject.SetActive(false);
            // The label was created before the highlight. Moving it to the end makes the highlight
            // child 0, which is where the shop looks for it.
            label.Transform.SetAsLastSibling();
            buttons[i] = button.GameObject;
        }
        return buttons;
    }

    /// <summary>
    /// Buy and select take the same corner and size, so only one may be active at a time; OwnedLook
    /// and ForSaleLook switch them as a pair.
    /// </summary>
    private static void BottomBar(Canvas canvas, WR_WeaponSlection shop, RewardedVideo video)
    {
        canvas.IconButton("ShopBack", "BACK", SpriteKind.ArrowLeft, shop.Back, UiAnchor.BottomLeft, new Vector2(40f, -24f), new Vector2(180f, 60f)).IsCancel = true;
        canvas.MenuButton("ShopHome", "MAIN MENU", shop.Spinner, UiAnchor.BottomLeft, new Vector2(232f, -24f), new Vector2(200f, 60f), fontSize: 22f);
        var free = canvas.IconButton("ShopFreeCoins", "FREE +100", SpriteKind.RimmedDisc, video.OnShowRewardedVideoCoins, UiAnchor.Bottom, new Vector2(0f, -24f), new Vector2(240f, 60f));
        // The shop has one video button, and it fills both of the component's button fields.
        video.ExchnageCoinsButton = free;
        video.FreeTurnButton = free;
        var buy = canvas.IconButtonParts("BuyButton", "BUY", SpriteKind.RimmedDisc, shop.Buy, UiAnchor.BottomRight, new Vector2(-40f, -24f), new Vector2(260f, 60f), primary: true);
        // Sits on the buy button itself. Its Start takes the icon's colour as the lit one, so the
        // icon must be set and still have its built colour by then.
        var look = buy.Button.GameObject.AddComponent<ShopBuyLook>();
        look.shop = shop;
        look.button = buy.Button;
        look.label = buy.Label;
        // The icon is optional in the returned parts; failing here shows the cause while the scene
        // is being built, not later inside ShopBuyLook.
        look.icon = buy.Icon ?? throw new InvalidOperationException("An icon button is built with its icon.");
        // Buy starts hidden and select shown, which suits the owned pistol the shop opens with.
        shop.BuyButton = buy.Button.GameObject.Hidden();
        shop.SelectButton = canvas.IconButton("SelectButton", "SELECT", SpriteKind.Check, shop.Select, UiAnchor.BottomRight, new Vector2(-40f, -24f), new Vector2(260f, 60f), primary: true)
            .GameObject;
    }

    /// <summary>
    /// On its way to the mission, the shop's Select only activates this panel and loads no scene
    /// itself. The progress script sits on the panel and gets the ring and the percent text to
    /// drive.
    /// </summary>
    private static GameObject LoadingPanel(Canvas canvas)
    {
        var panel = canvas.CreatePanel("Loading", new Color(0.03f, 0.035f, 0.05f, 0.97f));
        panel.Label("Title", "DEPLOYING", 48f, UiAnchor.Top, new Vector2(0f, 90f), new Vector2(700f, 64f), TextAlignment.MiddleCenter, MenuStyle.Accent, bold: true);
        panel.CreateImage("Ring Track", MenuStyle.Track, SpriteKind.Ring).Place(UiAnchor.Center, Vector2.Zero, new Vector2(220f, 220f)).PreserveAspect = true;
        var ring = panel.CreateImage("Ring", MenuStyle.Accent, SpriteKind.Ring).Place(UiAnchor.Center, Vector2.Zero, new Vector2(220f, 220f));
        ring.PreserveAspect = true;
        // The ring lies over a track of the same size and fills round from the top, starting empty
        // to match the "0%" text.
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 0f;
        var percent = panel.Label("Percent", "0%", 40f, UiAnchor.Center, Vector2.Zero, new Vector2(180f, 60f), TextAlignment.MiddleCenter, MenuStyle.Text, bold: true);
        panel.Label("Tip", "Tip: duck behind cover to reload. Head shots are counted on the mission results.", MenuStyle.BodySize,
            UiAnchor.Bottom, new Vector2(0f, -90f), new Vector2(900f, 40f), TextAlignment.MiddleCenter, MenuStyle.Muted);
        var bar = panel.GameObject.AddComponent<RadialProgressBar>();
        bar.image = ring;
        bar.loadingpercent = percent;
        return panel.GameObject.Hidden();
    }
}
