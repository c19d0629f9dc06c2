using System.Numerics;
using Hauler.Platform;
using Hauler.State;

namespace Hauler.Truck;

/// <summary>
/// Counts the road the truck covers for the player's stats. It stores every 25 m rather than every frame, so the
/// store is not written all the time, and what is left over when the scene goes. A jump no truck could drive in a
/// frame (a tow) is not counted.
/// </summary>
public sealed class Odometer : Behaviour
{
    public const float StoreEvery = 25f;
    public const float LongestStep = 20f;

    Vector3 last;
    float pending;

    protected override void OnEnable() => last = Transform.Position;

    protected override void Update()
    {
        var now = Transform.Position;
        float step = Vector3.Distance(now, last);
        last = now;
        if (step > LongestStep)
            return;
        pending += step;
        if (pending >= StoreEvery)
            Store();
    }

    protected override void OnDisable() => Store();

    void Store()
    {
        if (pending <= 0f)
            return;
        Stats.Drove(pending);
        pending = 0f;
    }
}
