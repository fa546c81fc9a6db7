using System.Collections;
using System.Globalization;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scheduling;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend.Startup;

/// <summary>
/// A loading panel that counts down four seconds of real time and then hides itself; the one
/// named "MainLoading" stays up with its bar stopped.
/// </summary>
public sealed class loadingscreen1 : Component
{
    public const string StaysVisible = "MainLoading";

    public Image loadingBar = null!;
    public float currCountdownValue;
    public bool coolingDown;
    public float waitTime = 10f;

    // The count's own lines are made once, so a loading panel's countdown allocates nothing.
    private static readonly string[] CountdownLines =
        [.. Enumerable.Range(0, 11).Select(n => "Countdown: " + n.ToString(CultureInfo.InvariantCulture))];

    protected override void OnEnable()
    {
        waitTime = 10f;
        StartRoutine(StartCountdown());
        coolingDown = true;
        loadingBar.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (coolingDown) loadingBar.FillAmount += 3f / waitTime * Time.DeltaTime;
    }

    /// <summary>The count runs from 10 down past 3 in half seconds of real time; the argument is not used.</summary>
    public IEnumerator StartCountdown(float countdownValue = 10f)
    {
        currCountdownValue = 10f;
        var halfSecond = Wait.RealSeconds(0.5f);
        while (currCountdownValue > 2f)
        {
            Log.Write(CountdownLine(currCountdownValue));
            yield return halfSecond;
            currCountdownValue--;
        }
        if (Name != StaysVisible) GameObject.SetActive(false);
        coolingDown = false;
        yield return null;
    }

    private static string CountdownLine(float value)
    {
        var whole = (int)value;
        return whole == value && whole >= 0 && whole < CountdownLines.Length
            ? CountdownLines[whole]
            : "Countdown: " + value.ToString(CultureInfo.InvariantCulture);
    }
}
