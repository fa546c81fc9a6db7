using Strongbox.Engine.Core;
using Strongbox.Game.Frontend;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests;

/// <summary>
/// A fixture's own run state, put on its host in place of the blank one the game installs, so
/// a test can set values before the first scene wakes and read them after.
/// </summary>
public sealed class TestRun
{
    public GlobalScripts Scripts { get; } = new();
    public FrontEndRun FrontEnd { get; } = new();
    public RewardedVideoRun Reward { get; } = new();

    public void Install(EngineHost host)
    {
        host.Services.Replace(Scripts);
        host.Services.Replace(FrontEnd);
        host.Services.Replace(Reward);
    }
}
