using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Minimap;

/// <summary>The live markers of one engine.</summary>
internal sealed class MinimapRegistry
{
    public readonly List<MinimapMarker> Markers = new();

    public static MinimapRegistry For(EngineHost host) => host.Services.Get<MinimapRegistry>();
}
