namespace Strongbox.Engine.Store;

/// <summary>The file is an SQLite database but not one this game wrote.</summary>
internal sealed class InvalidStoreException(string message) : Exception(message);
