/*
 * Checks the cash pickup from contact to payment: the first touch by the player adds 100 to the
 * stored LevelScore, plays the coin, turns on the effect and removes the item about 0.3 s later.
 * Street builds the item, a player with two colliders and an untagged bullet, with both visitors
 * parked out of reach. MoveTo places a visitor and runs one physics step, so the contact has been
 * handled before the assertions read the store.
 */
using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Outcome;
using Strongbox.Game.Setpieces;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Setpieces;

public class CashPickTests : GameTest
{
    private const float Step = Contacts.Step;
    private static readonly Vector3 Away = new(0f, 0f, -20f);

    /// <summary>A cash item: trigger, audio source, and the pickup effect as its third child.</summary>
    private static GameObject Cash(EngineHost host)
    {
        var go = host.CreateObject("Cash");
        var box = go.AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        box.IsTrigger = true;
        go.AddComponent<AudioSource>();
        go.AddComponent<CashPick>().coin = GameSounds.Coin;
        // Only Part2 starts inactive, because the pickup turns on the third child; had it started
        // active, the effect checks would prove nothing.
        for (var k = 0; k < 3; k++) host.CreateObject($"Part{k}", go.Transform).SetActive(k != 2);
        return go;
    }

    /// <summary>A placed item ends up at (1, 5, 1) after its start lift; the player has two colliders, as a rig does.</summary>
    private static TestHost Street() => GameTestHost.ForScene(s =>
    {
        // Registered with the scene's services because the mission failure test fetches the
        // dialogs from there.
        s.Services.Add(s.Create<WR_GameDialogs>("Dialogs"));
        Cash(s.Host);
        var player = Contacts.Visitor(s, "Player", "Player", Away);
        // Feet has no Rigidbody of its own, so it moves with the player and its collider reaches
        // the item in the same step as the player's.
        var feet = s.Create("Feet", player.Transform);
        feet.Tag = "Player";
        feet.AddComponent<BoxCollider>().Size = Vector3.One * 0.5f;
        Contacts.Visitor(s, "Stray Bullet", "Untagged", Away);
    });

    /// <summary>
    /// Cash is created at the origin, so this position is the start lift itself.
    /// </summary>
    private static readonly Vector3 Placed = new(1f, 5f, 1f);

    [Fact]
    public void The_first_touch_pays_once_plays_the_coin_shows_the_effect_and_removes_the_item()
    {
        using var host = Street();
        host.Store.SetInt(StoreKeys.LevelScore, 50);
        var cash = host.Get("Cash");
        host.MoveTo("Player", Placed); // both of the rig's colliders touch it together

        // 50 + 100 = 150. Paying once per collider would give 250.
        Assert.Equal(150, host.Store.GetInt(StoreKeys.LevelScore));
        Assert.Equal(1, host.Audio.CountPlayed(GameSounds.Coin.Name));
        Assert.Equal(1, host.CountLogged("sound pick up coin"));
        Assert.Equal(1, host.CountLogged("Effect on"));
        Assert.True(host.Get("Part2").ActiveSelf);

        // Stepping out and back makes a fresh contact while the item still exists, and that
        // contact must not pay again.
        host.MoveTo("Player", Away);
        host.MoveTo("Player", Placed);
        // The two moves took 0.04 s, so this ends 0.28 s after the touch with the item still
        // there. The next 0.04 s reaches 0.32 s, and by then it must be gone.
        host.RunFor(0.24f, Step);
        Assert.True(cash.IsAlive);
        host.RunFor(0.04f, Step);
        Assert.False(cash.IsAlive);
        Assert.Equal(150, host.Store.GetInt(StoreKeys.LevelScore));
    }

    [Fact]
    public void Cash_taken_near_the_top_of_the_range_leaves_the_largest_balance_instead_of_wrapping()
    {
        using var host = Street();
        // A payment of 100 would overshoot the range by 50, so the sum has to stop at
        // int.MaxValue.
        host.Store.SetInt(StoreKeys.LevelScore, int.MaxValue - 50);

        host.MoveTo("Player", Placed);

        Assert.Equal(int.MaxValue, host.Store.GetInt(StoreKeys.LevelScore));
    }

    [Fact]
    public void Coins_stay_paid_when_the_mission_then_fails()
    {
        using var host = Street();
        host.MoveTo("Player", Placed);
        // The failure goes through the scene's own dialogs, and the 2 s that follow give it time
        // to act on the balance.
        host.Host.Scenes.Active!.Services.Get<WR_GameDialogs>().GameFail(1f);
        host.RunFor(2f, Step);
        Assert.Equal(100, host.Store.GetInt(StoreKeys.LevelScore));
    }

    [Fact]
    public void Anything_but_the_player_leaves_the_item_alone()
    {
        using var host = Street();
        host.MoveTo("Stray Bullet", Placed);
        host.RunFor(1f, Step);
        Assert.True(host.Get("Cash").IsAlive);
        Assert.Equal(0, host.Store.GetInt(StoreKeys.LevelScore));
        Assert.False(host.Get("Part2").ActiveSelf);
    }

    [Fact]
    public void An_item_dropped_during_play_is_lifted_5_up_and_1_along_x_and_z_at_once()
    {
        using var host = Street();
        // The template runs Cash only when it is instantiated, so this copy starts in the middle
        // of play and not with the scene.
        var drop = new ObjectTemplate("Dropped Cash", h => Cash(h));
        var copy = host.Host.Instantiate(drop, new Vector3(10f, 0f, -3f), Quaternion.Identity);
        host.Step(Step);
        Assert.Equal(new Vector3(11f, 5f, -2f), copy.Transform.Position);
    }
}
