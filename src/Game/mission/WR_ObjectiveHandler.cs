using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;

namespace Strongbox.Game.Mission;

/// <summary>
/// The mission's objective list: counts kills for kill objectives, wins the mission on the
/// last objective and moves on to the next one behind a full-screen fade, swapping the
/// objectives' objects while the screen is covered.
/// </summary>
public sealed class WR_ObjectiveHandler : Component
{
    private GlobalScripts globalScripts = null!;

    private const float SlowMotionScale = 0.5f;

    /// <summary>Objective lists by level index; the same list serves every mode.</summary>
    public Level[] AllObjectives = [];

    /// <summary>Full-screen cover; its object is shown only while a fade runs.</summary>
    public Image toFade = null!;

    private int currentLevel;
    private bool Started;

    public GameObject? malestretcher;

    /// <summary>Index of the current objective in the level's list.</summary>
    public int Progress;

    /// <summary>Enemies still to kill for the current objective.</summary>
    public int Enemies;

    public Text? enemytext;

    /// <summary>The highlighted hint; its parent object is what shows and hides.</summary>
    public Text lastcheckpointtext = null!;

    /// <summary>Starting enemy counts by level index: mode 5, then modes 1 to 4.</summary>
    public int[] Counter = [];
    public int[] Counter1 = [];
    public int[] Counter2 = [];
    public int[] Counter3 = [];
    public int[] Counter4 = [];

    private bool fading;
    private bool fadeIn;
    private bool fadeOut;

    // The last kill of a kill objective slows time for a beat; when more objectives follow,
    // the end of the fade brings time back, unless something else has changed it since.
    private bool slowMotionPending;

    // Objectives can be counted without the dialogs (a bare level); only the win needs them.
    private WR_GameDialogs? dialogs;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
        dialogs = Services.Find<WR_GameDialogs>();
    }

    protected override void Start()
    {
        Started = false;
        currentLevel = globalScripts.CurrLevelIndex;
    }

    /// <summary>Starts (or restarts) the level's objectives from the first one.</summary>
    public void InitObjeiveMech()
    {
        try
        {
            Progress = 0;
            Started = true;
            Enemies = Store.GetInt(StoreKeys.Mode) switch
            {
                1 => Counter1[currentLevel],
                2 => Counter2[currentLevel],
                3 => Counter3[currentLevel],
                4 => Counter4[currentLevel],
                5 => Counter[currentLevel],
                _ => Enemies,
            };
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{nameof(WR_ObjectiveHandler)}.{nameof(InitObjeiveMech)} on '{Name}'");
        }
    }

    /// <summary>One enemy died; counts only while the current objective is a kill objective.</summary>
    public void EnemyKilled()
    {
        try
        {
            if (CurrentObjective() is not { type: ObjectiveTypes.Kill }) return;
            Enemies--;
            if (Enemies > 0) return;
            Time.TimeScale = SlowMotionScale;
            slowMotionPending = true;
            Complete();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{nameof(WR_ObjectiveHandler)}.{nameof(EnemyKilled)} on '{Name}'");
        }
    }

    /// <summary>The current objective is met, whatever its type.</summary>
    public void Progressed()
    {
        try
        {
            Complete();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{nameof(WR_ObjectiveHandler)}.{nameof(Progressed)} on '{Name}'");
        }
    }

    public void SuccessStatementOn() =>
        Dialogs()?.successStatement.SetActive(true);

    /// <summary>Hint for scene events: shown 3 s later, hidden 15 s later.</summary>
    private void checklastobjective(string text)
    {
        lastcheckpointtext.Value = text;
        Invoke(nameof(on_highlightedtext), 3f);
        Invoke(nameof(off_highlightedtext), 15f);
    }

    /// <summary>Hint: shown 0.1 s later, hidden 5 s later.</summary>
    public void settextontext(string settext = "")
    {
        lastcheckpointtext.Value = settext ?? "";
        Invoke(nameof(on_highlightedtext), 0.1f);
        Invoke(nameof(off_highlightedtext), 5f);
    }

    public void on_highlightedtext() => ShowHint(true);

    public void off_highlightedtext() => ShowHint(false);

    protected override void Update()
    {
        if (!Started || !fading) return;
        if (fadeIn) Cover();
        else if (fadeOut) Uncover();
    }

    private Objective? CurrentObjective()
    {
        var objectives = AllObjectives[currentLevel].All;
        return Progress >= 0 && Progress < objectives.Length ? objectives[Progress] : null;
    }

    private void Complete()
    {
        Progress++;
        if (Progress >= AllObjectives[currentLevel].All.Length)
        {
            if (Dialogs() is not { } shown) return;
            shown.HidePauseButton();
            shown.GameComplete(5f);
            return;
        }
        toFade.GameObject.SetActive(true);
        fading = true;
        fadeIn = true;
        fadeOut = false;
    }

    private void Cover()
    {
        var cover = toFade;
        var colour = cover.Color;
        if (colour.A < 1f)
        {
            cover.Color = colour.WithAlpha(colour.A + Time.DeltaTime);
            return;
        }
        fadeIn = false;
        fadeOut = true;
        SwapObjects();
    }

    private void SwapObjects()
    {
        var objectives = AllObjectives[currentLevel].All;
        foreach (var finished in objectives[Progress - 1].AsociatedObjects)
        {
            if (finished.DisableOnNext) finished.AObject.SetActive(false);
        }
        // A completion during the fade may have won the mission; then nothing comes next.
        if (CurrentObjective() is not { } next) return;
        foreach (var shown in next.AsociatedObjects) shown.AObject.SetActive(true);
        if (next.type == ObjectiveTypes.Kill) Enemies = next.AsociatedObjects.Length;
    }

    private void Uncover()
    {
        var cover = toFade;
        var colour = cover.Color;
        if (colour.A > 0f)
        {
            cover.Color = colour.WithAlpha(colour.A - Time.DeltaTime);
            return;
        }
        fadeOut = false;
        fading = false;
        fadeIn = false;
        cover.GameObject.SetActive(false);
        if (slowMotionPending && Time.TimeScale == SlowMotionScale) Time.TimeScale = 1f;
        slowMotionPending = false;
    }

    private WR_GameDialogs? Dialogs()
    {
        if (dialogs is null) Log.Write($"{nameof(WR_ObjectiveHandler)} on '{Name}': no game dialogs in the scene to show the outcome.");
        return dialogs;
    }

    private void ShowHint(bool shown)
    {
        if (lastcheckpointtext.Transform.Parent is { } banner) banner.GameObject.SetActive(shown);
        else Log.Write($"{nameof(WR_ObjectiveHandler)} on '{Name}': the hint '{lastcheckpointtext.Name}' has no banner around it to show.");
    }
}
