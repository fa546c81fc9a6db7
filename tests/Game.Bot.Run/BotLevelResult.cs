/*
 * Holds the outcome of one level and converts it to and from a line of tab-separated text, using
 * the invariant culture both ways so that the system's locale cannot change the numbers.
 */
using System.Globalization;

namespace Strongbox.Game.Bot.Run;

/// <summary>How one level went for the bot.</summary>
public sealed record BotLevelResult(
    int Mode, int Index, bool Won, float Seconds, int TimeLimit, float HealthLeft, int ShotsFired, int ShotsHit, int Kills, int Enemies, string Note)
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public const string Header = "mode\tlevel\tresult\tseconds\tlimit\thealth\tfired\thit\tkills\tnote";

    /// <summary>One tab-separated line; <see cref="Parse"/> reads it back.</summary>
    public string ToLine() => string.Join('\t',
        Mode.ToString(Inv), Index.ToString(Inv), Won ? "won" : "LOST", Seconds.ToString("0.0", Inv), TimeLimit.ToString(Inv),
        HealthLeft.ToString("0", Inv), ShotsFired.ToString(Inv), ShotsHit.ToString(Inv), $"{Kills}/{Enemies}", Note.Replace('\t', ' ').Replace('\n', ' '));

    /// <summary>
    /// Returns null for lines with under ten fields or no leading whole number, such as the header.
    /// Past that check, a malformed number throws.
    /// </summary>
    public static BotLevelResult? Parse(string line)
    {
        var f = line.Split('\t');
        if (f.Length < 10 || !int.TryParse(f[0], NumberStyles.Integer, Inv, out var mode)) return null;
        // Two values share this column: "3/7" means 3 kills of 7 enemies.
        var kills = f[8].Split('/');
        return new BotLevelResult(mode, int.Parse(f[1], Inv), f[2] == "won", float.Parse(f[3], Inv), int.Parse(f[4], Inv),
            float.Parse(f[5], Inv), int.Parse(f[6], Inv), int.Parse(f[7], Inv), int.Parse(kills[0], Inv), int.Parse(kills[1], Inv), f[9]);
    }
}
