namespace Strongbox.Game.Content.Environments;

/// <summary>A stretch of a train's roof railing left open where a bridge or stair meets the roof.</summary>
/// <param name="Side">-1 for the roof edge toward −Z, 1 for the one toward +Z.</param>
/// <param name="FromX">Start of the gap along the train, local X.</param>
/// <param name="ToX">End of the gap along the train, local X.</param>
public readonly record struct RailOpening(float Side, float FromX, float ToX);
