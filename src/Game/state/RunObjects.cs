using Strongbox.Engine.Core;
using Strongbox.Game.Frontend;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.State;

/// <summary>The objects of one engine that hold its run values.</summary>
public sealed record RunObjects(GlobalScripts Run, RewardedVideoRun Reward, FrontEndRun FrontEnd)
{
    public static RunObjects Of(EngineHost host) =>
        new(host.Services.Get<GlobalScripts>(), host.Services.Get<RewardedVideoRun>(), host.Services.Get<FrontEndRun>());
}
