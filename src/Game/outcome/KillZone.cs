namespace Strongbox.Game.Outcome;

/// <summary>What meeting a kill zone does to the mission: the pause button goes and the failure dialog follows.</summary>
internal static class KillZone
{
    public const string Tag = "fail";

    public static void Fail(WR_GameDialogs dialogs, float delaySeconds, FailCause cause)
    {
        dialogs.HidePauseButton();
        dialogs.GameFail(delaySeconds, cause);
    }
}
