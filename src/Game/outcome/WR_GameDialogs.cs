using Strongbox.Engine.Core;

namespace Strongbox.Game.Outcome;

/// <summary>
/// The gameplay scene's overlay dialogs. For now only what the mission scripts call on it:
/// the singleton, the pause button, the success banner and the three entry points.
/// To be completed by the dialogs work (briefing, pause, success and failure panels).
/// </summary>
public sealed class WR_GameDialogs : Component
{
    public static WR_GameDialogs? instance;

    /// <summary>Success banner, shown by scene events and hidden when the success dialog opens.</summary>
    public GameObject? successStatement;

    public GameObject? PauseBtn;

    protected override void Awake() => instance = this;

    /// <summary>Opens the success dialog after <paramref name="time"/> seconds of game time.</summary>
    public void GameComplete(float time) => Invoke(nameof(Dia_Success), time);

    /// <summary>Opens the failure dialog after <paramref name="time"/> seconds of game time.</summary>
    public void GameFail(float time) => Invoke(nameof(Dia_Failed), time);

    /// <summary>The briefing's start button.</summary>
    public void StartGame() { }

    public void Dia_Success() { }

    public void Dia_Failed() { }
}
