/*
 * Calls listeners in the order they were added; one added twice runs twice, and RemoveListener
 * drops its first match.
 */
namespace Hauler.Platform;

/// <summary>A list of callbacks taking pointer event data (an event trigger's entry).</summary>
public sealed class PointerEvent
{
    readonly List<Action<PointerEventData>> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(Action<PointerEventData> listener) => listeners.Add(listener);

    public void RemoveListener(Action<PointerEventData> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(PointerEventData data)
    {
        // Listeners added by a callback wait for the next Invoke; the second bound covers a list
        // that shrinks meanwhile.
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++)
            listeners[i](data);
    }
}
