using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Physics;

/// <summary>
/// A four-wheel test vehicle of 3,000 kg on 0.5 m wheels: a box body with the wheel tops at its origin,
/// wheels 0 and 1 in front (left, right), 2 and 3 at the back. Shared by the physics tests and the benchmark.
/// </summary>
public sealed class WheelRig
{
    public const float Mass = 3000f;
    public const float WheelRadius = 0.5f;
    public const float Wheelbase = 3.4f;
    public const float TrackWidth = 1.9f;
    public const float SuspensionDistance = 0.3f;
    public const float Spring = 60000f;
    public const float Damper = 5400f;

    /// <summary>Ground to body origin when the suspension rests at its target position.</summary>
    public const float RideHeight = WheelRadius + SuspensionDistance * 0.5f;

    public static readonly WheelFrictionCurve ForwardFriction = new(0.2f, 1f, 0.8f, 0.6f);
    public static readonly WheelFrictionCurve SidewaysFriction = new(0.2f, 1f, 0.5f, 0.75f);

    WheelRig(GameObject root, Rigidbody body, WheelCollider[] wheels)
    {
        Root = root;
        Body = body;
        Wheels = wheels;
    }

    public GameObject Root { get; }
    public Rigidbody Body { get; }
    public WheelCollider[] Wheels { get; }

    /// <summary>Builds the rig with its body origin at position, turned by yaw degrees, standing on ground below.</summary>
    public static WheelRig Build(Vector3 position, float yaw = 0f)
    {
        var root = new GameObject("Rig") { Tag = "Player" };
        root.Transform.Position = position;
        root.Transform.Rotation = Transform.FromEuler(0f, yaw, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.CenterOfMass = new Vector3(0f, 0.1f, 0f);
        body.Drag = 0f;
        body.AngularDrag = 0.05f;
        var chassis = root.AddComponent<BoxCollider>();
        chassis.Size = new Vector3(2f, 1.2f, 5f);
        chassis.Center = new Vector3(0f, 0.55f, 0f);

        var wheels = new WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            var wheelObject = new GameObject($"Wheel{i}", root.Transform);
            float x = i % 2 == 0 ? -TrackWidth / 2f : TrackWidth / 2f;
            float z = i < 2 ? Wheelbase / 2f : -Wheelbase / 2f;
            wheelObject.Transform.LocalPosition = new Vector3(x, 0f, z);
            var wheel = wheelObject.AddComponent<WheelCollider>();
            wheel.Radius = WheelRadius;
            wheel.SuspensionDistance = SuspensionDistance;
            wheel.Spring = Spring;
            wheel.Damper = Damper;
            wheel.TargetPosition = 0.5f;
            wheel.Mass = 40f;
            wheel.ForwardFriction = ForwardFriction;
            wheel.SidewaysFriction = SidewaysFriction;
            wheels[i] = wheel;
        }
        return new WheelRig(root, body, wheels);
    }

    /// <summary>A static slab whose top face passes through the origin, tilted so that it climbs along +z by grade.</summary>
    public static GameObject Ground(float size = 2000f, float grade = 0f)
    {
        var ground = new GameObject("Ground");
        float pitch = -float.RadiansToDegrees(MathF.Atan(grade));
        ground.Transform.Rotation = Transform.FromEuler(pitch, 0f, 0f);
        ground.Transform.Position = Vector3.Transform(new Vector3(0f, -0.5f, 0f), ground.Transform.Rotation);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        return ground;
    }

    public Vector3 Forward => Root.Transform.Forward;

    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Forward);

    public void Drive(float rearTorque, float brake = 0f, float steer = 0f)
    {
        for (int i = 0; i < 4; i++)
        {
            Wheels[i].MotorTorque = i >= 2 ? rearTorque : 0f;
            Wheels[i].BrakeTorque = brake;
            Wheels[i].SteerAngle = i < 2 ? steer : 0f;
        }
    }

    /// <summary>Rear torque that pulls the forward speed towards a target, within ±limit.</summary>
    public float HoldSpeed(float target, float limit = 2500f) => Math.Clamp((target - ForwardSpeed) * 3000f, -limit, limit);
}
