using System.Globalization;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend;

/// <summary>
/// The gameplay loading bar. Shown, it nearly stops the scene behind it, builds the gameplay
/// scene in the background and fills over about ten seconds of real time, however far the
/// build has got; the switch happens once the bar is full and the scene is built.
/// </summary>
public sealed class RadialProgressBar : Component
{
    private GlobalScripts globalScripts = null!;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
    }

    public const float FillSeconds = 10f;
    public const float NearlyStopped = 0.0001f;
    public const string Done = "Done!";

    public Image? image;
    public Text? loadingpercent;
    public SceneLoadOperation? async;

    private bool reportedMissing;

    protected override void OnEnable()
    {
        Time.TimeScale = NearlyStopped;
        async = Scenes.LoadInBackground(SceneNames.GamePlay);
        if (async is not null && !globalScripts.playClick) async.AllowSwitch = false;
    }

    protected override void Update()
    {
        if (image is null)
        {
            ReportMissing("image", "the bar stands still");
            return;
        }
        image.FillAmount += Time.UnscaledDeltaTime / FillSeconds;
        // The fill runs before the label is needed, so a bar without its label still fills but never switches.
        if (loadingpercent is null)
        {
            ReportMissing("loadingpercent", "the bar fills but the switch stays held");
            return;
        }
        // The label is rewritten only when the whole percent it shows changes, not every frame.
        var percent = Math.Round(image.FillAmount * 100f, MidpointRounding.AwayFromZero);
        if (percent != shownPercent)
        {
            shownPercent = percent;
            loadingpercent.Value = PercentLabel((int)percent);
        }
        if (image.FillAmount < 0.99f) return;
        image.FillAmount = 1f;
        loadingpercent.Value = Done;
        if (async is not null) async.AllowSwitch = true;
    }

    private double shownPercent = double.NaN;

    private Tuple<CultureInfo, string[]>? percentLabels;

    // The hundred and one labels are made once per culture, so filling the bar allocates nothing.
    private string PercentLabel(int percent)
    {
        var culture = CultureInfo.CurrentCulture;
        var cached = percentLabels;
        if (cached is null || !ReferenceEquals(cached.Item1, culture))
        {
            var labels = new string[101];
            for (var i = 0; i < labels.Length; i++) labels[i] = (i / 100.0).ToString("P0", culture);
            percentLabels = cached = Tuple.Create(culture, labels);
        }
        return cached.Item2[Math.Clamp(percent, 0, 100)];
    }

    // Update runs every frame, so a missing field is reported once.
    private void ReportMissing(string field, string outcome)
    {
        if (reportedMissing) return;
        reportedMissing = true;
        Log.Write($"RadialProgressBar on '{Name}' has no {field} set in the scene; {outcome}");
    }
}
