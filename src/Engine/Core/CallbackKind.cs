/*
 * Names nine component callbacks, leaving out the trigger and collision ones.
 */
namespace Strongbox.Engine.Core;

internal enum CallbackKind
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnGUI,
    OnDisable,
    OnDestroy,
}
