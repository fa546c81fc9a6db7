using Strongbox.Engine.Core;
using Strongbox.Game.Frontend;
using Strongbox.Game.Outcome;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;
using Strongbox.ShooterKit;

namespace Strongbox.Game.Services;

/// <summary>
/// Everything one engine running the game shares across its scene loads: the run state, the
/// analytics gateway, the ad network and its facade, and the kit's shared parts. Installed
/// when the host is made, before any scene wakes, so scripts resolve them when they wake.
/// </summary>
public static class GameServices
{
    public static void Install(EngineHost host)
    {
        KitServices.Install(host);
        host.Services.Add(new GlobalScripts());
        host.Services.Add(new RewardedVideoRun());
        host.Services.Add(new FrontEndRun());
        host.Services.Add(new CustomAnalytics());
        host.Services.Add<IAdMediation>(new DesktopAdMediation(host));
        host.Services.Add(new CorvaneAds(host));
    }
}
