using System.Globalization;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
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

    public const string LowCredit = "Sorry! You have low credit";
    public const string Using = "Using";

    public GameObject[] Weapons = [];
    public GameObject[] Weaponbuttons = [];
    public GameObject[] specs = [];
    public GameObject SelectButton = null!;
    public GameObject BuyButton = null!;
    public GameObject WeaponPriceImage = null!;
    public GameObject WeaponLock = null!;
    public Text WeaponPrice = null!;
    public Text cash = null!;
    public Text Message = null!;
    public AudioClip? buttonSound;
    public int index;
    public int wprice;

    /// <summary>The coin balance, read once at start-up; the shop never reads the store's again.</summary>
    public int tCash;

    public GameObject Loading = null!;
    public Text score = null!;

    /// <summary>Set by each press of buy; the next frame refreshes the price area.</summary>
    public bool once;

    private AudioSource clicks = null!;
    private GameMusic music = null!;

    protected override void Awake()
    {
        clicks = FrontEndAudio.ClickSource(this);
        music = Require<GameMusic>();
        frontEndRun = Require<FrontEndRun>();
        globalScripts = Require<GlobalScripts>();
        analytics = Require<CustomAnalytics>();
    }

    protected override void Start()
    {
        Store.SetInt(StoreKeys.Volume, 1);
        score.Value = Coins(Store.GetInt(StoreKeys.LevelScore));
        Host.Audio.ListenerVolume = Store.GetInt(StoreKeys.Volume) == 1 ? 1f : 0f;
        Store.SetInt(StoreKeys.PistolM1911, StoreKeys.Owned);
        Weapons[0].SetActive(true);
        Highlight(0).SetActive(true);
        WeaponLock.SetActive(false);
        WeaponPriceImage.SetActive(false);
        WeaponPrice.Value = Using;
        Message.Value = "";
        SelectButton.SetActive(true);
        BuyButton.SetActive(false);
        var balance = Store.GetInt(StoreKeys.LevelScore);
        cash.Value = Coins(balance);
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
        clicks.PlayOneShot(buttonSound);
        if (ButtonIndex == 0 && index < Weapons.Length - 1) index++;
        else if (ButtonIndex == 1 && index > 0) index--;
        ShowPosition(index);
    }

    public void SelectWeapon(int ButtonIndex)
    {
        index = ButtonIndex;
        for (var button = 0; button < Weaponbuttons.Length; button++) Highlight(button).SetActive(false);
        ShowOnly(Weapons, -1);
        ShowOnly(specs, -1);
        clicks.PlayOneShot(buttonSound);
        Highlight(ButtonIndex).SetActive(true);
        Weapons[ButtonIndex].SetActive(true);
        specs[ButtonIndex].SetActive(true);
        if (ButtonIndex == 0)
        {
            OwnedLook();
            Message.Value = "";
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
        clicks.PlayOneShot(buttonSound);
        if (tCash < wprice)
        {
            Message.Value = LowCredit;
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
            cash.Value = Coins(tCash);
            SelectButton.SetActive(true);
            BuyButton.SetActive(false);
            Log.Write(weapon.BuyLine + Coins(Store.GetInt(weapon.Key)));
        }
        once = true;
    }

    public void Select()
    {
        music.Stop();
        if (globalScripts.store)
        {
            Scenes.Load(SceneNames.MainMenu);
            return;
        }
        clicks.PlayOneShot(buttonSound);
        if (index >= 0 && index < ShopWeapons.All.Count) globalScripts.weaponIndex = ShopWeapons.All[index].WeaponIndex;
        ShowOnly(Weapons, -1);
        Loading.SetActive(true);
        Log.Write("Select Button Index Value: " + Coins(index));
        analytics.logLevelStarted("weapon_", "Select");
    }

    public void Back()
    {
        analytics.logLevelStarted("WeaponSelection", "Back");
        clicks.PlayOneShot(buttonSound);
        frontEndRun.backfromweaponselection = true;
        Scenes.Load(SceneNames.MainMenu);
    }

    public void Spinner() => Scenes.Load(SceneNames.MainMenuPosition);

    private void ShowPosition(int p)
    {
        if (p < 0 || p >= ShopWeapons.All.Count) return;
        ShowOnly(Weapons, p);
        // The weapon buttons' strip marks the weapon the arrows brought up.
        for (var button = 0; button < Weaponbuttons.Length; button++) Highlight(button).SetActive(button == p);
        if (p == 0)
        {
            OwnedLook();
            Message.Value = "";
            ShowOnly(specs, 0);
            globalScripts.weaponIndex = ShopWeapons.All[0].WeaponIndex;
            return;
        }
        var weapon = ShopWeapons.All[p];
        ForSaleLook(weapon);
        ShowOnly(specs, p);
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
        WeaponLock.SetActive(true);
        WeaponPriceImage.SetActive(true);
        var price = WeaponPrice;
        price.Value = weapon.PriceText;
        Message.Value = "";
        SelectButton.SetActive(false);
        BuyButton.SetActive(true);
        wprice = int.Parse(price.Value, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    private void OwnedLook()
    {
        SelectButton.SetActive(true);
        BuyButton.SetActive(false);
        WeaponLock.SetActive(false);
        WeaponPriceImage.SetActive(false);
        WeaponPrice.Value = Using;
    }

    // Child 0 of a weapon button is its highlight.
    private GameObject Highlight(int button) => Weaponbuttons[button].Transform.GetChild(0).GameObject;

    // Shows entry index of a list of scene objects and hides the others; -1 hides them all.
    private static void ShowOnly(GameObject[] list, int index)
    {
        for (var i = 0; i < list.Length; i++) list[i].SetActive(i == index);
    }

    private bool IsOwned(ShopWeapon weapon) => Store.GetInt(weapon.Key) == StoreKeys.Owned;

    private static string Coins(int value) => value.ToString(CultureInfo.InvariantCulture);
}
