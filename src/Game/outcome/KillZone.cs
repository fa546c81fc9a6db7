namespace Strongbox.Game.Outcome;

/// <summary>What meeting a kill zone does to the mission: the pause button goes and the failure dialog follows.</summary>
internal static class KillZone
{
    public const string Tag = "fail";

    public static void Fail(float delaySeconds, FailCause cause)
    {
        var dialogs = WR_GameDialogs.instance!;
        dialogs.PauseBtn!.SetActive(false);
        dialogs.GameFail(delaySeconds, cause);
    }
}
