namespace Strongbox.Engine.Physics;

/// <summary>Which leg of a character move is running; each resolves contacts its own way.</summary>
internal enum MovePhase
{
    Rise,
    Side,
    Up,
    Down,
}
