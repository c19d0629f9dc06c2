using System.Numerics;

namespace Hauler.Platform;

/// <summary>A held pointer and the object that took its press; pooled by the interface system.</summary>
internal sealed class PointerPress
{
    public readonly PointerEventData data = new();
    public int pointerId;
    public GameObject? target;
    public Button? button;
    public EventTrigger? trigger;
    public Vector2 last;

    public void Reset()
    {
        target = null;
        button = null;
        trigger = null;
        data.PointerPress = null;
    }
}
