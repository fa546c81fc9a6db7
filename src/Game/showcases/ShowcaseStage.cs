namespace Strongbox.Game.Showcases;

/// <summary>Where a showcase launch of the gameplay scene stops: for screenshots and frame measurements.</summary>
public enum ShowcaseStage
{
    Briefing,
    Play,
    Success,
    Failure,

    /// <summary>A tribal rescue under way: the hostage freed and following the player out.</summary>
    Rescue,

    /// <summary>The same rescue with the player standing in the extraction pad, looking out.</summary>
    Extraction,

    /// <summary>Play, after Tab opened the options menu and Escape closed it again.</summary>
    MenuClosed,
}
