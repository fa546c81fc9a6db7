/*
 * Checks how FpsPlayer loses, regains and runs out of hit points, and in what order it raises its
 * hooks meanwhile. The tests build a bare player with KitFixture, set HitPoints directly, then
 * call ApplyDamage or Heal and read the result. Hooks that must see the player start are
 * subscribed in beforeStart, because Create has already loaded the scene and stepped it once when
 * it returns. Death can come from a hit at once or from the check made on a later frame, and both
 * ways are covered.
 */
using System.Numerics;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Player;

namespace Strongbox.ShooterKit.Tests.Player;

public class FpsPlayerDamageTests
{
    /// <summary>
    /// The direction, (0, 0, -1), is what LastHitDirection is compared with further down.
    /// </summary>
    private static DamageInfo Hit(float amount) =>
        new(amount, new Vector3(0, 0, -1), new Vector3(0, 1, 10), null, false, false);

    [Theory]
    [InlineData(100f, 10f, false, 90f, false)]
    [InlineData(2f, 1f, false, 1f, false)]      // exactly at the threshold stays alive
    [InlineData(1.99f, 1f, false, 0.99f, true)]
    [InlineData(5f, 4.5f, false, 0.5f, true)]
    [InlineData(5f, 50f, true, 5f, false)]      // invulnerable: nothing subtracted
    [InlineData(0.5f, 0f, true, 0.5f, true)]    // already below the threshold: the hit still ends it
    public void Damage_subtracts_and_kills_below_one(float start, float amount, bool invulnerable, float expected, bool dead)
    {
        using var kit = KitFixture.Create();
        kit.Player.HitPoints = start;
        kit.Player.Invulnerable = invulnerable;

        // No step follows, so the death seen below comes from ApplyDamage itself and not from the
        // check on the next frame.
        kit.Player.ApplyDamage(Hit(amount));

        // Rounded to four decimals, since 1.99f - 1f is not exactly 0.99f.
        Assert.Equal(expected, kit.Player.HitPoints, 4);
        Assert.Equal(dead, kit.Player.IsDead);
        Assert.Equal(!dead, kit.Player.InputEnabled);
    }

    [Fact]
    public void Hooks_see_the_subtracted_points_then_the_finished_handling_and_death_is_raised_once()
    {
        // All hooks write to one list, which makes their order relative to each other part of the
        // check.
        var seen = new List<string>();
        using var kit = KitFixture.Create(beforeStart: t =>
        {
            var hooks = Hooks.KitHooks.For(t.Host);
            hooks.PlayerStarted.Subscribe(p => seen.Add($"started {p.HitPoints}"));
            hooks.PlayerDamaged.Subscribe((p, d) => seen.Add($"damaged {p.HitPoints} by {d.Amount} dead={p.IsDead}"));
            hooks.PlayerDamageHandled.Subscribe((p, d) => seen.Add($"handled {p.HitPoints} dead={p.IsDead}"));
            hooks.PlayerDied.Subscribe(p => seen.Add("died"));
        });
        kit.Player.HitPoints = 5f;

        // Takes 5 to 0.5. PlayerDamaged comes after the subtraction but before death, hence
        // dead=False; then PlayerDied; then PlayerDamageHandled with dead=True.
        kit.Player.ApplyDamage(Hit(4.5f));
        // A hit on a dead player still raises both damage hooks, but the points stay at 0.5 and
        // PlayerDied is not raised again. The step after it gives the per-frame check its chance
        // to raise it too.
        kit.Player.ApplyDamage(Hit(2f));
        kit.Test.Step();

        Assert.Equal(
        [
            "started 100",
            "damaged 0.5 by 4.5 dead=False", "died", "handled 0.5 dead=True",
            "damaged 0.5 by 2 dead=True", "handled 0.5 dead=True",
        ], seen);
    }

    [Fact]
    public void Started_hook_sets_the_points_before_play_and_a_throwing_handler_is_logged()
    {
        using var kit = KitFixture.Create(beforeStart: t =>
        {
            var hooks = Hooks.KitHooks.For(t.Host);
            // Subscribed first on purpose: the handler after it must still run and set the 300
            // points.
            hooks.PlayerStarted.Subscribe(_ => throw new InvalidOperationException("boom"));
            hooks.PlayerStarted.Subscribe(p => p.HitPoints = p.MaximumHitPoints = p.HealthBarMaximum = 300f);
        });

        Assert.Equal(300f, kit.Player.HitPoints);
        Assert.Equal(300f, kit.Player.HealthBarMaximum);
        Assert.Contains(kit.Test.LogLines, l => l.Contains("kit hook PlayerStarted") && l.Contains("boom"));
    }

    [Fact]
    public void Setting_points_below_one_from_outside_kills_on_the_next_frame_and_drops_the_view()
    {
        var died = 0;
        using var kit = KitFixture.Create(
            extra: (scene, root) =>
            {
                var view = scene.Create("View", root.Transform);
                view.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
                // The view starts 1.6 m up and must be assigned here, as it is the transform that
                // death lowers.
                root.GetComponent<FpsPlayer>()!.View = view.Transform;
            },
            beforeStart: t => Hooks.KitHooks.For(t.Host).PlayerDied.Subscribe(_ => died++));

        // Set without ApplyDamage, so only the per-frame check can notice it. Many frames follow,
        // yet PlayerDied must be counted once.
        kit.Player.HitPoints = 0.9f;
        kit.Test.RunFor(1.5f);

        Assert.True(kit.Player.IsDead);
        Assert.Equal(1, died);
        Assert.True(kit.Test.Get("View").Transform.LocalPosition.Y < 0.5f);
    }

    [Theory]
    [InlineData(50f, 20f, 70f)]
    [InlineData(90f, 20f, 100f)]    // never above the maximum
    [InlineData(150f, 20f, 150f)]   // never lowers points set above the maximum
    [InlineData(50f, -5f, 50f)]
    public void Heal_adds_up_to_the_maximum(float start, float amount, float expected)
    {
        var healed = new List<float>();
        using var kit = KitFixture.Create(beforeStart: t => Hooks.KitHooks.For(t.Host).PlayerHealed.Subscribe((_, a) => healed.Add(a)));
        kit.Player.HitPoints = start;

        kit.Player.Heal(amount);

        Assert.Equal(expected, kit.Player.HitPoints);
        // The hook reports the amount asked for, not the points gained: at 90 a heal of 20 adds
        // only 10 but reports 20, and at 150 it adds nothing and still reports 20. A negative
        // amount raises nothing.
        Assert.Equal(amount > 0 ? [amount] : [], healed);
    }

    [Fact]
    public void Hit_sets_the_direction_feedback_and_a_bad_amount_is_ignored()
    {
        using var kit = KitFixture.Create();

        // NaN has to be refused before the subtraction, because it would turn HitPoints into NaN,
        // which compares false with every threshold.
        kit.Player.ApplyDamage(Hit(float.NaN));
        Assert.Equal(100f, kit.Player.HitPoints);
        Assert.Equal(0f, kit.Player.HitIndicatorStrength);

        kit.Player.ApplyDamage(Hit(10f));
        Assert.Equal(new Vector3(0, 0, -1), kit.Player.LastHitDirection);
        Assert.True(kit.Player.HitIndicatorStrength > 0.9f);
        // The indicator starts near 1 at the hit and must have faded to exactly 0 within two
        // seconds.
        kit.Test.RunFor(2f);
        Assert.Equal(0f, kit.Player.HitIndicatorStrength);
    }
}
