/*
 * Checks the hunger and thirst meters: UpdateHunger and UpdateThirst add a signed amount and keep
 * the result between 0 and the maximum, with NaN emptying the meter. Over time, meters in use
 * drain, and empty ones take hit points.
 */
namespace Strongbox.ShooterKit.Tests.Player;

public class FpsPlayerMetersTests
{
    [Theory]
    [InlineData(50f, 20f, 70f)]
    [InlineData(90f, 20f, 100f)]
    [InlineData(30f, -100f, 0f)]    // minus the maximum empties it
    [InlineData(30f, float.NaN, 0f)]
    public void Update_adds_and_clamps_to_the_meter(float start, float amount, float expected)
    {
        using var kit = KitFixture.Create();
        var p = kit.Player;
        p.HungerPoints = p.ThirstPoints = start;

        p.UpdateHunger(amount);
        p.UpdateThirst(amount);

        Assert.Equal(expected, p.HungerPoints);
        Assert.Equal(expected, p.ThirstPoints);
    }

    [Fact]
    public void Meters_drain_only_in_use_and_empty_meters_hurt_slowly()
    {
        using var kit = KitFixture.Create();
        var p = kit.Player;
        kit.Test.RunFor(10f);
        Assert.Equal(100f, p.HungerPoints);

        p.UsesHunger = p.UsesThirst = true;
        kit.Test.RunFor(10f);
        Assert.InRange(p.HungerPoints, 98f, 99f);
        Assert.Equal(100f, p.HitPoints);

        p.UpdateHunger(-p.MaxHungerPoints);
        p.UpdateThirst(-p.MaxThirstPoints);
        // Runs just past the second tick at 6 s. Each empty meter takes 1 point per tick, so 2 x 2
        // = 4 points go and 100 becomes 96.
        kit.Test.RunFor(6.05f);
        Assert.Equal(96f, p.HitPoints);   // two empty meters, two ticks of 3 s
    }
}
