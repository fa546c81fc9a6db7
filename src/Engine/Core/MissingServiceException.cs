namespace Strongbox.Engine.Core;

/// <summary>A script asked for a service that its scene and host do not have.</summary>
public sealed class MissingServiceException(string message) : InvalidOperationException(message);
