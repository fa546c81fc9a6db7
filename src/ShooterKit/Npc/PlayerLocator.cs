using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Npc;

/// <summary>
/// The tagged player object, shared by every NPC of one engine. A search walks the whole
/// scene, so while there is no player it runs at most once a second however many NPCs ask.
/// </summary>
internal sealed class PlayerLocator
{
    private const float SearchInterval = 1f;
    private GameObject? player;
    private double nextSearch = double.MinValue;

    public static GameObject? Find(EngineHost host) => host.Services.Get<PlayerLocator>().Locate(host);

    private GameObject? Locate(EngineHost host)
    {
        if (player.Exists() && player.ActiveInHierarchy) return player;
        var now = host.Time.RealTimeAsDouble;
        if (now < nextSearch) return null;
        nextSearch = now + SearchInterval;
        player = host.FindWithTag(NpcLogic.PlayerTag);
        return player;
    }
}
