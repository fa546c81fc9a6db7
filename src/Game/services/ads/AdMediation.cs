using Strongbox.Engine.Core;

namespace Strongbox.Game.Services.Ads;

/// <summary>The shared ad network of an engine: the desktop stand-in the game installs, or one set with <see cref="Use"/>.</summary>
public static class AdMediation
{
    public static IAdMediation For(EngineHost host) => host.Services.Get<IAdMediation>();

    public static void Use(EngineHost host, IAdMediation mediation) => host.Services.Replace(mediation);
}
