using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Options;

/// <summary>
/// What each difficulty does to the enemies, as factors on their own figures. Normal is the
/// tuning every level was proven winnable with, so it changes nothing. Payouts never look here.
/// </summary>
public static class DifficultyLevels
{
    public static readonly IReadOnlyList<string> Names = ["Easy", "Normal", "Hard"];

    /// <summary>Easy: they miss more, take longer to open fire and hurt less; Hard the other way.</summary>
    public static void Apply(Difficulty level, NpcTuning tuning)
    {
        (tuning.Accuracy, tuning.Reaction, tuning.Damage) = level switch
        {
            Difficulty.Easy => (0.7f, 1.5f, 0.6f),
            Difficulty.Hard => (1.25f, 0.7f, 1.4f),
            _ => (1f, 1f, 1f),
        };
    }

    public static string NameOf(Difficulty level) => Names[Math.Clamp((int)level, 0, Names.Count - 1)];
}
