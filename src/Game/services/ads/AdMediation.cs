using Strongbox.Engine.Core;

namespace Strongbox.Game.Services;

/// <summary>The shared ad network of an engine: the one set with <see cref="Use"/>, else the desktop stand-in.</summary>
public static class AdMediation
{
    public static IAdMediation For(EngineHost host)
    {
        if (host.TryGetService<IAdMediation>(out var existing) && existing is not null) return existing;
        var created = new DesktopAdMediation(host);
        host.SetService<IAdMediation>(created);
        return created;
    }

    public static void Use(EngineHost host, IAdMediation mediation) => host.SetService(mediation);
}
