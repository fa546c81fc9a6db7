using System.Globalization;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;

namespace Strongbox.Game.Mission;

/// <summary>
/// The mission countdown: takes the level's limit, counts it down on game time, shows
/// minutes and seconds every frame and fails the mission once when the time is up.
/// </summary>
public sealed class TimeController : Component
{
    private GlobalScripts globalScripts = null!;

    public const string TimeUpWords = "Time's Up You Are Late ";

    private const float AttackModeAfterSeconds = 10f;
    private const float FailTimeSeconds = 10f;

    public Text timecounterText = null!;

    /// <summary>Receives the time-up words; its parent object is the time-up banner.</summary>
    public Text TimeUptext = null!;

    /// <summary>Time limit in seconds by level index.</summary>
    public int[] timeToCompleteLevels = [];

    private float timeToCompleteLevel;

    /// <summary>The time-up sequence has run; keeps it from running twice.</summary>
    public bool isTimeOver;

    /// <summary>While true the countdown holds; only ever cleared here.</summary>
    public bool isGamePaused;

    // Cleared with the other flags but read by nothing; kept so the fields match the scene data.
#pragma warning disable CS0414
    private bool checkIt;
#pragma warning restore CS0414

    /// <summary>Ten seconds of the limit have run out; for other scripts to read.</summary>
    public bool isAttackMode;

    private int remainder;

    /// <summary>Time left after the latest decrement; the success dialog scores with it.</summary>
    public float remainingTime;

    // The label is rebuilt only when what it shows changes, so a running mission allocates nothing.
    private int shownMinutes = int.MinValue;
    private int shownSeconds = int.MinValue;

    private WR_GameDialogs dialogs = null!;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
        dialogs = Require<WR_GameDialogs>();
    }

    protected override void Start()
    {
        remainder = globalScripts.CurrLevelIndex;
        isAttackMode = false;
        checkIt = false;
        isTimeOver = false;
        isGamePaused = false;
        if (!HasLimit())
        {
            Log.Write($"No time limit for level index {remainder}; the countdown stays off.");
            return;
        }
        timeToCompleteLevel = timeToCompleteLevels[remainder];
        PrepareClockTexts((int)MathF.Ceiling(timeToCompleteLevel));
    }

    // Every label the countdown can show, made before it runs, so the ticking allocates nothing.
    private string[] clockTexts = [];

    private void PrepareClockTexts(int limitSeconds)
    {
        if (limitSeconds < clockTexts.Length || limitSeconds > 24 * 3600) return;
        var texts = new string[limitSeconds + 1];
        for (var t = 0; t < texts.Length; t++) texts[t] = t < clockTexts.Length ? clockTexts[t] : Format(t / 60, t % 60);
        clockTexts = texts;
    }

    private string ClockText(int minutes, int seconds)
    {
        var t = minutes * 60 + seconds;
        return seconds is >= 0 and < 60 && t >= 0 && t < clockTexts.Length ? clockTexts[t] : Format(minutes, seconds);
    }

    /// <summary>Runs the countdown again from ten seconds, so time can run out once more.</summary>
    public void starton_failtime()
    {
        isAttackMode = false;
        timeToCompleteLevel = FailTimeSeconds;
        checkIt = false;
        isTimeOver = false;
        isGamePaused = false;
    }

    protected override void Update()
    {
        if (!HasLimit()) return;

        // The label shows the time at the start of the frame, before this frame's decrement.
        var t = timeToCompleteLevel;
        var seconds = (int)t % 60;
        var minutes = (int)MathF.Abs(t / 60f);

        if (t >= 0f && !isGamePaused)
        {
            t -= Time.DeltaTime;
            timeToCompleteLevel = t;
            remainingTime = t;
        }
        if (t <= timeToCompleteLevels[remainder] - AttackModeAfterSeconds) isAttackMode = true;
        if (timeToCompleteLevel < 0f && !isTimeOver) TimeUp();

        ShowTime(minutes, seconds);
    }

    /// <summary>"0" + minutes + ":" + seconds with two digits: 02:05, 00:59, 010:00.</summary>
    public static string Format(int minutes, int seconds)
    {
        var s = seconds.ToString(CultureInfo.InvariantCulture);
        return "0" + minutes.ToString(CultureInfo.InvariantCulture) + ":" + (seconds <= 9 ? "0" + s : s);
    }

    private bool HasLimit() => remainder >= 0 && remainder < timeToCompleteLevels.Length;

    private void TimeUp()
    {
        // Marked first: a missing banner must not make the sequence run again every frame.
        isTimeOver = true;
        TimeUptext.Transform.Parent?.GameObject.SetActive(true);
        TimeUptext.Value = TimeUpWords;
        dialogs.HidePauseButton();
        dialogs.GameFail(1f, FailCause.TimeUp);
    }

    private void ShowTime(int minutes, int seconds)
    {
        if (minutes == shownMinutes && seconds == shownSeconds) return;
        timecounterText.Value = ClockText(minutes, seconds);
        shownMinutes = minutes;
        shownSeconds = seconds;
    }
}
