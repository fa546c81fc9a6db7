using System.Text.RegularExpressions;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// The engine knows nothing of shooting or of this game: its guns, vehicles, pickups, foes and
/// places belong to the kit and the game, which hand them to the engine as data. The rule reads
/// the engine's source text, comments included, word by word: identifiers are split at their
/// capitals, so "TrainLoop" holds "train" but "Constraint" and "Screenshot" hold nothing.
/// </summary>
public sealed partial class GameWordRuleTests
{
    private static readonly HashSet<string> GameWords = new(StringComparer.Ordinal)
    {
        // Guns and what they do.
        "gun", "guns", "gunfire", "gunshot", "weapon", "weapons", "pistol", "pistols", "rifle", "rifles",
        "shotgun", "shotguns", "sniper", "snipers", "ammo", "bullet", "bullets", "grenade", "grenades",
        "rocket", "rockets", "missile", "missiles", "muzzle", "recoil", "reload", "reloads", "reloaded",
        "reloading", "magazine", "magazines", "melee", "headshot", "shot", "shots", "explosion", "explosions",
        // Vehicles, pickups, people and places of this game.
        "helicopter", "helicopters", "train", "trains", "parachute", "coin", "coins", "cash",
        "enemy", "enemies", "hostage", "hostages", "soldier", "soldiers", "mission", "missions",
        "gangster", "gangsters", "tribal",
    };

    private static readonly string[] EngineFolders = ["src/Engine", "src/Engine.Raylib"];

    [Fact]
    public void The_engine_source_names_no_guns_vehicles_pickups_foes_or_places_of_the_game()
    {
        var root = SourceTree.Root();
        var offences = new List<string>();
        foreach (var folder in EngineFolders)
            foreach (var relative in SourceTree.Files(root, folder).Select(f => f.Relative))
                offences.AddRange(Offences(File.ReadAllLines(Path.Combine(root, relative))).Select(o => $"{relative}:{o}"));

        Assert.True(offences.Count == 0,
            "Game words belong in src/ShooterKit or src/Game; the engine takes them as data:\n" + string.Join("\n", offences));
    }

    [Theory]
    [InlineData("public static AudioClip PistolShot => pistolShot.Value;", true)]
    [InlineData("private static readonly Lazy<AudioClip> trainLoop = new(MakeTrainLoop);", true)]
    [InlineData("    Coin,", true)]
    [InlineData("/// <summary>Rotor thump of the helicopter.</summary>", true)]
    [InlineData("if (input.WasPressed(GameAction.Reload)) Reload();", true)]
    [InlineData("var enemies = FindAll();", true)]
    [InlineData("var constraint = new Constraint();", false)]
    [InlineData("renderer.PendingScreenshot = path;", false)]
    [InlineData("return Synth.OneShot(name, b, 0.9f, 0.002f);", false)]
    [InlineData("// One-shots reuse finished voices.", false)]
    [InlineData("var shotCount = 0;", true)]
    [InlineData("var gunmetal = Color.Gray;", false)]
    [InlineData("var begun = true; var trained = Retrain();", false)]
    public void The_rule_flags_whole_game_words_but_not_engine_words_that_contain_them(string line, bool flagged)
    {
        Assert.Equal(flagged, Offences([line]).Any());
    }

    private static IEnumerable<string> Offences(string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var words = Word().Matches(lines[i]).Select(m => m.Value.ToLowerInvariant()).ToArray();
            for (var w = 0; w < words.Length; w++)
            {
                // A "one-shot" sound is the audio trade's word for a clip that plays once.
                if (words[w] is "shot" or "shots" && w > 0 && words[w - 1] == "one") continue;
                if (GameWords.Contains(words[w])) yield return $"{i + 1} says '{words[w]}'";
            }
        }
    }

    // A word is a run of capitals not followed by a small letter (an acronym), or an optional
    // capital followed by small letters; so camelCase and PascalCase split into their words.
    [GeneratedRegex("[A-Z]+(?![a-z])|[A-Z]?[a-z]+")]
    private static partial Regex Word();
}
