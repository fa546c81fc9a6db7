/*
 * Tells the dispatcher which script callback a queued ContactEvent is for.
 */
namespace Strongbox.Engine.Physics;

internal enum ContactKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}
