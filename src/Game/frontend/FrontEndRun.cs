namespace Strongbox.Game.Frontend;

/// <summary>What one menu screen leaves for the next within a run, one per engine.</summary>
public sealed class FrontEndRun
{
    /// <summary>Set by the shop's back button: the main menu's next start opens on the mode and mission panel.</summary>
    public bool backfromweaponselection;

    /// <summary>The last scene name given to the mode screen's <c>ChangeScene</c>.</summary>
    public string? levelLoaded;
}
