namespace Strongbox.Game.Outcome;

/// <summary>What ended a failed mission; the failure dialog's tip is chosen by it.</summary>
public enum FailCause
{
    Unknown,
    Fell,
    Shot,
    TimeUp,
    HostageFell,
    HostageKilled,
}
