using System.Globalization;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.Shop;

/// <summary>
/// The weapon shop: browse five weapons, buy the paid ones with coins, pick the one to start
/// the mission with. Opened from the main menu's store button it only looks and buys; select
/// then goes back to the menu.
/// </summary>
public sealed class WR_WeaponSlection : Component
{
    private FrontEndRun frontEndRun = null!;

    private GlobalScripts globalScripts = null!;
    private CustomAnalytics analytics = null!;

    protected override void Awake()
    {
        frontEndRun = Require<FrontEndRun>();
        globalScripts = Require<GlobalScripts>();
        analytics = Require<CustomAnalytics>();
    }

    public const string LowCredit = "Sorry! You have low credit";
    public const string Using = "Using";

    public GameObject?[] Weapons = [];
    public GameObject?[] Weaponbuttons = [];
    public GameObject?[] specs = [];
    public GameObject? SelectButton;
    public GameObject? BuyButton;
    public GameObject? WeaponPriceImage;
    public GameObject? WeaponLock;
    public Text? WeaponPrice;
    public Text? cash;
    public Text? Message;
    public AudioClip? buttonSound;
    public int index;
    public int wprice;

    /// <summary>The coin balance, read once at start-up; the shop never reads the store's again.</summary>
    public int tCash;

    public GameObject? Loading;
    public Text? score;

    /// <summary>Set by each press of buy; the next frame refreshes the price area.</summary>
    public bool once;

    protected override void Start()
    {
        Store.SetInt(StoreKeys.Volume, 1);
        this.Need(score).Value = Coins(Store.GetInt(StoreKeys.LevelScore));
        Host.Audio.ListenerVolume = Store.GetInt(StoreKeys.Volume) == 1 ? 1f : 0f;
        Store.SetInt(StoreKeys.PistolM1911, StoreKeys.Owned);
        this.Show(Weapons[0], "Weapons[0]");
        this.Child(Weaponbuttons[0], 0, "Weaponbuttons[0]").SetActive(true);
        this.Hide(WeaponLock);
        this.Hide(WeaponPriceImage);
        this.Need(WeaponPrice).Value = Using;
        this.Need(Message).Value = "";
        this.Show(SelectButton);
        this.Hide(BuyButton);
        var balance = Store.GetInt(StoreKeys.LevelScore);
        this.Need(cash).Value = Coins(balance);
        tCash = balance;
    }

    // The refresh after buy looks only at the weapon on display, so a refused purchase never
    // shows "Using" on a weapon that is not owned.
    protected override void Update()
    {
        if (!once) return;
        once = false;
        if (index >= 0 && index < ShopWeapons.All.Count && IsOwned(ShopWeapons.All[index])) OwnedLook();
    }

    public void nextOrprevious(int ButtonIndex)
    {
        this.Click(buttonSound);
        if (ButtonIndex == 0 && index < Weapons.Length - 1) index++;
        else if (ButtonIndex == 1 && index > 0) index--;
        ShowPosition(index);
    }

    public void SelectWeapon(int ButtonIndex)
    {
        index = ButtonIndex;
        foreach (var button in Weaponbuttons) this.Child(button, 0, "Weaponbuttons entry").SetActive(false);
        this.HideAll(Weapons);
        this.HideAll(specs);
        this.Click(buttonSound);
        this.Child(Weaponbuttons[ButtonIndex], 0, $"Weaponbuttons[{ButtonIndex}]").SetActive(true);
        this.Show(Weapons[ButtonIndex], $"Weapons[{ButtonIndex}]");
        this.Show(specs[ButtonIndex], $"specs[{ButtonIndex}]");
        if (ButtonIndex == 0)
        {
            OwnedLook();
            this.Need(Message).Value = "";
            globalScripts.weaponIndex = ShopWeapons.All[0].WeaponIndex;
        }
        else if (ButtonIndex < ShopWeapons.All.Count)
        {
            ForSale(ShopWeapons.All[ButtonIndex]);
        }
    }

    public void selection(int gunIndex)
    {
        Log.Write(gunIndex.ToString(CultureInfo.InvariantCulture));
        ShowPosition(index);
    }

    public void Buy()
    {
        this.Click(buttonSound);
        if (tCash < wprice)
        {
            this.Need(Message).Value = LowCredit;
        }
        else if (index >= 1 && index < ShopWeapons.All.Count)
        {
            var weapon = ShopWeapons.All[index];
            // The weapon and its price reach the disk together, or neither does.
            using (Store.BeginBatch())
            {
                Store.SetInt(weapon.Key, StoreKeys.Owned);
                tCash = State.Coins.Add(tCash, -wprice);
                Store.SetInt(StoreKeys.LevelScore, tCash);
            }
            this.Need(cash).Value = Coins(tCash);
            this.Show(SelectButton);
            this.Hide(BuyButton);
            Log.Write(weapon.BuyLine + Coins(Store.GetInt(weapon.Key)));
        }
        once = true;
    }

    public void Select()
    {
        this.Music().Stop();
        if (globalScripts.store)
        {
            Scenes.Load(SceneNames.MainMenu);
            return;
        }
        this.Click(buttonSound);
        if (index >= 0 && index < ShopWeapons.All.Count) globalScripts.weaponIndex = ShopWeapons.All[index].WeaponIndex;
        this.HideAll(Weapons);
        this.Show(Loading);
        Log.Write("Select Button Index Value: " + Coins(index));
        analytics.logLevelStarted("weapon_", "Select");
    }

    public void Back()
    {
        analytics.logLevelStarted("WeaponSelection", "Back");
        this.Click(buttonSound);
        frontEndRun.backfromweaponselection = true;
        Scenes.Load(SceneNames.MainMenu);
    }

    public void Spinner() => Scenes.Load(SceneNames.MainMenuPosition);

    private void ShowPosition(int p)
    {
        if (p < 0 || p >= ShopWeapons.All.Count) return;
        this.ShowOnly(Weapons, p);
        if (p == 0)
        {
            OwnedLook();
            this.Need(Message).Value = "";
            this.ShowOnly(specs, 0);
            globalScripts.weaponIndex = ShopWeapons.All[0].WeaponIndex;
            return;
        }
        var weapon = ShopWeapons.All[p];
        ForSaleLook(weapon);
        this.ShowOnly(specs, p);
        if (IsOwned(weapon)) OwnedLook();
        globalScripts.weaponIndex = weapon.WeaponIndex;
    }

    // Selecting a weapon button: the for-sale look, switched to owned when it is owned.
    private void ForSale(ShopWeapon weapon)
    {
        ForSaleLook(weapon);
        if (IsOwned(weapon)) OwnedLook();
        globalScripts.weaponIndex = weapon.WeaponIndex;
    }

    private void ForSaleLook(ShopWeapon weapon)
    {
        this.Show(WeaponLock);
        this.Show(WeaponPriceImage);
        var price = this.Need(WeaponPrice);
        price.Value = weapon.PriceText;
        this.Need(Message).Value = "";
        this.Hide(SelectButton);
        this.Show(BuyButton);
        wprice = int.Parse(price.Value, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    private void OwnedLook()
    {
        this.Show(SelectButton);
        this.Hide(BuyButton);
        this.Hide(WeaponLock);
        this.Hide(WeaponPriceImage);
        this.Need(WeaponPrice).Value = Using;
    }

    private bool IsOwned(ShopWeapon weapon) => Store.GetInt(weapon.Key) == StoreKeys.Owned;

    private static string Coins(int value) => value.ToString(CultureInfo.InvariantCulture);
}
