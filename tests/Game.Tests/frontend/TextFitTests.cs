using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Frontend.Startup;

namespace Strongbox.Game.Tests.Frontend;

/// <summary>
/// Every label of every front-end screen fits its box: its longest word fits the width and its
/// wrapped lines fit the height, measured with the interface's text estimate (the drawn font is
/// a little narrower, so this errs on the safe side).
/// </summary>
public sealed class TextFitTests : SceneFlowTest
{
    private const float LineSpacing = 1.2f;

    public static TheoryData<string> Screens() =>
    [
        StartUpScene.Name, MainMenuScene.LevelsPreset, MainMenuScene.ModesPreset, MissionSelectionScene.Name,
        PlayerSelectionScene.Name, MissionOneScene.Name, WeaponShopScene.ForSalePreset,
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_fits_its_box(string screen)
    {
        Open(screen);
        host.Step();

        var misfits = new List<string>();
        foreach (var text in host.Host.FindAll<Text>(includeInactive: true))
        {
            if (text.Value.Length == 0) continue;
            var box = host.Host.Ui.GetScreenRect(text.GameObject);
            var size = text.PixelFontSize;
            var (widest, lines) = Wrap(text.Value, size, box.Width);
            if (widest > box.Width + 1f || (lines - 1) * size * LineSpacing + size > box.Height + 1f)
                misfits.Add($"'{text.Value}' on '{text.GameObject.Name}': {widest:0}px wide, {lines} lines in {box.Width:0}x{box.Height:0}");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    // Greedy wrapping on spaces, as the drawn text does: the widest word and the number of lines.
    private static (float Widest, int Lines) Wrap(string value, float size, float width)
    {
        float Measure(string s) => UiSystem.EstimateText(s, size).X;
        var widest = 0f;
        var lines = 0;
        foreach (var paragraph in value.Split('\n'))
        {
            lines++;
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                widest = MathF.Max(widest, Measure(word));
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (Measure(candidate) <= width || line.Length == 0) line = candidate;
                else { lines++; line = word; }
            }
        }
        return (widest, lines);
    }
}
