namespace Strongbox.Engine.UI;

public static class TextAlignmentExtensions
{
    /// <summary>Horizontal and vertical position as fractions: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
    public static (float Horizontal, float Vertical) Factors(this TextAlignment alignment)
    {
        var i = (int)alignment;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }
}
