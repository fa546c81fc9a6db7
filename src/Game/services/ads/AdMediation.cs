using Strongbox.Engine.Core;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Services;

namespace Strongbox.Game.Services.Ads;

/// <summary>The shared ad network of an engine: the one set with <see cref="Use"/>, else the desktop stand-in.</summary>
public static class AdMediation
{
    public static IAdMediation For(EngineHost host)
    {
        if (host.Services.TryGet<IAdMediation>(out var existing)) return existing;
        return host.Services.Add<IAdMediation>(new DesktopAdMediation(host));
    }

    public static void Use(EngineHost host, IAdMediation mediation) => host.Services.Replace(mediation);
}
