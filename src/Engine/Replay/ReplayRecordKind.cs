/*
 * Tells ReplayPlayer whether to run a frame, compare a hash or finish.
 */
namespace Strongbox.Engine.Replay;

public enum ReplayRecordKind
{
    Frame,
    Checkpoint,
    End,
}
