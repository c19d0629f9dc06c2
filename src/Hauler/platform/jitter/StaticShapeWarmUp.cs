using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hauler.Platform.Jitter;

/// <summary>
/// Runs the physics code that a large static mesh goes through when a scene first steps (triangle mesh, shapes,
/// the broad phase, a contact) on a world of its own, so that the first real step does not also pay for the
/// code's first run. Safe on a worker thread while the running scene has no colliders.
/// </summary>
internal static class StaticShapeWarmUp
{
    public static void Run(Mesh mesh)
    {
        var source = mesh.VertexSpan;
        var vertices = new JVector[source.Length];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = source[i].ToJ();
        var indices = new List<int>();
        for (int sub = 0; sub < mesh.SubMeshCount; sub++)
            foreach (ushort index in mesh.SubMeshIndices(sub))
                indices.Add(index);
        if (indices.Count < 3)
            return;
        var world = new World { AllowDeactivation = false };
        var ground = world.CreateRigidBody();
        ground.MotionType = MotionType.Static;
        var triangles = new TriangleMesh(vertices, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices), ignoreDegenerated: true);
        foreach (var shape in TriangleShape.CreateAllShapes(triangles))
            ground.AddShape(shape, MassInertiaUpdateMode.Preserve);
        var box = world.CreateRigidBody();
        box.AddShape(new BoxShape(1f));
        box.Position = (source[source.Length / 2] + new Vector3(0f, 0.4f, 0f)).ToJ();
        for (int i = 0; i < 3; i++)
            world.Step(0.02f, false);
        world.Clear();
    }
}
