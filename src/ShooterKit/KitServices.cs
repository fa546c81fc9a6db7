using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Effects;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Minimap;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit;

/// <summary>
/// The kit's shared parts of one engine: its hooks, the minimap's markers, the NPCs' player
/// search, how hard the NPCs fight, the shooter's actions in the input map and the pooled shot effects. A game (or a test fixture) installs them
/// when its host is made; nothing in the kit makes them on demand, so a host without them fails
/// at the first use, naming the part.
/// </summary>
public static class KitServices
{
    public static void Install(EngineHost host)
    {
        ActionBindings.Install(host.Input);
        host.Services.Add(new KitHooks());
        host.Services.Add(new MinimapRegistry());
        host.Services.Add(new PlayerLocator());
        host.Services.Add(new ShotEffects(host));
        host.Services.Add(new NpcTuning());
    }
}
