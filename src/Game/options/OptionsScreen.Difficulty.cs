using Strongbox.Engine.UI;
using R = Strongbox.Game.Options.OptionRanges;

namespace Strongbox.Game.Options;

// The difficulty steps round Easy, Normal and Hard and is stored and applied at once, so a change
// from the pause menu reaches the enemies already out.
public sealed partial class OptionsScreen
{
    public Text difficultyText = null!;

    public Difficulty Difficulty => (Difficulty)Options.GetInt(R.Difficulty);

    public void NextDifficulty() => StepDifficulty(1);

    public void PreviousDifficulty() => StepDifficulty(-1);

    private void StepDifficulty(int step)
    {
        var count = DifficultyLevels.Names.Count;
        Options.Set(R.Difficulty, ((int)Difficulty + step + count) % count);
        OptionsApplier.ApplyDifficulty(Host, Options);
        RefreshDifficulty();
    }

    private void RefreshDifficulty() => difficultyText.Value = DifficultyLevels.NameOf(Difficulty);
}
