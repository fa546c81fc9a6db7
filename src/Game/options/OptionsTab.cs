/*
 * Numbers the tabs; OptionsScreen.ShowTab uses the value as page index.
 */
namespace Strongbox.Game.Options;

public enum OptionsTab
{
    Controls,
    Look,
    Audio,
    Video,
    Game,
}
