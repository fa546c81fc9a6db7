/*
 * Checks a particle burst's count, blending and clean-up by running the host for set times.
 * Fixture creates the emitter at (0, 5, 0) and hands it to the test for its settings. One test
 * emits by hand and follows the particles to their death, while the other relies on the burst made
 * on enabling.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Rendering;

public sealed class ParticleBurstTests
{
    private static TestHost Fixture(Action<ParticleBurst> setup) => TestHost.ForScene(s =>
    {
        var burst = s.Create<ParticleBurst>("Sparks");
        burst.Transform.Position = new Vector3(0f, 5f, 0f);
        setup(burst);
    });

    [Fact]
    public void Particles_fly_out_blend_over_life_and_die_at_their_lifetime()
    {
        using var t = Fixture(b =>
        {
            b.Lifetime = 1f;
            // Jitter would spread the ages at which particles die and blend, and the exact checks
            // below need them alike.
            b.LifetimeJitter = 0f;
            b.Gravity = Vector3.Zero;
            b.StartSize = 1f;
            b.EndSize = 0f;
            b.StartColor = Color.White;
            b.EndColor = Color.Black;
        });
        var burst = t.Get("Sparks").GetComponent<ParticleBurst>()!;
        burst.Emit(20);
        Assert.Equal(20, burst.Count);

        // Half of a 1 s life puts size, 1 to 0, and red, white to black, both near 0.5.
        t.RunFor(0.5f);
        Assert.Equal(20, burst.Count);
        foreach (var p in burst.Live)
        {
            Assert.Equal(0.5f, p.Size, 1);
            Assert.Equal(0.5f, p.Color.R, 1);
            Assert.True(Vector3.Distance(p.Position, new Vector3(0f, 5f, 0f)) > 0.1f);
        }

        t.RunFor(0.55f);
        Assert.Equal(0, burst.Count);
    }

    [Fact]
    public void The_pool_caps_emission_time_scale_zero_freezes_and_a_finished_one_off_destroys_itself()
    {
        using var t = Fixture(b =>
        {
            b.Capacity = 8;
            b.Lifetime = 0.2f;
            b.BurstOnEnable = 50;
            b.DestroyWhenDone = true;
        });
        var burst = t.Get("Sparks").GetComponent<ParticleBurst>()!;
        // Fifty were asked for, but the pool holds eight.
        Assert.Equal(8, burst.Count);

        t.Host.Time.TimeScale = 0f;
        // Five lifetimes pass without any particle ageing.
        t.RunFor(1f);
        Assert.Equal(8, burst.Count);

        t.Host.Time.TimeScale = 1f;
        t.RunFor(0.5f);
        Assert.False(burst.GameObject.IsAlive);
    }
}
