using Strongbox.Game.Content.Props;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Content.Texts;

/// <summary>The HUD's line saying what to do now, in the words of the setting.</summary>
public static class ObjectiveTexts
{
    public const string FreeHostage = "Free the hostage";
    public const string BringHostage = "Bring the hostage to the flare";

    /// <summary>"Kill the smugglers 2/4": how many are down out of how many the objective asks.</summary>
    public static string Kill(Zone zone, int killed, int total) => $"Kill the {Enemies(zone)} {killed}/{total}";

    /// <summary>What a secure objective asks the player to walk up to.</summary>
    public static string Reach(string target) => target switch
    {
        MissionObjectProps.GoldCrateName => "Reach the gold",
        MissionObjectProps.RadioMastName => "Reach the radio mast",
        _ => "Reach the marked point",
    };

    public static string Enemies(Zone zone) => zone switch
    {
        Zone.GoldTrain => "train robbers",
        Zone.GangsterZone => "gangsters",
        Zone.TribalArea => "tribal gangsters",
        _ => "smugglers",
    };
}
