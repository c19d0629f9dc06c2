namespace Hauler.Platform;

/// <summary>The number of T's <c>Instance</c> slot, given once per process; each engine holds the slot's value.</summary>
internal static class InstanceSlot<T> where T : Behaviour
{
    public static readonly int Id = Engine.NewInstanceSlot();
}
