namespace Strongbox.Engine.Rendering;

/// <summary>
/// A scene's colour grade on lit surfaces: <see cref="Saturation"/> (1 unchanged, 0 grey) and then
/// a multiply by <see cref="Tint"/>. Fog comes after, so a graded scene still fades into its sky.
/// </summary>
public readonly record struct ColorGrade(Color Tint, float Saturation)
{
    public static readonly ColorGrade None = new(new Color(1f, 1f, 1f), 1f);
}
