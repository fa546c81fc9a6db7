namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The sun-shadow setting: 0 off, 1 low, 2 high. Each level fixes the map's resolution, the reach
/// around the view and the filter taps per side.
/// </summary>
public readonly record struct ShadowQuality(int Level, int MapSize, float Reach, int Taps)
{
    public static readonly ShadowQuality Off = new(0, 0, 0f, 0);
    public static readonly ShadowQuality Low = new(1, 1024, 40f, 1);
    public static readonly ShadowQuality High = new(2, 2048, 60f, 2);

    public bool Enabled => Level > 0;

    public static ShadowQuality FromLevel(int level) => level switch
    {
        0 => Off,
        1 => Low,
        _ => High,
    };
}
