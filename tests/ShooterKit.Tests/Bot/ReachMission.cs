/*
 * Sends the bot to a single beacon and calls no blip hostile, inheriting everything else from
 * StandInMission.
 */
using System.Numerics;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>Walk to one beacon; nobody to fight.</summary>
internal sealed class ReachMission(Vector3 beacon) : StandInMission
{
    public override BotOrder NextOrder() => BotOrder.Reach(beacon);

    public override bool IsHostile(in MinimapBlip blip) => false;
}
