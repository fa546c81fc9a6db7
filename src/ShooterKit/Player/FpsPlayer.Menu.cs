using System.Collections;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scheduling;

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

    /// <summary>What the menu input does: flips the menu, then freezes or restores the game clock.</summary>
    public void ToggleMenu()
    {
        menu ??= GameObject.GetComponentInParent<IPlayerMenu>();
        if (menu is null || !menu.UseMainMenu) return;
        if (MenuShown)
        {
            menu.Enabled = false;
            MenuShown = false;
            Paused = false;
        }
        else
        {
            menu.Enabled = true;
            MenuShown = true;
        }
        if (Time.TimeScale > 0f && !Paused)
        {
            RememberedTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else if (Time.TimeScale <= 0f && !Paused)
        {
            Time.TimeScale = RememberedTimeScale;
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
