namespace Hauler.Platform;

/// <summary>
/// Sends pointer down, drag and up on its object to callbacks added from code. Drag and up go to the object
/// that took the down for as long as the pointer is held, wherever it moves.
/// </summary>
public sealed class EventTrigger : Behaviour
{
    public List<EventTriggerEntry> Triggers { get; set; } = new();

    /// <summary>Appends an entry with one callback.</summary>
    public EventTriggerEntry Add(EventTriggerType type, Action<PointerEventData> callback)
    {
        var entry = new EventTriggerEntry(type);
        entry.Callback.AddListener(callback);
        Triggers.Add(entry);
        return entry;
    }

    internal bool Handles(EventTriggerType type)
    {
        for (int i = 0; i < Triggers.Count; i++)
            if (Triggers[i].EventId == type)
                return true;
        return false;
    }

    internal void Fire(EventTriggerType type, PointerEventData data)
    {
        var entries = Triggers;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].EventId == type)
                entries[i].Callback.Invoke(data);
    }
}
