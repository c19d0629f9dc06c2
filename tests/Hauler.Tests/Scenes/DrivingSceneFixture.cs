using System.Numerics;
using Hauler.Cameras;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Services;
using Hauler.Truck;

namespace Hauler.Tests.Scenes;

/// <summary>The real driving scene, past its one-time reload and its loading cover, with the truck to hand.</summary>
internal sealed class DrivingSceneFixture : IDisposable
{
    /// <param name="prepare">Runs on the new host before the scene loads: a test's stored values or ad service.</param>
    public DrivingSceneFixture(Action<HeadlessHost>? prepare = null)
    {
        Host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f);
        // An ad card would take the keys from the game whenever one happened to be ready.
        Ads.Install(Host.Engine, AdService);
        prepare?.Invoke(Host);
        Host.Load(SceneIds.Driving);
        Settle(Host);
        Truck = GameObject.FindWithTag(Tags.Player)!;
        Controller = Truck.GetComponent<VehicleController>()!;
        Body = Truck.GetComponent<Rigidbody>()!;
    }

    /// <summary>Runs a freshly loaded driving scene through its reload until the loading cover, which holds the keys back, is gone.</summary>
    public static void Settle(HeadlessHost host)
    {
        Assert.True(host.StepUntil(() => Prefs.GetInt(PrefKeys.Loaded) == SmoothFollow.LoadedSettled, 30));
        Assert.True(host.StepUntil(() => !PlayUi.Instance!.loadingOverlay.ActiveSelf, 200));
    }

    public HeadlessHost Host { get; }
    public RecordingAdService AdService { get; } = new();
    public GameObject Truck { get; }
    public VehicleController Controller { get; }
    public Rigidbody Body { get; }

    public float Mph => Body.Velocity.Length() * VehicleController.MetresPerSecondToMph;

    /// <summary>Takes the controls from the input hub, so a test can give the truck exact inputs.</summary>
    public void TakeControls() => GameObject.FindObjectOfType<InputSystem>()!.Enabled = false;

    /// <summary>Puts the truck at rest on the ground at (x, z), heading along yaw.</summary>
    public void Place(Vector2 p, float yaw)
    {
        float y = MapBuilder.Terrain.DriveHeight(p) + 0.05f;
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        Truck.Transform.SetPositionAndRotation(new Vector3(p.X, y, p.Y), Transform.FromEuler(0f, yaw, 0f));
        Host.Step(60);
    }

    /// <summary>Steering that follows a path: aims at the point a few metres ahead of the nearest one.</summary>
    public float SteerAlong(IReadOnlyList<Vector2> path, float lookAhead)
    {
        var p = new Vector2(Truck.Transform.Position.X, Truck.Transform.Position.Z);
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < path.Count; i++)
        {
            float d = Vector2.DistanceSquared(p, path[i]);
            if (d < best)
                (best, nearest) = (d, i);
        }
        int target = nearest;
        while (target < path.Count - 1 && Vector2.Distance(p, path[target]) < lookAhead)
            target++;
        var to = path[target] - p;
        var forward = Truck.Transform.Forward;
        float heading = MathF.Atan2(forward.X, forward.Z);
        float wanted = MathF.Atan2(to.X, to.Y);
        float error = float.RadiansToDegrees(MathF.IEEERemainder(wanted - heading, MathF.Tau));
        return Math.Clamp(error / 25f, -1f, 1f);
    }

    public void Dispose() => Host.Dispose();
}
