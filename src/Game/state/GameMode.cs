namespace Strongbox.Game.State;

/// <summary>One of the five level sets of the gameplay scene.</summary>
/// <param name="Number">The stored "Mode" value, 1 to 5.</param>
/// <param name="Levels">Number of levels; also the cap of the open-level count.</param>
/// <param name="OpenCountKey">Store key of the open-level count.</param>
/// <param name="MenuButton">Index of the mode's button in the main menu.</param>
/// <param name="OpensAtTank5">"Tank5" value from which the mode is open; null when always open.</param>
public sealed record GameMode(int Number, int Levels, string OpenCountKey, int MenuButton, int? OpensAtTank5)
{
    public bool IsOpen(int tank5) => OpensAtTank5 is not { } threshold || tank5 >= threshold;
}
