/*
 * Tells an EventTrigger which of its entries an event fires.
 */
namespace Hauler.Platform;

public enum EventTriggerType
{
    PointerDown,
    Drag,
    PointerUp,
}
