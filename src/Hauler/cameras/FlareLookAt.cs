using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>A flare billboard that, once it has first been seen, keeps facing its camera.</summary>
public sealed class FlareLookAt : Behaviour
{
    public bool becameVisible;
    public Transform lookTarget = null!;

    protected override void Start() => lookTarget = Camera.Main!.Transform;

    protected override void OnBecameVisible() => becameVisible = true;

    protected override void Update()
    {
        if (becameVisible)
            Transform.LookAt(lookTarget.Position);
    }
}
