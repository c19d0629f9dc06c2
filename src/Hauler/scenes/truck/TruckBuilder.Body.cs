using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Truck;

public static partial class TruckBuilder
{
    static void BuildBody(TruckParts parts)
    {
        var root = parts.Root.Transform;

        var cab = new GameObject("Cab", root);
        cab.Transform.LocalPosition = new Vector3(0f, 2.1f, 2.3f);
        parts.Cab = MeshRenderer.Attach(cab, MeshFactory.SubdividedBox(new Vector3(2.2f, 1.8f, 2.2f), 8), new Material(Color.White, "Cab") { FlatShading = true });

        var glass = new ModelBuilder("Glass");
        glass.Box(new Vector3(0f, 2.5f, 3.42f), new Vector3(1.9f, 0.78f, 0.06f), Color.White);
        foreach (float x in new[] { -1.11f, 1.11f })
            glass.Box(new Vector3(x, 2.45f, 2.55f), new Vector3(0.06f, 0.68f, 1.1f), Color.White);
        glass.Box(new Vector3(0f, 2.5f, 1.19f), new Vector3(1.2f, 0.5f, 0.06f), Color.White);
        var glassObject = new GameObject("Glass", root);
        parts.Glass = MeshRenderer.Attach(glassObject, glass.BuildOne(), new Material(Palette.Glass, "Glass"));

        var trim = new ModelBuilder("Trim");
        trim.Box(new Vector3(0f, 1.62f, 3.42f), new Vector3(1.3f, 0.55f, 0.06f), Palette.Chassis);
        for (int k = 0; k < 4; k++)
            trim.Box(new Vector3(0f, 1.42f + (k * 0.13f), 3.45f), new Vector3(1.3f, 0.04f, 0.04f), Palette.Chrome);
        foreach (float x in new[] { -0.82f, 0.82f })
        {
            trim.Box(new Vector3(x, 1.6f, 3.43f), new Vector3(0.36f, 0.24f, 0.06f), Palette.Headlight);
            trim.Box(new Vector3(x * 1.1f, 0.95f, -3.27f), new Vector3(0.3f, 0.16f, 0.06f), Palette.Taillight);
            trim.Box(new Vector3(x * 1.58f, 2.45f, 3.15f), new Vector3(0.08f, 0.34f, 0.2f), Palette.Chassis);
            trim.Box(new Vector3(x * 1.42f, 2.45f, 3.1f), new Vector3(0.3f, 0.05f, 0.05f), Palette.Chassis);
            trim.Box(new Vector3(x * 1.16f, 1.12f, -Wheelbase * 0.5f), new Vector3(0.5f, 0.08f, 1.3f), Palette.Chassis);
            trim.Box(new Vector3(x * 0.62f, 0.86f, -0.1f), new Vector3(0.18f, 0.3f, 6.4f), Palette.Chassis);
            trim.Box(new Vector3(x * 1.0f, 1.05f, 1.7f), new Vector3(0.3f, 0.1f, 0.5f), Palette.MetalDark);
        }
        trim.Box(new Vector3(0f, 1.0f, 3.47f), new Vector3(2.3f, 0.3f, 0.26f), Palette.Chassis);
        trim.Box(new Vector3(0f, 0.85f, -3.25f), new Vector3(2.1f, 0.2f, 0.12f), Palette.Chassis);
        trim.Box(new Vector3(0f, 1.12f, 2.3f), new Vector3(2.24f, 0.12f, 2.24f), Palette.Chassis);
        trim.Box(new Vector3(0f, 3.1f, 2.4f), new Vector3(1.8f, 0.22f, 1.6f), Palette.Chassis);
        trim.Cylinder(new Vector3(-1.0f, 0.85f, 0.3f), 0.26f, 1.0f, Palette.Chrome, Transform.FromEuler(90f, 0f, 0f), 10);
        trim.Cylinder(new Vector3(1.02f, 2.2f, 1.08f), 0.07f, 2.3f, Palette.Chrome, 8);
        trim.Cylinder(new Vector3(1.02f, 1.6f, 1.08f), 0.11f, 0.7f, Palette.MetalDark, 8);
        MeshRenderer.Attach(new GameObject("Trim", root), trim.BuildOne(), new Material(Color.White, "Trim") { FlatShading = true });

        var wheel = new GameObject("SteeringWheel", root);
        wheel.Transform.LocalPosition = new Vector3(-0.5f, 2.1f, 2.95f);
        wheel.Transform.LocalRotation = Transform.FromEuler(10f, 0f, 0f);
        var rim = new ModelBuilder("SteeringWheel");
        rim.Cylinder(Vector3.Zero, 0.21f, 0.04f, Palette.Chassis, Transform.FromEuler(90f, 0f, 0f), 14);
        rim.Box(Vector3.Zero, new Vector3(0.4f, 0.05f, 0.06f), Palette.MetalDark);
        rim.Box(new Vector3(0f, 0f, -0.2f), new Vector3(0.05f, 0.05f, 0.4f), Palette.MetalDark);
        MeshRenderer.Attach(wheel, rim.BuildOne(), new Material(Color.White, "SteeringWheel"));
        parts.SteeringWheel = wheel.Transform;

        var smoke = new GameObject("ExhaustSmoke", root);
        smoke.Transform.LocalPosition = new Vector3(1.02f, 3.38f, 1.08f);
        smoke.Transform.LocalRotation = Transform.FromEuler(-90f, 0f, 0f);
        var emitter = smoke.AddComponent<ParticleEmitter>();
        emitter.Emission.RateOverTime = 14f;
        emitter.StartSize = 0.18f;
        emitter.EndSize = 0.9f;
        emitter.StartSpeed = 1.6f;
        emitter.Lifetime = 1.4f;
        emitter.StartColor = new Color(0.45f, 0.45f, 0.47f, 0.5f);
        parts.Smoke = emitter;
    }
}
