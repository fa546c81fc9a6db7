using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Player;

namespace Strongbox.ShooterKit.Bot;

// Side to side in a gunfight: a few steps one way, then back, never toward a drop. Enemies
// aim at where the body was, so a moving one takes far fewer hits than one standing still.
public sealed partial class PlayerBot
{
    private const float SidestepSeconds = 0.7f;
    // Looked at every frame: the step stops a metre short of any drop.
    private const float SidestepLook = 0.6f;
    private const float SidestepMargin = 1f;

    private float sidestepSide = 1f;
    private float sidestepUntil;
    private bool sidestepTurnedAtEdge;

    private void Sidestep(FpsPlayer me, in BotTarget target, Transform eye, int mask)
    {
        var at = me.Transform.Position;
        var eyeHeight = eye.Position - at;
        if (clock >= sidestepUntil) TurnSidestep();
        // The edge warning means the last steps led toward a drop: back the other way, once.
        if (mission.EdgeWarningShown)
        {
            if (!sidestepTurnedAtEdge) TurnSidestep();
            sidestepTurnedAtEdge = true;
        }
        else sidestepTurnedAtEdge = false;
        var toward = Flat(target.AimPoint - at);
        var side = new Vector3(toward.Z, 0f, -toward.X) * sidestepSide;
        if (!RoomToStep(at, side, eyeHeight, target, mask))
        {
            TurnSidestep();
            side = -side;
            if (!RoomToStep(at, side, eyeHeight, target, mask)) return;
        }
        Walk(me, side, run: false, strafe: true);
    }

    private void TurnSidestep()
    {
        sidestepSide = -sidestepSide;
        sidestepUntil = clock + SidestepSeconds * (0.6f + 0.8f * dice.Value);
    }

    // Ground to step on, and the enemy still in the open from there: a step behind the edge of
    // the gap one is shooting through only loses the shot.
    private bool RoomToStep(Vector3 at, Vector3 side, Vector3 eyeHeight, in BotTarget target, int mask)
    {
        var spot = at + side * SidestepLook;
        return GroundAt(spot) && GroundAt(at + side * SidestepMargin) && paths.TryNearestWalkable(spot, 0.4f, out _)
            && BotEyes.RayReaches(host, spot + eyeHeight, target.AimPoint, target.Marker.Transform, mask);
    }
}
