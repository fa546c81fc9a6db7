using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;
using Strongbox.Game.Outcome;
using Strongbox.Game.Services.Ads;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// The outcome panels' extra controls, hidden until the panel first opens: an ad slot and a
/// line of advice on the failure panel, an ad slot and a coin note on the success panel.
/// </summary>
public static class OutcomePanelExtras
{
    public const string FailAdName = "Fail Ad Slot";
    public const string FailTipName = "Fail Tip";
    public const string SuccessAdName = "Success Ad Slot";
    public const string SuccessNoteName = "Success Note";

    public const int SuccessInterstitial = 4;
    public const int FailureInterstitial = 5;
    public const int SuccessNative = 7;
    public const int FailureNative = 8;

    /// <param name="hud">The mission HUD's layout, when there is one: the ad slots then take the bottom band between its corner panels.</param>
    public static void Attach(WR_GameDialogs dialogs, HudLayout? hud = null)
    {
        if (dialogs.failedPanel.Exists() && dialogs.failedPanel.GetComponent<onEnableFail>() is null)
        {
            var fail = dialogs.failedPanel.AddComponent<onEnableFail>();
            fail.ADS = AdSlot(dialogs.failedPanel, FailAdName, FailureNative, hud);
            dialogs.failedPanel.AddComponent<InterstitialOnShow>().Scene_Index = FailureInterstitial;
            var note = Note(dialogs.failedPanel, FailTipName, FailureTips.Fallback);
            fail.ItemstoDisable = [note];
            dialogs.failedPanel.AddComponent<FailureTip>().tip = note.GetComponent<Text>();
        }
        if (dialogs.successPanel.Exists() && dialogs.successPanel.GetComponent<onEnableSuccess>() is null)
        {
            var success = dialogs.successPanel.AddComponent<onEnableSuccess>();
            success.ADS = AdSlot(dialogs.successPanel, SuccessAdName, SuccessNative, hud);
            dialogs.successPanel.AddComponent<InterstitialOnShow>().Scene_Index = SuccessInterstitial;
            success.ItemstoDisable = [Note(dialogs.successPanel, SuccessNoteName, "Coins from cash bundles are already in your balance.")];
        }
    }

    // The slot carries the native ad while it is shown; on the desktop it stays a plain house card.
    // A panel without its shade gets no slot; the panel's start then says so.
    private static GameObject? AdSlot(GameObject panel, string name, int placement, HudLayout? hud)
    {
        if (panel.GetComponent<Image>() is not { } shade) return null;
        var slot = shade.CreateImage(name, new Color(0.2f, 0.22f, 0.26f, 0.95f), SpriteKind.Rounded)
            .Place(UiAnchor.Bottom, new Vector2(0f, -10f), new Vector2(728f, 60f));
        slot.CreateText("Ad Label", "ADVERTISEMENT", 18f, TextAlignment.MiddleCenter, new Color(0.7f, 0.72f, 0.75f)).Stretch();
        slot.GameObject.SetActive(false);
        slot.GameObject.AddComponent<NativeAdSlot>().Scene_Index = placement;
        // The HUD stays up under an outcome panel; the strip must not cover its health bar.
        hud?.Add(HudRegion.BottomCentre, slot, 0);
        return slot.GameObject;
    }

    private static GameObject Note(GameObject panel, string name, string words)
    {
        // Inside the card, on the free line above its buttons.
        var card = GameDialogsCanvas.CardOf(panel) ?? panel.GetComponent<Image>()!;
        var text = card.CreateText(name, words, MenuStyle.BodySize, TextAlignment.MiddleCenter, MenuStyle.Muted)
            .Place(UiAnchor.Bottom, new Vector2(0f, -(DialogPanel.Margin + DialogPanel.ButtonHeight + 20f)), new Vector2(640f, 56f));
        text.GameObject.SetActive(false);
        return text.GameObject;
    }
}
