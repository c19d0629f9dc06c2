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
        if (MeshTriangles.Of(mesh, Matrix4x4.Identity, Vector3.Zero) is not { } triangles)
            return;
        var world = new Jitter2.World { AllowDeactivation = false };
        var ground = world.CreateRigidBody();
        ground.MotionType = MotionType.Static;
        foreach (var shape in TriangleShape.CreateAllShapes(triangles))
            ground.AddShape(shape, MassInertiaUpdateMode.Preserve);
        var box = world.CreateRigidBody();
        box.AddShape(new BoxShape(1f));
        box.Position = (mesh.VertexSpan[mesh.VertexCount / 2] + new Vector3(0f, 0.4f, 0f)).ToJ();
        for (int i = 0; i < 3; i++)
            world.Step(0.02f, false);
        world.Clear();
    }
}
