namespace Strongbox.Engine.Animation;

/// <summary>The local transform value a track drives.</summary>
public enum TransformChannel
{
    Position,
    Rotation,
    Scale,
}
