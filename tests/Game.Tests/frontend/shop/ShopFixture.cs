using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Frontend;
using Strongbox.Game.Frontend.Shop;

namespace Strongbox.Game.Tests.Frontend.Shop;

/// <summary>A weapon shop with its loading panel, laid out so every control can be clicked.</summary>
public sealed class ShopFixture
{
    public WR_WeaponSlection Shop = null!;
    public RadialProgressBar Bar = null!;

    public void Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("Canvas");
        scene.Music();
        var go = scene.Create("Shop");
        go.AddComponent<AudioSource>();
        Shop = go.AddComponent<WR_WeaponSlection>();
        Shop.buttonSound = GameSounds.Click;
        Shop.Weapons = new GameObject[5];
        Shop.Weaponbuttons = new GameObject[5];
        Shop.specs = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            // The click handler needs its own copy: all handlers would otherwise share the loop
            // variable and pass 5 once the loop has ended.
            var position = i;
            Shop.Weapons[i] = canvas.Marker("Weapon" + i);
            Shop.specs[i] = canvas.Marker("Specs" + i);
            Shop.Weaponbuttons[i] = canvas.MarkedButton("WeaponButton" + i, () => Shop.SelectWeapon(position), 20 + 130 * i, 20).GameObject;
        }
        // Select and Buy share the place (20, 100), so a click reaches the intended one only while
        // the shop shows just one of them.
        Shop.SelectButton = canvas.Button("Select", Shop.Select, 20, 100).GameObject;
        Shop.BuyButton = canvas.Button("Buy", Shop.Buy, 20, 100).GameObject;
        // The argument is a direction, not an index: 0 steps forward and 1 steps back.
        canvas.Button("Next", () => Shop.nextOrprevious(0), 150, 100);
        canvas.Button("Previous", () => Shop.nextOrprevious(1), 280, 100);
        canvas.Button("Back", Shop.Back, 410, 100);
        Shop.WeaponLock = canvas.Marker("Lock");
        Shop.WeaponPriceImage = canvas.Marker("PriceImage");
        Shop.WeaponPrice = canvas.Label("Price");
        Shop.cash = canvas.Label("Cash");
        Shop.Message = canvas.Label("Message");
        Shop.score = canvas.Label("ShopScore");

        // The panel starts inactive, so the bar's image and label are wired before it is first
        // shown.
        var loading = canvas.Group("Loading", active: false);
        Shop.Loading = loading;
        Bar = loading.AddComponent<RadialProgressBar>();
        var bar = loading.GetComponent<UiRect>()!.CreateImage("Bar", Strongbox.Engine.Rendering.Color.White);
        bar.FillMethod = FillMethod.Radial360;
        bar.FillAmount = 0f;
        Bar.image = bar;
        Bar.loadingpercent = loading.GetComponent<UiRect>()!.Label("Percent");
    }
}
