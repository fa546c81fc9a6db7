using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Gui;

/// <summary>
/// Tells the player, once per spell of trouble and in the game's words, that progress is not
/// reaching the disk, and gives the store its chance to try again every frame. Drawn over every
/// scene's own GUI.
/// </summary>
internal sealed class SaveNotice
{
    /// <summary>How long the line stays up, in real seconds.</summary>
    public const double ShowSeconds = 8;

    private static readonly GuiStyle Style = new()
    {
        FontSize = 14,
        Alignment = TextAlignment.MiddleCenter,
        Bold = true,
        Normal = new GuiStyleState { TextColor = new Color(1f, 0.86f, 0.4f, 1f), Background = new Color(0f, 0f, 0f, 0.75f) },
    };

    private readonly Func<string, string>? wording;
    private string? shown;
    private double shownAt;

    /// <param name="wording">The game's line for a reason; null shows nothing.</param>
    public SaveNotice(Func<string, string>? wording) => this.wording = wording;

    public void Draw(EngineHost host)
    {
        host.Store.RetrySaving();
        var problem = host.Store.SaveProblem;
        if (problem is null || wording is null)
        {
            shown = null;
            return;
        }

        var now = host.Time.RealTimeAsDouble;
        if (shown is null)
        {
            shown = wording(problem);
            shownAt = now;
        }

        if (now - shownAt > ShowSeconds) return;
        // A thin strip along the bottom edge, below where screens keep their controls and counters.
        var scale = host.Gui.ScreenHeight / 720f;
        var width = Math.Min(470f * scale, host.Gui.ScreenWidth - 20f);
        var height = 24f * scale;
        Style.FontSize = Math.Max(12, (int)MathF.Round(14f * scale));
        host.Gui.Box(new Rect((host.Gui.ScreenWidth - width) / 2f, host.Gui.ScreenHeight - height - 2f * scale, width, height), shown, Style);
    }
}
