using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Pickups;

/// <summary>The sound of picking something up.</summary>
internal static class PickupFeedback
{
    public static void Play(Component pickup) { _ = pickup; }
}
