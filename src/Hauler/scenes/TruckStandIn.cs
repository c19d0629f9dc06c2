/*
 * Builds a truck from coloured boxes and cylinders under one root object, each part placed
 * relative to its parent, so that moving or turning the returned root carries the whole truck.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Scenes;

/// <summary>A simple truck of boxes and wheels for the menu's backdrop.</summary>
public static class TruckStandIn
{
    public static GameObject Build(Vector3 position)
    {
        var root = new GameObject("Truck Model");
        root.Transform.Position = position;
        // The truck faces +z and stands on the root's y = 0. Heights are chosen to meet: the
        // chassis ends at 0.85 + 0.175 = 1.025, where the flatbed's underside lies (1.15 - 0.125).
        Part(root, "Chassis", MeshFactory.Box(new Vector3(2.2f, 0.35f, 7.2f)), new Vector3(0, 0.85f, 0), Color.FromBytes(40, 42, 48));
        Part(root, "Cab", MeshFactory.Box(new Vector3(2.4f, 2.1f, 2.1f)), new Vector3(0, 2.05f, 2.4f), Color.FromBytes(228, 70, 50));
        // The cab's front face is at z = 2.4 + 1.05 = 3.45, so a centre of 3.47 leaves the glass
        // and the grille 0.07 proud of it instead of hidden inside.
        Part(root, "Windscreen", MeshFactory.Box(new Vector3(2.1f, 0.8f, 0.1f)), new Vector3(0, 2.5f, 3.47f), Color.FromBytes(140, 190, 225));
        Part(root, "Grille", MeshFactory.Box(new Vector3(1.6f, 0.6f, 0.1f)), new Vector3(0, 1.4f, 3.47f), Color.FromBytes(190, 194, 200));
        Part(root, "Flatbed", MeshFactory.Box(new Vector3(2.4f, 0.25f, 4.6f)), new Vector3(0, 1.15f, -1.2f), Color.FromBytes(255, 178, 36));
        Part(root, "Exhaust", MeshFactory.Cylinder(0.09f, 1.6f), new Vector3(1.1f, 2.6f, 1.3f), Color.FromBytes(150, 152, 158));
        foreach (float z in new[] { 2.4f, -2.4f })
            foreach (float x in new[] { -1.1f, 1.1f })
            {
                var wheel = Part(root, "Wheel", MeshFactory.Cylinder(0.55f, 0.45f, 20), new Vector3(x, 0.55f, z), Color.FromBytes(28, 28, 30));
                // Lays the cylinder's axis along x, as an axle. The rim is the wheel's child and
                // takes this turn from it, so its own angles stay zero; being 0.47 long against
                // 0.45, it shows at both ends.
                wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                var rim = Part(wheel, "Rim", MeshFactory.Cylinder(0.3f, 0.47f, 16), Vector3.Zero, Color.FromBytes(215, 218, 224));
                rim.Transform.LocalEulerAngles = Vector3.Zero;
            }
        return root;
    }

    static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 localPosition, Color color)
    {
        var part = new GameObject(name, parent.Transform);
        part.Transform.LocalPosition = localPosition;
        MeshRenderer.Attach(part, mesh, new Material(color, name));
        return part;
    }
}
