using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.State;

namespace Strongbox.Game.Outcome;

/// <summary>On the failure panel: when it opens, its tip says what to do about what just happened here.</summary>
public sealed class FailureTip : Component
{
    private GlobalScripts globalScripts = null!;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
    }

    public Text? tip;

    protected override void OnEnable()
    {
        if (!tip.Exists()) return;
        var cause = WR_GameDialogs.instance?.FailureCause ?? FailCause.Unknown;
        var zone = LevelTable.ZoneFor(Store.GetInt(StoreKeys.Mode), globalScripts.CurrLevelIndex);
        tip.Value = FailureTips.For(cause, zone);
    }
}
