using System.Collections;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Player;

// The in-game menu, the pause flags, the game-type counters and restarting the map.
public sealed partial class FpsPlayer
{
    private IPlayerMenu? menu;
    private bool restarting;

    /// <summary>The kit's own pause; while set the menu input leaves the time scale alone.</summary>
    public bool Paused { get; set; }

    public bool MenuShown { get; set; }

    /// <summary>The time scale from before the menu froze the game.</summary>
    public float RememberedTimeScale { get; set; } = 1f;

    /// <summary>Settings key of the game type; the wave counters show for <see cref="WaveGameType"/>.</summary>
    public string GameTypeKey { get; set; } = "Game Type";

    public int WaveGameType { get; set; } = 2;

    public GameObject? WaveCounter { get; set; }

    public GameObject? WarmupCounter { get; set; }

    public bool ShowsWaveCounters { get; private set; }

    /// <summary>0 clear to 1 black, while the map restarts.</summary>
    public float FadeAmount { get; private set; }

    public float FadeSeconds { get; set; } = 0.6f;

    public IPlayerMenu? Menu => menu;

    private void StartMenu()
    {
        menu = GameObject.GetComponentInParent<IPlayerMenu>();
        MenuShown = false;
    }

    private void StartCounters()
    {
        ShowsWaveCounters = Store.GetInt(GameTypeKey) == WaveGameType;
        WaveCounter?.SetActive(ShowsWaveCounters);
        WarmupCounter?.SetActive(ShowsWaveCounters);
    }

    /// <summary>
    /// Answers true while something outside the kit (a briefing, a pause dialog) holds the game
    /// frozen; closing the menu then leaves the clock stopped instead of restoring it.
    /// </summary>
    public Func<bool>? ClockHeldElsewhere { get; set; }

    /// <summary>The time scale closing the menu goes back to.</summary>
    public float TimeScaleAfterMenu => ClockHeldElsewhere?.Invoke() == true ? 0f : RememberedTimeScale;

    /// <summary>
    /// What the menu input does: flips the menu; opening freezes the clock and remembers the
    /// scale in force (a frozen one too), closing puts that scale back.
    /// </summary>
    public void ToggleMenu()
    {
        menu ??= GameObject.GetComponentInParent<IPlayerMenu>();
        if (menu is null || !menu.UseMainMenu) return;
        var paused = Paused;
        if (MenuShown)
        {
            menu.Enabled = false;
            MenuShown = false;
            Paused = false;
            // A clock someone else started while the menu was up is theirs to keep.
            if (!paused && Time.TimeScale <= 0f) Time.TimeScale = TimeScaleAfterMenu;
        }
        else
        {
            menu.Enabled = true;
            MenuShown = true;
            if (paused) return;
            RememberedTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }
    }

    /// <summary>Runs the clock at full speed, fades to black and loads the current scene again.</summary>
    public void RestartMap()
    {
        Time.TimeScale = 1f;
        if (restarting) return;
        restarting = true;
        StartRoutine(FadeAndReload(Scenes.ActiveName));
    }

    private IEnumerator FadeAndReload(string scene)
    {
        for (var t = 0f; t < FadeSeconds; t += Time.UnscaledDeltaTime)
        {
            FadeAmount = FadeSeconds > 0f ? t / FadeSeconds : 1f;
            yield return null;
        }
        FadeAmount = 1f;
        Scenes.Load(scene);
    }

    private partial void UpdateMenuInput();
}
