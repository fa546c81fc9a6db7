namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The sun-shadow setting: 0 off, 1 low, 2 high. Each level fixes a near map (sharp, around the
/// player) and a far map (coarse, out to the reach), each by its size in texels and the half-width
/// it covers. A near size of 0 leaves the far map alone.
/// </summary>
public readonly record struct ShadowQuality(int Level, int NearSize, float NearReach, int FarSize, float FarReach)
{
    public static readonly ShadowQuality Off = new(0, 0, 0f, 0, 0f);
    public static readonly ShadowQuality Low = new(1, 0, 0f, 1024, 40f);
    // 32 m across 1280 texels is 2.5 cm a texel where the player stands.
    public static readonly ShadowQuality High = new(2, 1280, 16f, 2048, 64f);

    public bool Enabled => Level > 0;

    public bool HasNear => NearSize > 0;

    /// <summary>The side of one near texel in metres (of the far map when there is no near one).</summary>
    public float FinestTexel => HasNear ? 2f * NearReach / NearSize : FarSize > 0 ? 2f * FarReach / FarSize : 0f;

    public static ShadowQuality FromLevel(int level) => level switch
    {
        0 => Off,
        1 => Low,
        _ => High,
    };
}
