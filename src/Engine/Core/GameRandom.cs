using System.Numerics;

namespace Strongbox.Engine.Core;

/// <summary>The one random source every script draws from, so a seed replays a whole run.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed)
    {
        random = new Random(seed);
        Seed = seed;
    }

    /// <summary>The seed of the current sequence.</summary>
    public int Seed { get; private set; }

    /// <summary>
    /// Raw samples taken since the seed. Seed and count together are the whole state: a replay
    /// that starts mid-run rebuilds the sequence by drawing that many again.
    /// </summary>
    public long Draws { get; private set; }

    public void Reseed(int seed)
    {
        random = new Random(seed);
        Seed = seed;
        Draws = 0;
    }

    /// <summary>Puts the source where a run left it: <paramref name="draws"/> samples into <paramref name="seed"/>'s sequence.</summary>
    public void Restore(int seed, long draws)
    {
        Reseed(seed);
        for (var i = 0L; i < draws; i++) random.NextDouble();
        Draws = draws;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value
    {
        get
        {
            Draws++;
            return (float)random.NextDouble();
        }
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        // A seeded Random spends one sample on a range that fits an int and two on a wider one.
        Draws += (long)maxExclusive - minInclusive <= int.MaxValue ? 1 : 2;
        return random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A float between the two bounds, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
