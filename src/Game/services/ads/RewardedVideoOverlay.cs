using System.Globalization;
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;

namespace Strongbox.Game.Services.Ads;

/// <summary>
/// The desktop's stand-in for a rewarded video: a sponsor panel playing the game's house card
/// that counts down on real time (so it plays over a frozen game), with a progress bar and a close button. Running to the
/// end counts as watched; closing before that forfeits the reward.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public const string CloseButtonName = "SponsorClose";

    private float elapsed;
    private bool over;
    private Image? bar;
    private Text? countdown;
    private UiRect? train;
    private string[]? countdownTexts;
    // A longer "video" than this (a test's) builds its texts as it goes.
    private const float MaxKeptSeconds = 600f;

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
        var dialog = DialogPanel.Build(canvas, "SponsorShade", new Vector2(680f, 520f), "A word from our sponsor", active: true);
        var card = dialog.Card;
        // The "video": the game's own house card, its train crossing while the reward counts down.
        train = HouseCard.Build(card, DialogPanel.ContentTop);
        var below = DialogPanel.ContentTop + HouseCard.Size.Y + 10f;
        countdown = card.Label("SponsorCountdown", "", MenuStyle.ButtonSize, UiAnchor.Top, new Vector2(0f, below), new Vector2(560f, 40f),
            TextAlignment.MiddleCenter, MenuStyle.Text);
        var track = card.CreateImage("SponsorTrack", MenuStyle.Track, SpriteKind.Rounded)
            .Place(UiAnchor.Top, new Vector2(0f, below + 48f), new Vector2(520f, 16f));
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
        if (train is not null) train.AnchoredPosition = new Vector2(10f + (HouseCard.Size.X - 250f) * Progress, train.AnchoredPosition.Y);
        if (countdown is null) return;
        var left = (int)MathF.Ceiling(MathF.Max(Seconds - elapsed, 0f));
        countdown.Value = CountdownText(left);
    }

    // Every second's text is made once, when the panel opens, so the countdown allocates nothing.
    private string CountdownText(int left)
    {
        var longest = (int)MathF.Ceiling(Math.Clamp(Seconds, 0f, MaxKeptSeconds));
        if (left > longest) return "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s";
        if (countdownTexts is null || countdownTexts.Length != longest + 1)
        {
            countdownTexts = new string[longest + 1];
            countdownTexts[0] = "Reward earned";
            for (var s = 1; s <= longest; s++) countdownTexts[s] = "Reward in " + s.ToString(CultureInfo.InvariantCulture) + " s";
        }
        return countdownTexts[Math.Clamp(left, 0, longest)];
    }

    private void End(bool watched)
    {
        over = true;
        Destroy(GameObject);
        Finished?.Invoke(watched);
    }
}
