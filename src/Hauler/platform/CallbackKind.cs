/*
 * Names the parameterless hooks that Behaviour.RunCallback turns into virtual calls.
 */
namespace Hauler.Platform;

internal enum CallbackKind
{
    Awake,
    Enable,
    Disable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    BecameVisible,
    Destroy,
}
