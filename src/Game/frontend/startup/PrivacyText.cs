namespace Strongbox.Game.Frontend.Startup;

/// <summary>The words of the consent and privacy screens, kept short enough to read in one go.</summary>
public static class PrivacyText
{
    public const string Consent =
        "Strongbox keeps your progress, your settings and a local log of game events on this computer. " +
        "Nothing is sent anywhere: no account, no trackers, no network ads. The sponsor panels are part of the game.";

    /// <summary>Where the policy says the data lives when the run does not say which folder it uses.</summary>
    public const string DefaultFolder = "~/.local/share/strongbox (or $XDG_DATA_HOME/strongbox), or the folder given with --data-dir";

    /// <summary>The policy, naming <paramref name="folder"/> as the data folder when the run told it.</summary>
    public static string Policy(string? folder) =>
        "Strongbox runs entirely on this computer.\n\n" +
        "What is stored: your progress (coins, open levels, weapons bought, whether you saw the tutorial), " +
        "your settings (sound, look sensitivity) and your answer to the consent screen, in a small database in the game's " +
        "data folder. The same folder holds a log file and a local analytics log of menu and mission events, " +
        "such as \"level 3 started\", which help to find faults.\n\n" +
        "What is sent: nothing. The game has no account, asks for no personal details and sends no data over the network. " +
        "Sponsor videos are drawn by the game itself; the rating and more-games links open in your browser only when you click them.\n\n" +
        "Your control: delete the data folder to remove everything the game has stored. It is " +
        (string.IsNullOrEmpty(folder) ? DefaultFolder : folder) + ".";
}
