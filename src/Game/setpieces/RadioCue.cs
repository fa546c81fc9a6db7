using Strongbox.Engine.Core;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// Switches the closing radio message on once the level's last objective has come up (after
/// at least one before it): the message types out and its end wins the mission.
/// </summary>
public sealed class RadioCue : Component
{
    private State.GlobalScripts globalScripts = null!;

    public GameObject? Radio;

    // The radio can sit in a scene without a mission; then it never comes up.
    private WR_ObjectiveHandler? handler;

    protected override void Awake()
    {
        globalScripts = Require<State.GlobalScripts>();
        handler = Services.Find<WR_ObjectiveHandler>();
    }

    protected override void Update()
    {
        if (!Radio.Exists() || Radio.ActiveSelf) return;
        if (!handler.Exists()) return;
        var objectives = handler.AllObjectives;
        var level = Math.Clamp(globalScripts.CurrLevelIndex, 0, Math.Max(objectives.Length - 1, 0));
        if (objectives.Length == 0) return;
        var last = objectives[level].All.Length - 1;
        if (last < 1 || handler.Progress != last) return;
        Radio.SetActive(true);
        Enabled = false;
    }
}
