using System.Numerics;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Tests.Scenes;

/// <summary>The real driving scene, past its one-time reload, with the truck to hand.</summary>
internal sealed class DrivingSceneFixture : IDisposable
{
    readonly LaunchOptions options = LaunchOptions.Current;

    /// <param name="touch">The on-screen controls, as with --touch, with the keys leaning the device.</param>
    /// <param name="steering">A steering method chosen in the home menu before this first drive.</param>
    public DrivingSceneFixture(bool touch = false, int? steering = null)
    {
        LaunchOptions.Current = options with { Touch = touch };
        Host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f);
        Host.Engine.Input.EmulatesTilt = touch;
        if (steering is { } s)
            Prefs.SetInt(PrefKeys.Steering, s);
        Host.Load(SceneIds.Driving);
        Host.Step(3);
        Truck = GameObject.FindWithTag(Tags.Player)!;
        Controller = Truck.GetComponent<VehicleController>()!;
        Body = Truck.GetComponent<Rigidbody>()!;
    }

    public HeadlessHost Host { get; }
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

    /// <summary>Presses a widget of the interface at its middle (or at an offset from it, in pixels).</summary>
    public Vector2 PointerDown(string widget, Vector2 offset = default)
    {
        var at = GameObject.Find(widget)!.GetComponent<RectTransform>()!.ScreenCenter + offset;
        Host.Input.PointerDown(at.X, Screen.Height - at.Y);
        return at;
    }

    /// <summary>Moves or lifts the finger, at a point in pixels from the bottom-left.</summary>
    public void PointerMove(Vector2 at) => Host.Input.PointerMove(at.X, Screen.Height - at.Y);

    public void PointerUp(Vector2 at) => Host.Input.PointerUp(at.X, Screen.Height - at.Y);

    public void Dispose()
    {
        Host.Dispose();
        LaunchOptions.Current = options;
    }
}
