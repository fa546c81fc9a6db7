/*
 * Rebinds movement or fire on a test range and checks the result in the world, a place reached or
 * a dummy hit, instead of the keys pressed. A bot tied to the default keys would get nowhere here.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>The bot plays through the player's own bindings, whatever they were rebound to.</summary>
public sealed class PlayerBotBindingsTests
{
    [Fact]
    public void With_movement_on_ijkl_the_bot_still_walks_to_its_goal()
    {
        // Ahead and to the left, about 8.5 m from the start, so walking straight forward does not
        // get there.
        var goal = new Vector3(-3f, 0f, 8f);
        using var range = BotRange.Create(new Vector3(20f, 0f, -20f), mission: new WalkTo(goal), rebind: map =>
        {
            map.Bind(GameAction.MoveForward, InputCode.Of(Key.I));
            map.Bind(GameAction.MoveLeft, InputCode.Of(Key.J));
            map.Bind(GameAction.MoveBack, InputCode.Of(Key.K));
            map.Bind(GameAction.MoveRight, InputCode.Of(Key.L));
        });
        var player = range.Test.Get("Player").Transform;

        // Height is dropped by Flat, so only ground distance counts. Arrival within 1.5 m is the
        // whole test.
        range.Test.RunUntil(() => Vector2.Distance(Flat(player.Position), Flat(goal)) < 1.5f, 8f);
    }

    [Fact]
    public void With_fire_on_a_key_the_bot_still_shoots()
    {
        using var range = BotRange.Create(new Vector3(0f, 0f, 12f),
            rebind: map => map.Bind(GameAction.Fire, InputCode.Of(Key.F)));

        range.Test.RunUntil(() => range.Dummy.Hits.Count > 0, 4f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Nobody is hostile and all fire is held, so the dummy on the range cannot draw the bot off
    /// its walk.
    /// </summary>
    private sealed class WalkTo(Vector3 goal) : StandInMission
    {
        public override BotOrder NextOrder() => BotOrder.Reach(goal);

        public override bool IsHostile(in MinimapBlip blip) => false;

        public override bool HoldFire(Vector3 from, Vector3 to, float missRadius) => true;
    }
}
