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
        while (currCountdownValue > 2f)
        {
            Log.Write("Countdown: " + currCountdownValue.ToString(CultureInfo.InvariantCulture));
            yield return Wait.RealSeconds(0.5f);
            currCountdownValue--;
        }
        if (Name != StaysVisible) GameObject.SetActive(false);
        coolingDown = false;
        yield return null;
    }
}
