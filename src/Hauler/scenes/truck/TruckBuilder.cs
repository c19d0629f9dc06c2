using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Scenes.Models;
using Hauler.Scenes.Sounds;
using Hauler.Shared;
using Hauler.Truck;

namespace Hauler.Scenes.Truck;

/// <summary>
/// The player's truck: a light cab-over lorry on four wheels, tuned to pull from 0 to 30 mph in about six
/// seconds, run out of breath in the mid seventies and stop from 30 mph in well under 25 m.
/// </summary>
public static partial class TruckBuilder
{
    public const float Mass = 1500f;
    public const float WheelRadius = 0.5f;
    public const float Wheelbase = 3.8f;
    public const float Track = 1.9f;
    public const float SuspensionDistance = 0.3f;

    /// <summary>Torque factor per gear: a soft first gear for a steady pull-away, full torque from the third.</summary>
    public static readonly float[] GearRatios = [0.75f, 0.9f, 1f, 0.95f, 0.9f, 0.85f, 0.8f, 0.75f, 0.7f, 0.65f];

    /// <summary>Height of the suspension tops above the ground the truck stands on.</summary>
    static float WheelMountHeight => WheelRadius + (SuspensionDistance * 0.5f);

    /// <param name="cargoes">The kinds of cargo it can carry, one load each; by default the game's.</param>
    public static TruckParts Build(Vector3 groundPosition, float yaw, SoundBank sounds, IReadOnlyList<CargoKind>? cargoes = null)
    {
        var root = new GameObject("Truck") { Tag = Tags.Player };
        root.Transform.Position = groundPosition + new Vector3(0, 0.05f, 0);
        root.Transform.Rotation = Transform.FromEuler(0f, yaw, 0f);
        var parts = new TruckParts(root);

        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.AngularDrag = 0.05f;
        body.ContinuousCollision = true;
        AddBodyColliders(root);

        var com = new GameObject("CenterOfMass", root.Transform);
        com.Transform.LocalPosition = new Vector3(0f, 0.75f, 0.1f);
        parts.CenterOfMass = com.Transform;

        BuildWheels(parts, physical: true);
        BuildBody(parts);
        BuildBacks(parts, cargoes ?? CargoKinds.All);
        AddDentableColliders(parts);
        BuildSounds(parts, sounds);
        BuildBehaviours(parts, sounds);
        Paint(parts);
        return parts;
    }

    /// <summary>
    /// The truck as seen and nothing more (no body, wheel colliders, sounds or behaviours), standing on the ground
    /// at the position: for showing it off the road.
    /// </summary>
    public static TruckParts BuildModel(Vector3 groundPosition, float yaw)
    {
        var root = new GameObject("Truck Model");
        root.Transform.Position = groundPosition;
        root.Transform.Rotation = Transform.FromEuler(0f, yaw, 0f);
        var parts = new TruckParts(root);
        BuildWheels(parts, physical: false);
        BuildBody(parts);
        BuildBacks(parts, CargoKinds.All);
        return parts;
    }

    static void AddBodyColliders(GameObject root)
    {
        var chassis = new GameObject("ChassisCollider", root.Transform).AddComponent<BoxCollider>();
        chassis.Center = new Vector3(0f, 1.0f, -0.1f);
        chassis.Size = new Vector3(2.0f, 0.5f, 6.4f);
    }

    /// <summary>
    /// The cab and the backs collide as their own meshes, so that a dent changes how they meet the world. The trim
    /// dents with them but does not collide: its thin rails and mirrors would catch on kerbs and posts, and the
    /// chassis box meets the world where it sits.
    /// </summary>
    static void AddDentableColliders(TruckParts parts)
    {
        parts.DentableColliders = new MeshCollider?[parts.DentableParts.Length];
        for (int i = 0; i < parts.DentableParts.Length; i++)
        {
            var filter = parts.DentableParts[i];
            if (filter.GameObject == parts.CabTrim.GameObject)
                continue;
            var collider = filter.GameObject.AddComponent<MeshCollider>();
            collider.SharedMesh = filter.SharedMesh;
            parts.DentableColliders[i] = collider;
        }
    }

    static void BuildWheels(TruckParts parts, bool physical)
    {
        string[] names = ["WheelFrontLeft", "WheelFrontRight", "WheelRearLeft", "WheelRearRight"];
        var positions = new[]
        {
            new Vector3(-Track * 0.5f, WheelMountHeight, Wheelbase * 0.5f),
            new Vector3(Track * 0.5f, WheelMountHeight, Wheelbase * 0.5f),
            new Vector3(-Track * 0.5f, WheelMountHeight, -Wheelbase * 0.5f),
            new Vector3(Track * 0.5f, WheelMountHeight, -Wheelbase * 0.5f),
        };
        parts.Wheels = physical ? new WheelCollider[4] : [];
        parts.WheelModels = new Transform[4];
        parts.Rims = new MeshRenderer[4];
        var tyre = TyreMesh();
        var rim = RimMesh();
        var rimMaterial = new Material(Color.White, "Rims");
        for (int i = 0; i < 4; i++)
        {
            if (physical)
                parts.Wheels[i] = WheelAt(parts.Root, names[i] + "Collider", positions[i]);

            var model = new GameObject(names[i], parts.Root.Transform);
            model.Transform.LocalPosition = positions[i] - new Vector3(0, SuspensionDistance * 0.5f, 0);
            var tyreObject = new GameObject("Tyre", model.Transform);
            MeshRenderer.Attach(tyreObject, tyre, new Material(Color.White, "Tyre") { FlatShading = true });
            var rimObject = new GameObject("Rim", model.Transform);
            rimObject.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.02f : 0.02f, 0, 0);
            parts.Rims[i] = MeshRenderer.Attach(rimObject, rim, rimMaterial);
            parts.WheelModels[i] = model.Transform;
        }
    }

    static WheelCollider WheelAt(GameObject root, string name, Vector3 position)
    {
        var mount = new GameObject(name, root.Transform);
        mount.Transform.LocalPosition = position;
        var wheel = mount.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = SuspensionDistance;
        wheel.Mass = 30f;
        wheel.Spring = 42000f;
        wheel.Damper = 5200f;
        wheel.TargetPosition = 0.5f;
        wheel.ForceAppPointDistance = 0.25f;
        wheel.ForwardFriction = new WheelFrictionCurve(0.4f, 1.1f, 0.8f, 0.75f);
        wheel.SidewaysFriction = new WheelFrictionCurve(0.2f, 1.05f, 0.5f, 0.8f);
        return wheel;
    }

    /// <summary>The rim and hub, white so that the rim paint shows true.</summary>
    static Mesh RimMesh()
    {
        var model = new ModelBuilder("Rim");
        var axle = Transform.FromEuler(0f, 0f, 90f);
        model.Cylinder(Vector3.Zero, WheelRadius * 0.62f, 0.38f, Color.White, axle, 12);
        model.Cylinder(Vector3.Zero, WheelRadius * 0.22f, 0.42f, Palette.MetalDark, axle, 8);
        for (int k = 0; k < 5; k++)
        {
            var spoke = Transform.FromEuler(k * 72f, 0f, 0f);
            model.Box(Vector3.Transform(new Vector3(0, 0.16f, 0), spoke), new Vector3(0.4f, 0.3f, 0.06f), Palette.MetalDark, spoke);
        }
        return model.BuildOne();
    }
}
