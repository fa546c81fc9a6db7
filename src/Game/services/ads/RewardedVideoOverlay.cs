using System.Globalization;
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Services;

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
        var shade = canvas.CreatePanel("SponsorShade", new Color(0f, 0f, 0f, 0.8f));
        var card = shade.CreatePanel("SponsorCard", new Color(0.1f, 0.12f, 0.16f), SpriteKind.Rounded)
            .Place(UiAnchor.Center, Vector2.Zero, new Vector2(640f, 360f));
        card.CreateText("SponsorTitle", "A word from our sponsor", 34f).Place(UiAnchor.Top, new Vector2(0f, 40f), new Vector2(560f, 60f));
        countdown = card.CreateText("SponsorCountdown", "", 26f).Place(UiAnchor.Center, new Vector2(0f, -10f), new Vector2(560f, 50f));
        var track = card.CreateImage("SponsorTrack", UiFactory.TrackColor, SpriteKind.Rounded)
            .Place(UiAnchor.Center, new Vector2(0f, 50f), new Vector2(520f, 24f));
        bar = track.CreateImage("SponsorBar", UiFactory.AccentColor, SpriteKind.Rounded).Stretch();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        card.CreateButton(CloseButtonName, "Close", Close, 24f).Place(UiAnchor.Bottom, new Vector2(0f, -50f), new Vector2(180f, 54f));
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
