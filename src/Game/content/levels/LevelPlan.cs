namespace Strongbox.Game.Content.Levels;

/// <summary>The hand-tuned part of a row: enemies, seconds allowed, what is asked beyond the kills, and the drop.</summary>
public readonly record struct LevelPlan(int Enemies, int Seconds, LevelTask Task = LevelTask.KillOnly, bool Drop = false);
