using System.Globalization;
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;

namespace Strongbox.Game.Services.Ads;

/// <summary>
/// The desktop's stand-in for a rewarded video: a sponsor panel that counts down on real time
/// (so it plays over a frozen game), with a progress bar and a close button. Running to the
/// end counts as watched; closing before that forfeits the reward.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public const string CloseButtonName = "SponsorClose";

    private float elapsed;
    private bool over;
    private Image? bar;
    private Text? countdown;

    /// <summary>Length of the "video" in real seconds.</summary>
    public float Seconds = 5f;

    public int Placement;

    /// <summary>Called once when the panel goes away: true when it ran to its end.</summary>
    public Action<bool>? Finished;

    public float Progress => Seconds <= 0f ? 1f : Math.Clamp(elapsed / Seconds, 0f, 1f);

    protected override void Awake()
    {
        var canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.SortOrder = 1000;
        canvas.ScaleMode = CanvasScaleMode.Expand;
        var dialog = DialogPanel.Build(canvas, "SponsorShade", new Vector2(640f, 360f), "A word from our sponsor", active: true);
        var card = dialog.Card;
        countdown = card.Label("SponsorCountdown", "", MenuStyle.ButtonSize, UiAnchor.Top, new Vector2(0f, DialogPanel.ContentTop + 10f), new Vector2(560f, 44f),
            TextAlignment.MiddleCenter, MenuStyle.Text);
        var track = card.CreateImage("SponsorTrack", MenuStyle.Track, SpriteKind.Rounded)
            .Place(UiAnchor.Top, new Vector2(0f, DialogPanel.ContentTop + 72f), new Vector2(520f, 20f));
        bar = track.CreateImage("SponsorBar", MenuStyle.Accent, SpriteKind.Rounded).Stretch();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        dialog.Secondary(CloseButtonName, "Close", Close, cancel: true);
        ShowProgress();
    }

    protected override void Update()
    {
        if (over) return;
        elapsed += Time.UnscaledDeltaTime;
        ShowProgress();
        if (elapsed >= Seconds) End(watched: true);
    }

    /// <summary>The close button: before the end it forfeits the reward.</summary>
    public void Close()
    {
        if (over) return;
        Log.Write("Ads: sponsor video closed before its end; no reward");
        End(watched: false);
    }

    private void ShowProgress()
    {
        if (bar is not null) bar.FillAmount = Progress;
        if (countdown is null) return;
        var left = (int)MathF.Ceiling(MathF.Max(Seconds - elapsed, 0f));
        countdown.Value = left > 0 ? "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s" : "Reward earned";
    }

    private void End(bool watched)
    {
        over = true;
        Destroy(GameObject);
        Finished?.Invoke(watched);
    }
}
