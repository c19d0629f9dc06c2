using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Shared;
using Hauler.Tests.Platform;
using Hauler.Truck;

namespace Hauler.Tests.Truck;

/// <summary>
/// A truck with just what its drivetrain and sound need: a weightless body in the air, four wheels, their
/// models, a smoke emitter and the engine source. A holder set before the truck can pin the body's velocity.
/// </summary>
internal sealed class TruckFixture : IDisposable
{
    public static readonly float[] Ratios = [2.5f, 1.8f, 1.4f, 1.1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f];

    public HeadlessHost Host { get; }
    public VelocityHolder Holder { get; private set; } = null!;
    public VehicleController Controller { get; private set; } = null!;
    public VehicleAudio Audio { get; private set; } = null!;
    public Rigidbody Body { get; private set; } = null!;
    public ParticleEmitter Smoke { get; private set; } = null!;
    public WheelCollider[] Wheels { get; } = new WheelCollider[4];

    /// <param name="before">Builds more of the scene before the truck, as a scene's interface usually comes first.</param>
    /// <param name="configure">Sets fields on the built truck before it wakes.</param>
    /// <param name="prepare">Runs once the host's store exists, before the scene loads.</param>
    public TruckFixture(bool canDrive = true, Action? before = null, Action<TruckFixture>? configure = null, Action? prepare = null)
    {
        Host = TestScenes.Host(1f / 60f, () =>
        {
            before?.Invoke();
            Build(canDrive);
            configure?.Invoke(this);
        });
        prepare?.Invoke();
        Host.Load(0);
    }

    void Build(bool canDrive)
    {
        Holder = new GameObject("Holder").AddComponent<VelocityHolder>();
        var truck = new GameObject("Truck") { Tag = Tags.Player };
        Body = truck.AddComponent<Rigidbody>();
        Body.UseGravity = false;
        Body.Mass = 1500f;
        truck.AddComponent<AudioSource>();
        var models = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            var wheel = new GameObject($"Wheel{i}", truck.Transform);
            wheel.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -1f : 1f, 0f, i < 2 ? 1.5f : -1.5f);
            Wheels[i] = wheel.AddComponent<WheelCollider>();
            models[i] = new GameObject($"WheelModel{i}").Transform;
        }
        var centre = new GameObject("CenterOfMass", truck.Transform);
        centre.Transform.LocalPosition = new Vector3(0f, -0.3f, 0.2f);
        Smoke = new GameObject("Smoke", truck.Transform).AddComponent<ParticleEmitter>();
        Controller = truck.AddComponent<VehicleController>();
        Controller.canDrive = canDrive;
        Controller.wheelColliders = Wheels;
        Controller.wheelMeshes = models;
        Controller.gearRatios = Ratios;
        Controller.centerOfMass = centre.Transform;
        Controller.exhaustSmoke = Smoke;
        Audio = truck.AddComponent<VehicleAudio>();
        Holder.body = Body;
    }

    /// <summary>Pins the body's velocity from now on, in mph along the truck's forward axis (negative: backwards).</summary>
    public void HoldSpeed(float mph) => Holder.velocity = new Vector3(0f, 0f, mph / VehicleController.MetresPerSecondToMph);

    public void Dispose() => Host.Dispose();
}

/// <summary>Sets a body's velocity each frame before the truck reads it.</summary>
internal sealed class VelocityHolder : Behaviour
{
    public Rigidbody? body;
    public Vector3? velocity;

    protected override void Update()
    {
        if (body != null && velocity is { } v)
            body.Velocity = v;
    }
}
