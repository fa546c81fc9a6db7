using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.State;

namespace Strongbox.Game.Outcome;

/// <summary>On the failure panel: when it opens, its tip says what to do about what just happened here.</summary>
public sealed class FailureTip : Component
{
    private GlobalScripts globalScripts = null!;

    public Text? tip;

    private WR_GameDialogs? dialogs;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
        dialogs = Services.Find<WR_GameDialogs>();
    }

    protected override void OnEnable()
    {
        if (!tip.Exists()) return;
        var cause = dialogs?.FailureCause ?? FailCause.Unknown;
        var zone = LevelTable.ZoneFor(Store.GetInt(StoreKeys.Mode), globalScripts.CurrLevelIndex);
        tip.Value = FailureTips.For(cause, zone);
    }
}
