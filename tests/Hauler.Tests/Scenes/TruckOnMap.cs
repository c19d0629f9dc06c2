using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Tests.Scenes;

/// <summary>The real truck on the real map, for the tests and the bench alike: the scene made ready, the truck put down, how low it sits.</summary>
internal static class TruckOnMap
{
    /// <summary>Runs a freshly loaded driving scene through its reload until the loading cover, which holds the keys back, is gone.</summary>
    public static bool Settle(HeadlessHost host) =>
        host.StepUntil(() => Prefs.GetInt(PrefKeys.Loaded) == SmoothFollow.LoadedSettled, 30)
        && host.StepUntil(() => !PlayUi.Instance!.loadingOverlay.ActiveSelf, 200);

    /// <summary>Puts the truck at rest on the ground at (x, z), heading along yaw, and lets it settle for a second.</summary>
    public static void Place(HeadlessHost host, GameObject truck, Vector2 p, float yaw)
    {
        var body = truck.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        foreach (var wheel in truck.GetComponent<VehicleController>()!.wheelColliders)
            wheel.angularVelocity = 0f;
        float y = MapBuilder.Terrain.DriveHeight(p) + 0.05f;
        truck.Transform.SetPositionAndRotation(new Vector3(p.X, y, p.Y), Transform.FromEuler(0f, yaw, 0f));
        host.Step(60);
    }

    /// <summary>Height of the lowest corner of the truck's body boxes over the ground under it: below 0 it is in the ground.</summary>
    public static float LowestAboveGround(GameObject truck)
    {
        var boxes = new List<BoxCollider>();
        truck.GetComponentsInChildren(boxes);
        float lowest = float.MaxValue;
        foreach (var box in boxes)
        {
            for (int corner = 0; corner < 8; corner++)
            {
                var offset = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f);
                var p = box.Transform.TransformPoint(box.Center + (offset * box.Size));
                lowest = MathF.Min(lowest, p.Y - MapBuilder.Terrain.SurfaceHeight(new Vector2(p.X, p.Z)));
            }
        }
        return lowest;
    }
}
