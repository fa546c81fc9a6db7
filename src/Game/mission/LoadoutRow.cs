namespace Strongbox.Game.Mission;

/// <summary>One weapon of the loadout: its ownership key, the slot it owns, the HUD button it shows, and its debug line.</summary>
public sealed record LoadoutRow(string Key, int Slot, int Button, string Line);
