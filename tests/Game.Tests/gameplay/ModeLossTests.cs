/*
 * Loses a level of each mode by one of three causes and checks what the loss leaves behind. Each
 * row picks a branch that brings the loss about directly, waits for the failure panel and checks a
 * sign of that cause. After the switch, the shared checks require that no success panel is up and
 * that the stored OnFail value is 1.
 */
using System.Numerics;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Damage;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>Each mode can be lost: to the clock, to the enemies and to a kill zone.</summary>
[Trait("Speed", "Slow")]
public sealed class ModeLossTests : GameTest
{
    public enum Loss { Time, Death, KillZone }

    [Theory]
    [InlineData(1, 2, Loss.Time)]
    [InlineData(2, 5, Loss.Death)]
    [InlineData(3, 1, Loss.KillZone)]
    [InlineData(4, 9, Loss.Time)]
    [InlineData(5, 33, Loss.KillZone)]
    [InlineData(5, 7, Loss.Death)]
    public void Each_mode_can_be_lost(int mode, int index, Loss loss)
    {
        using var f = new GameplayFixture();
        f.Play(mode, index);
        f.Player.Invulnerable = loss != Loss.Death; // the enemies' own fire is not what is tested here
        switch (loss)
        {
            case Loss.Time:
                // Starts the time-up sequence by hand instead of playing the whole clock down; the
                // panel then has 15 seconds to appear.
                f.Timer.starton_failtime();
                f.Host.RunUntil(() => f.Shown("Failed Panel"), 15f);
                Assert.Equal(TimeController.TimeUpWords, f.Label("Time Up Text"));
                break;
            case Loss.Death:
                // A single hit of 10,000 with no source object. It counts because this is the one
                // cause that leaves the player vulnerable.
                f.Player.ApplyDamage(new DamageInfo(10_000f, Vector3.UnitZ, Vector3.Zero, null, false, false));
                f.Host.RunUntil(() => f.Shown("Failed Panel"), 8f);
                Assert.True(f.Host.Logged("Player Die"));
                break;
            case Loss.KillZone:
                // Exactly one object tagged "fail" may be active, or Single throws. The player is
                // invulnerable here and must still be dead at the end, so a kill zone has to get
                // past that flag.
                var zone = f.Engine.FindAllWithTag("fail").Single(z => z.ActiveInHierarchy);
                f.Player.Transform.Position = zone.Transform.Position + new Vector3(0f, 0.5f, 0f);
                f.Host.RunUntil(() => f.Shown("Failed Panel"), 6f);
                Assert.True(f.Player.IsDead);
                break;
        }
        Assert.False(f.Shown("Success Panel"));
        Assert.Equal(1, f.Store.GetInt(StoreKeys.OnFail));
    }
}
