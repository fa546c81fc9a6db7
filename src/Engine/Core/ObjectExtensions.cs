using System.Diagnostics.CodeAnalysis;

namespace Strongbox.Engine.Core;

public static class ObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && obj.IsAlive;
}
