using System.Collections;
using System.Globalization;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scheduling;
using Strongbox.Game.State;

namespace Strongbox.Game.Tutorial;

/// <summary>
/// The first-play tutorial: until it has been sat through once, the mission start shows eight
/// hints one after another over a waiting panel on real time, then records that it was seen
/// and lets the game run. The game dialogs start the series from their start button.
/// </summary>
public sealed class TutorialHandler : Component
{
    /// <summary>Real seconds each hint stays up.</summary>
    public const float HintSeconds = 3.5f;

    /// <summary>Hints shown by index; the series needs eight.</summary>
    public const int HintCount = 8;

    /// <summary>Shown for the whole tutorial.</summary>
    public GameObject waitpanel = null!;

    public GameObject[] TutorialObjects = [];

    /// <summary>The tutorial has not been completed on this device yet.</summary>
    public bool Pending => Store.GetInt(StoreKeys.Tutorial) == 0;

    protected override void Start()
    {
        if (!Pending) return;
        waitpanel.SetActive(true);
        Hint(0).SetActive(true);
    }

    /// <summary>
    /// The timed series, 24.5 s of real time from its start whatever the time scale does
    /// meanwhile. Leaving the scene before its end records nothing.
    /// </summary>
    public IEnumerator Tutorialss()
    {
        var wait = Wait.RealSeconds(HintSeconds);

        yield return wait;
        Hint(0).SetActive(false);
        Hint(1).SetActive(true);
        Hint(2).SetActive(true);

        yield return wait;
        Hint(1).SetActive(false);
        Hint(2).SetActive(false);
        Hint(3).SetActive(true);

        for (var shown = 3; shown < HintCount - 1; shown++)
        {
            yield return wait;
            Hint(shown).SetActive(false);
            Hint(shown + 1).SetActive(true);
        }

        yield return wait;
        Hint(HintCount - 1).SetActive(false);

        Store.SetInt(StoreKeys.Tutorial, 1);
        waitpanel.SetActive(false);
        Time.TimeScale = 1f;
        Log.Write("tut0rial val" + Store.GetInt(StoreKeys.Tutorial).ToString(CultureInfo.InvariantCulture));
    }

    private GameObject Hint(int index) =>
        index < TutorialObjects.Length
            ? TutorialObjects[index]
            : throw new InvalidOperationException($"TutorialHandler on '{Name}' has no hint {index}: {nameof(TutorialObjects)} holds {TutorialObjects.Length}.");
}
