namespace Hauler.Platform;

/// <summary>One kind of pointer event and the callbacks it fires.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerEntry(EventTriggerType eventId) => EventId = eventId;

    public EventTriggerType EventId { get; set; }

    public PointerEvent Callback { get; set; } = new();
}
