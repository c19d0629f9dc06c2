using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.Tests.Scenes;
using Hauler.Truck;

namespace Hauler.Bench;

/// <summary>
/// The real truck on the real map, driven with the arrow keys: pulling away after standing, reversing flat out, and
/// the lowest point of its body over the ground (negative: sunk into it) once it rests after a flat-out run into
/// the map's east edge.
/// </summary>
public sealed class TruckHandlingFigures : IFigureGroup
{
    const float Dt = 1f / 60f;

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("pull-away-after-idle", "mph", PullAwayAfterIdle);
        yield return new Figure("reverse-top", "mph", ReverseTop);
        yield return new Figure("edge-impact-depth", "m", EdgeImpactDepth);
    }

    /// <summary>Speed 4 s after Up, after standing 5 s on the main street.</summary>
    static double PullAwayAfterIdle() => Drive(new Vector2(-100f, -2.5f), 90f, (host, truck) =>
    {
        Seconds(host, 5f);
        host.Input.KeyDown(Key.Up);
        Seconds(host, 4f);
        return Forward(truck);
    });

    /// <summary>Backwards speed after 25 s of Down from standing, facing west on the main street.</summary>
    static double ReverseTop() => Drive(new Vector2(-120f, -2.5f), -90f, (host, truck) =>
    {
        host.Input.KeyDown(Key.Down);
        Seconds(host, 25f);
        return -Forward(truck);
    });

    static double EdgeImpactDepth() => Drive(new Vector2(300f, -80f), 90f, (host, truck) =>
    {
        host.Input.KeyDown(Key.Up);
        Seconds(host, 60f);
        host.Input.KeyUp(Key.Up);
        Seconds(host, 3f);
        return TruckOnMap.LowestAboveGround(truck);
    });

    static double Drive(Vector2 ground, float yaw, Func<HeadlessHost, GameObject, double> run)
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), Dt);
        host.Load(SceneIds.Driving);
        host.Step(3);
        var truck = GameObject.FindWithTag("Player")!;
        TruckOnMap.Place(host, truck, ground, yaw);
        return run(host, truck);
    }

    static void Seconds(HeadlessHost host, float seconds) => host.Step((int)MathF.Round(seconds / Dt));

    static double Forward(GameObject truck) =>
        Vector3.Dot(truck.GetComponent<Rigidbody>()!.Velocity, truck.Transform.Forward) * VehicleController.MetresPerSecondToMph;
}
