using System.Globalization;

namespace Strongbox.Game.Options;

/// <summary>One stored option: its key, default and the range a stored value is held to.</summary>
/// <param name="Whole">Stored as an integer rather than a float.</param>
public sealed record OptionRange(string Key, float Default, float Min, float Max, bool Whole)
{
    public float Clamp(float value) => !float.IsFinite(value) ? Default : Math.Clamp(Whole ? MathF.Round(value) : value, Min, Max);

    public string Show(float value) => value.ToString(Whole ? "0" : "0.###", CultureInfo.InvariantCulture);
}
