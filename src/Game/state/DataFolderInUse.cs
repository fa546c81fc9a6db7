namespace Strongbox.Game.State;

/// <summary>The folder this run keeps its progress, log and pictures in, as the executable chose it.</summary>
public sealed record DataFolderInUse(string Path);
