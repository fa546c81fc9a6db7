using System.Globalization;
using Strongbox.Engine.Core;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.Shop;

/// <summary>
/// The shop keeps the balance it read on entry. When a rewarded video pays coins while the
/// shop is open, this brings the shop's balance and labels up to the stored one on the next
/// frame (after the facade has paid), so a later purchase cannot write the reward away, and
/// takes down a low-credit notice that no longer holds.
/// </summary>
public sealed class ShopBalanceSync : Component
{
    public WR_WeaponSlection? shop;

    private bool pending;

    protected override void OnEnable() => AdMediation.For(Host).RewardedVideoCompleted.Subscribe(this, OnVideoCompleted);

    protected override void Update()
    {
        if (!pending) return;
        pending = false;
        if (shop is null)
        {
            Log.Write($"ShopBalanceSync on '{Name}' has no shop set in the scene; balance left as it was");
            return;
        }
        var stored = Store.GetInt(StoreKeys.LevelScore);
        if (stored == shop.tCash) return;
        shop.tCash = stored;
        var text = stored.ToString(CultureInfo.InvariantCulture);
        if (shop.cash is not null) shop.cash.Value = text;
        // The refusal was about the old balance; with new coins it would only mislead.
        if (shop.Message is { Value: WR_WeaponSlection.LowCredit } message) message.Value = "";
        Log.Write($"Shop balance now {text} after a rewarded video");
    }

    private void OnVideoCompleted() => pending = true;
}
