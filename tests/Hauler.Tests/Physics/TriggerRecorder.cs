using Hauler.Platform;

namespace Hauler.Tests.Physics;

/// <summary>Keeps every collider that entered its object's triggers.</summary>
internal sealed class TriggerRecorder : Behaviour
{
    public readonly List<Collider> entered = new();

    protected override void OnTriggerEnter(Collider other) => entered.Add(other);
}
