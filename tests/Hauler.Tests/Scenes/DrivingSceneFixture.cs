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
    /// <param name="touch">The on-screen controls, as with --touch, with the keys leaning the device.</param>
    /// <param name="steering">A steering method chosen in the home menu before this first drive.</param>
    /// <param name="prepare">Runs on the new host before the scene loads: a test's stored values.</param>
    /// <param name="options">The host's store, script or recording; the fixture sets touch mode on them.</param>
    /// <param name="content">Cargo and missions other than the game's.</param>
    public DrivingSceneFixture(bool touch = false, int? steering = null, Action<HeadlessHost>? prepare = null, HostOptions? options = null,
        GameContent? content = null)
    {
        // An ad card would take the keys from the game whenever one happened to be ready.
        Host = new HeadlessHost(GameScenes.CreateRegistry(content), 1f / 60f, (options ?? new HostOptions()) with { TouchControls = touch }, AdService);
        if (steering is { } s)
            Prefs.SetInt(PrefKeys.Steering, s);
        prepare?.Invoke(Host);
        Host.Load(SceneIds.Driving);
        Settle(Host);
        Truck = GameObject.FindWithTag(Tags.Player)!;
        Controller = Truck.GetComponent<VehicleController>()!;
        Body = Truck.GetComponent<Rigidbody>()!;
    }

    /// <summary>Runs a freshly loaded driving scene through its reload until the loading cover, which holds the keys back, is gone.</summary>
    public static void Settle(HeadlessHost host) => Assert.True(TruckOnMap.Settle(host));

    public HeadlessHost Host { get; }
    public RecordingAdService AdService { get; } = new();
    public GameObject Truck { get; }
    public VehicleController Controller { get; }
    public Rigidbody Body { get; }

    public float Mph => Body.Velocity.Length() * VehicleController.MetresPerSecondToMph;

    /// <summary>Speed along the truck's nose in mph: negative while it rolls backwards.</summary>
    public float ForwardMph => Vector3.Dot(Body.Velocity, Truck.Transform.Forward) * VehicleController.MetresPerSecondToMph;

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Host.FixedDt));

    /// <summary>Holds a key down through the input script for the time given, as a player would, then lets go.</summary>
    public void Hold(Key key, float seconds)
    {
        Host.Input.KeyDown(key);
        Seconds(seconds);
        Host.Input.KeyUp(key);
    }

    /// <summary>Takes the controls from the input hub, so a test can give the truck exact inputs.</summary>
    public void TakeControls() => GameObject.FindObjectOfType<InputSystem>()!.Enabled = false;

    /// <summary>Puts the truck at rest on the ground at (x, z), heading along yaw.</summary>
    public void Place(Vector2 p, float yaw) => TruckOnMap.Place(Host, Truck, p, yaw);

    /// <summary>Height of the lowest corner of the truck's body boxes over the ground under it: below 0 it is in the ground.</summary>
    public float LowestAboveGround() => TruckOnMap.LowestAboveGround(Truck);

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
        return RoadDriver.SteerTowards(Truck.Transform, path[target]);
    }

    /// <summary>A hash of every bit of the truck's final state: its pose and velocities and each wheel's pose and spin.</summary>
    public ulong PoseHash()
    {
        ulong hash = 14695981039346656037UL;
        void Mix(float f)
        {
            hash ^= BitConverter.SingleToUInt32Bits(f);
            hash *= 1099511628211UL;
        }
        void MixVector(Vector3 v)
        {
            Mix(v.X);
            Mix(v.Y);
            Mix(v.Z);
        }
        void MixPose(Vector3 p, Quaternion q)
        {
            MixVector(p);
            Mix(q.X);
            Mix(q.Y);
            Mix(q.Z);
            Mix(q.W);
        }
        MixPose(Truck.Transform.Position, Truck.Transform.Rotation);
        MixVector(Body.Velocity);
        MixVector(Body.AngularVelocity);
        foreach (var wheel in Controller.wheelColliders)
        {
            wheel.GetWorldPose(out var p, out var q);
            MixPose(p, q);
            Mix(wheel.Rpm);
        }
        return hash;
    }

    /// <summary>Every stored value, as the state dump writes them.</summary>
    public string StoredValues()
    {
        using var text = new MemoryStream();
        using (var json = new System.Text.Json.Utf8JsonWriter(text))
            Host.Store.WriteValues(json);
        return System.Text.Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>Clicks a widget of the interface at its middle, a frame down and a frame up.</summary>
    public void Click(string widget)
    {
        var at = PointerDown(widget);
        Host.Step();
        PointerUp(at);
        Host.Step();
    }

    /// <summary>Taps a key: down and up within one frame.</summary>
    public void Tap(Key key)
    {
        Host.Input.Tap(key);
        Host.Step();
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

    public void Dispose() => Host.Dispose();
}
